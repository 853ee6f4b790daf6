/*
 * Plays the end of a game up to the results panel and checks the kill count, the star rating and
 * the highscore display. The two panel tests start a fight, let it run ten frames, write the
 * player's figures and only then call GameOver, since the panel shows the figures of that moment.
 * They then advance frames until the part they need has appeared.
 */
using Vartane.Platform;
using Vartane.State;
using Vartane.Tests.Flow;
using Vartane.UI;

namespace Vartane.Tests.UI;

[Collection("GameState")]
public sealed class ResultsPanelTests
{
    /// <summary>
    /// The count goes 1, 3, 5 and corrects itself at the end: 4 kills overshoot to 5 and then show
    /// 4, and 0 kills show 1 and then 0.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "1", "0" })]
    [InlineData(4, new[] { "1", "3", "5", "4" })]
    [InlineData(5, new[] { "1", "3", "5" })]
    public void Kills_count_up_in_odd_steps_then_land_on_the_total_and_only_then_the_buttons_come(int aKills, string[] aShown)
    {
        using var game = new FlowGame();
        game.Fight();
        game.Game.Frames(10);
        GameData.player.kills = aKills;
        game.Level.GameOver();
        var panel = game.Interface.resultsPanel.GetComponent<ResultsPanel>()!;
        game.Game.RunUntil(() => panel.killsParent.ActiveInHierarchy, 10f);
        var shown = new List<string>();
        // Samples the label once a frame and keeps a text only when it differs from the last, so a
        // number held for several frames counts once.
        while (!panel.resultsRetryButton.ActiveSelf && shown.Count < 1000)
        {
            if (panel.killsLabel.Text.Length > 0 && (shown.Count == 0 || shown[^1] != panel.killsLabel.Text)) shown.Add(panel.killsLabel.Text);
            Assert.False(panel.resultsQuitButton.ActiveSelf);
            game.Game.Frames(1);
        }
        Assert.Equal(aShown, shown);
        Assert.True(panel.resultsPerformance.ActiveSelf);
    }

    /// <summary>
    /// The rows sit on both sides of each step: 5 and 6, then 9 and 10.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(9, 2)]
    [InlineData(10, 3)]
    public void The_rating_follows_the_wave_reached(int aWave, int aStars) => Assert.Equal(aStars, ResultsPanel.Stars(aWave));

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(120, 120, false)]
    [InlineData(80, 120, false)]
    [InlineData(121, 120, true)]
    public void The_results_show_the_best_to_beat_and_a_new_highscore_only_above_it(int aScore, int aBest, bool aNew)
    {
        using var game = new FlowGame();
        game.Fight();
        game.Game.Frames(10);
        Data.highscore = aBest;
        GameData.player.score = aScore;
        game.Level.GameOver();
        var panel = game.Interface.resultsPanel.GetComponent<ResultsPanel>()!;
        game.Game.RunUntil(() => panel.resultsRetryButton.ActiveSelf, 20f);
        Assert.Equal(aScore.ToString(), panel.scoreLabel.Text);
        // With 121 against 120 the label still shows 120, the best before this game. An equal
        // score is no new highscore.
        Assert.Equal(aBest.ToString(), panel.bestLabel.Text);
        Assert.True(panel.bestLabel.Node.ActiveInHierarchy);
        Assert.Equal(aNew, panel.resultsHiScoreParent.ActiveSelf);
    }
}
