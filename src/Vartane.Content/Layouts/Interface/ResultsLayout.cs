using System.Numerics;
using Vartane.Platform;
using static Vartane.Content.InterfaceStyle;

namespace Vartane.Content;

/// <summary>
/// The results card beside the rising skull tower. Its groups start hidden and the results sequence reveals them in
/// order: header, kills and wave, the score with the best it had to beat, a new highscore, the rating with its verdict, then retry and quit, and watching the best run when one is kept.
/// </summary>
public static class ResultsLayout
{
    /// <summary>Letters of a verdict that fit the card at the body size; longer ones are squeezed sideways.</summary>
    public const int VERDICT_LENGTH = 38;

    public static void Build(Node aCanvas)
    {
        var panel = Panel(aCanvas, "ResultsPanel");
        var card = Card(panel, "ResultsCard", new Vector2(300f, -20f), new Vector2(520f, 620f));
        var header = Group(card, "ResultsHeaderParent");
        Label(header, "Header", "ResultsHeader", HEADING_SIZE + 8f, new Vector2(0f, 240f), GOLD);
        var hiScore = Group(card, "ResultsHiScoreParent");
        Label(hiScore, "NewHighscore", "ResultsNewHighscore", BODY_SIZE + 4f, new Vector2(0f, 192f), GOLD);
        Figure(Group(card, "KillsParent"), "Kills", "ResultsKills", 142f);
        Figure(Group(card, "WaveParent"), "Wave", "ResultsWave", 85f);
        var score = Group(card, "ResultsScoreParent");
        Figure(score, "Score", "ResultsScore", 28f);
        Figure(score, "Best", "ResultsBest", -16f, BODY_SIZE + 8f);

        var rating = Group(card, "ResultsPerformance");
        for (int star = 0; star < 3; star++)
            Sprite(rating, "Star" + (star + 1), "IconStar", new Vector2((star - 1) * 64f, -72f), new Vector2(54f), GOLD);
        Label(rating, "ResultsFailLabel", "", BODY_SIZE, new Vector2(0f, -124f), PARCHMENT);

        TextButton(card, "ResultsRetryButton", "ResultsRetry", new Vector2(-120f, -200f), new Vector2(220f, 64f), true).SetActive(false);
        TextButton(card, "ResultsQuitButton", "ResultsQuit", new Vector2(120f, -200f), new Vector2(220f, 64f)).SetActive(false);
        TextButton(card, "ResultsWatchButton", "WatchBestRun", new Vector2(0f, -270f), new Vector2(460f, 52f)).SetActive(false);
    }

    static Node Group(Node aParent, string aName)
    {
        var group = Child(aParent, aName, Vector2.Zero);
        group.AddComponent(new UiWidget());
        group.SetActive(false);
        return group;
    }

    /// <summary>A caption on the left and its value, named aName + "Value", on the right.</summary>
    static void Figure(Node aGroup, string aName, string aKey, float aY, float aValueSize = HEADING_SIZE)
    {
        Label(aGroup, aName + "Caption", aKey, BODY_SIZE + 6f, new Vector2(-30f, aY), PARCHMENT, TextAlign.Right);
        var value = Label(aGroup, aName + "Value", "", aValueSize, new Vector2(10f, aY), GOLD, TextAlign.Left);
        value.Text = "0";
    }
}
