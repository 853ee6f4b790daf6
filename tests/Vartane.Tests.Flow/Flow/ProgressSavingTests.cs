using Vartane.Platform;
using Vartane.State;

namespace Vartane.Tests.Flow;

/// <summary>What a run earns is in the storage however it ends, and saves in play are written at most once a second.</summary>
[Collection("GameState")]
public class ProgressSavingTests
{
    /// <summary>Counts the writes that reach the storage.</summary>
    sealed class CountingStorage : IKeyValueStorage
    {
        public readonly MemoryKeyValueStorage Inner = new();
        public int Writes;
        public string GetString(string aKey, string aDefault = "") => Inner.GetString(aKey, aDefault);
        public void SetString(string aKey, string aValue) { Writes++; Inner.SetString(aKey, aValue); }
        public bool HasKey(string aKey) => Inner.HasKey(aKey);
        public void DeleteKey(string aKey) => Inner.DeleteKey(aKey);
    }

    static void End(FlowGame aGame, string anEnding)
    {
        switch (anEnding)
        {
            case "death":
                aGame.Level.GameOver();
                aGame.Game.RunUntil(() => aGame.Level.flow == Vartane.Flow.LevelScript.pFlowState.RESULTS, 6f);
                break;
            case "results retry":
            case "results quit":
                aGame.Level.GameOver();
                aGame.Game.RunUntil(() => aGame.Shown("ResultsPanel"), 6f);
                aGame.Interface.OnButton(anEnding == "results retry" ? "ResultsRetryButton" : "ResultsQuitButton");
                aGame.WaitForNewScene();
                break;
            case "pause retry":
            case "pause quit":
                aGame.Interface.OnButton("PauseButton");
                aGame.Interface.OnButton(anEnding == "pause retry" ? "PauseRetryButton" : "PauseQuitButton");
                aGame.WaitForNewScene();
                break;
            case "window closed":
                VartaneGame.Close(aGame.Game.Engine);
                break;
            case "focus lost":
                aGame.Game.Backend.HasFocus = false;
                aGame.Game.Frames(2);
                break;
        }
    }

    [Theory]
    [InlineData("death", 500, 1000)]
    [InlineData("death", 26925, 26925)]
    [InlineData("results retry", 500, 1000)]
    [InlineData("results quit", 1500, 1500)]
    [InlineData("pause retry", 26925, 26925)]
    [InlineData("pause quit", 26925, 26925)]
    [InlineData("pause retry", 500, 1000)]
    [InlineData("window closed", 26925, 26925)]
    [InlineData("focus lost", 500, 1000)]
    public void Every_way_a_run_ends_keeps_its_kills_and_trophies_and_a_beaten_highscore(string anEnding, int aScore, int aHighscore)
    {
        var storage = new MemoryKeyValueStorage();
        using (var setUp = new FlowGame(storage))
        {
            Data.highscore = 1000;
            UserData.SaveNow();
        }
        using (var game = new FlowGame(storage))
        {
            game.Fight();
            GameData.player.score = aScore;
            GameData.killsProgress = 7;
            Scripts.medalsManager!.UpdateMedal((int)Vartane.Pickups.MedalsManager.Medal.CRATEHUNTER, 3);
            End(game, anEnding);
        }
        using var next = new TestGame(storage);
        Assert.Equal((aHighscore, 7, 3), (Data.highscore, GameData.killsProgress, GameData.medalProgression["Medal10"].i));
    }

    [Fact]
    public void A_run_counts_once_however_many_ways_it_then_ends()
    {
        var storage = new MemoryKeyValueStorage();
        using var game = new FlowGame(storage);
        game.Fight();
        GameData.player.score = 300;
        End(game, "death");
        Assert.True(game.Level.newHighscore);
        Data.highscore = 5000;
        VartaneGame.Close(game.Game.Engine);
        Assert.Contains("Highscore 5000\r\n", storage.GetString(UserData.SAVE_KEY));
    }

    [Fact]
    public void Saves_in_steady_play_are_written_at_most_once_a_second_and_the_last_one_always()
    {
        var storage = new CountingStorage();
        using var game = new FlowGame(storage);
        game.Fight();
        game.Game.Frames(60);
        int before = storage.Writes;
        for (int frame = 1; frame <= 180; frame++)
        {
            Data.highscore = frame;
            UserData.Save();
            game.Game.Frames(1);
        }
        // 180 saves over three seconds: one at once, then one as each second is up.
        Assert.InRange(storage.Writes - before, 3, 4);
        game.Game.Frames(60);
        Assert.Contains("Highscore 180\r\n", storage.GetString(UserData.SAVE_KEY));
    }
}
