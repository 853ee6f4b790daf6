using System.Numerics;
using Vartane.Platform;
using static Vartane.Content.InterfaceStyle;

namespace Vartane.Content;

/// <summary>The results card: score, kills and wave in large figures, then retry and quit.</summary>
static class ResultsLayout
{
    public static void Build(Node aCanvas)
    {
        var panel = Panel(aCanvas, "ResultsPanel");
        var card = Card(panel, "ResultsCard", new Vector2(300f, 0f), new Vector2(520f, 500f));
        Label(card, "Header", "ResultsHeader", HEADING_SIZE + 8f, new Vector2(0f, 190f), GOLD);
        Label(card, "NewHighscore", "ResultsNewHighscore", BODY_SIZE + 4f, new Vector2(0f, 140f), GOLD).Node.SetActive(false);
        pFigure(card, "Score", "ResultsScore", 80f);
        pFigure(card, "Kills", "ResultsKills", 10f);
        pFigure(card, "Wave", "ResultsWave", -60f);
        TextButton(card, "ResultsRetryButton", "ResultsRetry", new Vector2(-120f, -180f), new Vector2(220f, 64f), true);
        TextButton(card, "ResultsQuitButton", "ResultsQuit", new Vector2(120f, -180f), new Vector2(220f, 64f));
    }

    /// <summary>A caption on the left and its value, named aName + "Value", on the right.</summary>
    static void pFigure(Node aCard, string aName, string aKey, float aY)
    {
        Label(aCard, aName + "Caption", aKey, BODY_SIZE + 6f, new Vector2(-30f, aY), PARCHMENT, TextAlign.Right);
        var value = Label(aCard, aName + "Value", "", HEADING_SIZE, new Vector2(10f, aY), GOLD, TextAlign.Left);
        value.Text = "0";
    }
}
