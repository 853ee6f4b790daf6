/*
 * Tests trophy progress in three places: the counters in GameData.medalProgression, the text saved
 * under the "Save" key, and the cards of the trophies panel. Each test starts its own FlowGame
 * before it touches Scripts.medalsManager, because the manager is reached through static state
 * that belongs to the running game. Reports go in through UpdateMedal, and the results are read
 * back from the counter, the game's log or the panel's nodes.
 */
using Vartane.Pickups;
using Vartane.State;
using Vartane.Tests.Flow;

namespace Vartane.Tests.Pickups;

[Collection("GameState")]
public sealed class MedalsTests
{
    static int Progress(int aMedal) => GameData.medalProgression["Medal" + aMedal].i;

    /// <summary>Trophy 1 keeps the best wave (goal 10), trophy 2 counts kills (goal 100).</summary>
    [Theory]
    [InlineData(1, 9, 7, 9, false)]
    [InlineData(1, 9, 11, 10, true)]
    [InlineData(2, 3, 25, 28, false)]
    [InlineData(2, 99, 5, 100, true)]
    [InlineData(2, 150, 1, 100, true)]
    [InlineData(9, 5000, 300, 5000, false)]
    public void Reports_count_up_or_keep_the_best_and_stop_at_the_goal(int aMedal, int aStart, int aReport, int anAfter, bool aWon)
    {
        using var game = new FlowGame();
        // The counter is set directly, not by a report, so no trophy is won yet. Even 150 of 100
        // reads as not obtained until the next report arrives, which also brings the counter down
        // to 100.
        GameData.medalProgression["Medal" + aMedal].i = aStart;
        var medals = Scripts.medalsManager!;
        Assert.False(medals.IsMedalObtained(aMedal));
        // Start-up lines are dropped so that the count of completion lines below covers this one
        // report.
        game.Log.Clear();
        medals.UpdateMedal(aMedal, aReport);
        Assert.Equal(anAfter, Progress(aMedal));
        Assert.Equal(aWon, medals.IsMedalObtained(aMedal));
        Assert.Equal(aWon ? 1 : 0, game.Log.Count(l => l.Contains("UpdateMedalComplete")));
    }

    [Fact]
    public void A_won_trophy_takes_no_more_reports_and_reads_its_progress_against_the_goal()
    {
        using var game = new FlowGame();
        var medals = Scripts.medalsManager!;
        Assert.Equal("0/30", medals.GetMedalProgression(10));
        medals.UpdateMedal(3, 1);
        game.Log.Clear();
        // The first report of 1 has already won trophy 3. Were the second one counted, the
        // progress would read 2 or the completion would be logged again.
        medals.UpdateMedal(3, 1);
        Assert.Equal(1, Progress(3));
        Assert.DoesNotContain(game.Log, l => l.Contains("UpdateMedalComplete"));
        // A text report to a trophy that counts numbers throws instead of being passed over.
        Assert.Throws<InvalidOperationException>(() => medals.UpdateMedal(2, "text"));
    }

    [Fact]
    public void The_trophies_outlast_the_game_in_the_saved_progress()
    {
        using var game = new FlowGame();
        Scripts.medalsManager!.UpdateMedal(10, 4);
        UserData.SaveNow();
        Assert.Contains("Medal10:4", game.Game.Backend.Storage.GetString("Save", ""));
    }

    [Fact]
    public void The_trophy_panel_deals_ten_cards_each_showing_progress_and_a_second_showing_replaces_them()
    {
        using var game = new FlowGame();
        Scripts.medalsManager!.UpdateMedal(3, 1);
        Scripts.medalsManager.UpdateMedal(2, 7);
        var panel = game.Interface.trophiesPanel;
        for (int showing = 0; showing < 2; showing++)
        {
            game.Interface.OnButton("MenuTrophiesButton");
            game.Game.Frames(90);
            // The template's name starts with the same prefix as the cards, so it is left out.
            // Cards left over from the first showing would make this 20 on the second pass.
            var cards = panel.SelfAndDescendants().Where(n => n.Name.StartsWith("TrophyOverview") && n.Name != "TrophyOverviewPrefab").ToList();
            Assert.Equal(10, cards.Count);
            Assert.True(panel.Find("TrophiesCard/TrophiesOverview/TrophyOverview3/TrophyIcon")!.ActiveSelf);
            Assert.False(panel.Find("TrophiesCard/TrophiesOverview/TrophyOverview2/TrophyIcon")!.ActiveSelf);
            Assert.Equal("Progress 7/100", panel.Find("TrophiesCard/TrophiesOverview/TrophyOverview2/TrophyProgressText")!.GetComponent<Vartane.Platform.UiLabel>()!.Text);
            game.Interface.OnButton("TrophiesBackButton");
            game.Game.Frames(60);
        }
    }
}
