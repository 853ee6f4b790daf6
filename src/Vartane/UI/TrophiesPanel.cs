/*
 * Rebuilds the trophy cards each time the panel is enabled. OnMedalsPanel clears the old cards,
 * stops a deal still under way and starts a new sequence, which adds one card per step and reads
 * its texts, progress and won state at that moment. The handle in pDealing keeps two deals from
 * filling the overview together.
 */
using System.Numerics;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.UI;

/// <summary>The trophy overview: ten cards dealt into two columns, one every tenth of a second, each with its progress.</summary>
public sealed class TrophiesPanel : Component
{
    const float COLUMN_X = 235f;
    const float TOP_Y = 190f;
    const int ROW_SPACING = 95;

    public Localization? localization;
    public Node trophiesOverview = null!;
    public Func<Node?> trophyOverviewPrefab = null!;
    /// <summary>"Watch best run", shown while a best recording of this build is kept.</summary>
    public Node watchButton = null!;
    Sequence? pDealing;

    protected override void OnEnable() => OnMedalsPanel();

    public void OnMedalsPanel()
    {
        // The matches are copied to a list first, because destroying nodes while walking the same
        // tree would change it underfoot. A card without this tag would stay beneath the next
        // deal.
        foreach (var node in trophiesOverview.SelfAndDescendants().Where(n => n.Tag == "PanelDynamic").ToList()) node.DestroyNow();
        StopSequence(pDealing);
        watchButton.SetActive(Replay.WatchBestRun.Offered);
        pDealing = StartSequence(MedalsOverviewSequence());
    }

    IEnumerator<Wait?> MedalsOverviewSequence()
    {
        var medals = Scripts.medalsManager!;
        for (int i = 0; i < 10; i++)
        {
            int t = i + 1;
            if (i == 0) localization = Scripts.interfaceScript?.localization;
            // Cards 0 to 4 fill the left column and 5 to 9 the right, from the top down: i = 7
            // gives row 2, so x = 235 and y = 190 - 2 * 95 = 0.
            int row = i < 5 ? i : i - 5;
            var card = trophyOverviewPrefab();
            if (card == null) yield break;
            card.SetParent(trophiesOverview, false);
            card.Name = "TrophyOverview" + t;
            card.LocalPosition = new Vector3(i < 5 ? -COLUMN_X : COLUMN_X, TOP_Y - row * ROW_SPACING, 0f);
            pSet(card, "TrophyHeaderText", pText("Trophy" + t + "HeaderText"));
            pSet(card, "TrophyDescriptionText", pText("Trophy" + t + "DescriptionText"));
            pSet(card, "TrophyProgressText", pText("ProgressText") + " " + medals.GetMedalProgression(t));
            bool won = medals.IsMedalObtained(t);
            if (won) Scripts.audioManager?.PlaySFX("Interface/Trophy");
            card.Find("TrophyIcon")!.SetActive(won);
            yield return Wait.Seconds(0.1f);
        }
    }

    /// <summary>
    /// Without a localization the key itself is shown.
    /// </summary>
    string pText(string aKey) => localization?.Get(aKey) ?? aKey;

    static void pSet(Node aCard, string aChild, string aText) => aCard.Find(aChild)!.GetComponent<UiLabel>()!.Text = aText;
}
