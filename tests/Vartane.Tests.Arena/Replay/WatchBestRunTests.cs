/*
 * Tests watching the best run from the trophies panel: when the button is offered, how the keys
 * reach it, and what the swap to playback and back leaves untouched. The tests share the files of
 * the default replay folder, so each one first puts them into a known state through KeepBest. The
 * last test drives a RunningGame step by step, because watching replaces the engine inside it: the
 * player's game gives way to a ReplayPlayer and later returns with a ReplayRecorder.
 */
using Vartane.Desktop;
using Vartane.Platform;
using Vartane.Replay;
using Vartane.State;

namespace Vartane.Tests.Replay;

[Collection("GameState")]
public sealed class WatchBestRunTests
{
    static readonly ReplayKeeper KEEPER = new(ReplayKeeper.DefaultFolder());

    static Node WatchButton => Scripts.interfaceScript!.trophiesPanel.Find("TrophiesCard/TrophiesWatchButton")!;

    /// <summary>
    /// Clears the kept runs, then writes a small best run of the given version. With null, no run
    /// is left at all.
    /// </summary>
    static void KeepBest(string? aVersion)
    {
        foreach (var path in new[] { KEEPER.BestPath, KEEPER.LastPath, KEEPER.FaultPath }) File.Delete(path);
        if (aVersion != null) ReplayFile.Write(KEEPER.BestPath, new ReplayHeader(aVersion, 1, false, false, [], 0, 100, 1), [0]);
    }

    /// <summary>
    /// Press and release each get a frame of their own, so two taps in a row are seen as two
    /// separate presses.
    /// </summary>
    static void Tap(TestGame aGame, Key aKey)
    {
        aGame.Backend.Press(aKey);
        aGame.Frames(1);
        aGame.Backend.Release(aKey);
        aGame.Frames(1);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("0.0-other", false)]
    [InlineData("this build", true)]
    public void The_trophies_offer_the_best_run_only_when_one_of_this_build_is_kept(string? aKeptBy, bool anOffered)
    {
        // The text "this build" is replaced by the real version, while null and "0.0-other" go
        // through as they are. A run of another build is kept on disk but must not be offered.
        KeepBest(aKeptBy == "this build" ? ReplayFile.BuildVersion : aKeptBy);
        using var game = new TestGame();
        game.RunUntil(() => Scripts.interfaceScript?.menuPanel.ActiveInHierarchy == true);
        Scripts.interfaceScript!.OnButton("MenuTrophiesButton");
        game.Frames(2);
        Assert.Equal(anOffered, WatchButton.ActiveInHierarchy);
    }

    [Fact]
    public void The_button_is_reached_with_the_keys_like_any_other_and_asks_for_the_best_run()
    {
        KeepBest(ReplayFile.BuildVersion);
        using var game = new TestGame();
        game.RunUntil(() => Scripts.interfaceScript?.menuPanel.ActiveInHierarchy == true);
        Scripts.interfaceScript!.OnButton("MenuTrophiesButton");
        game.Frames(2);
        // One step to the right moves the selection to the watch button, and Enter then presses
        // it.
        Tap(game, Key.RightArrow);
        Tap(game, Key.Enter);
        // The press only leaves a request on the recorder, with the place it came from. A plain
        // TestGame goes no further, so the request can be read here.
        Assert.Equal(WatchBestRun.From.Trophies, game.Engine.GetSystem<ReplayRecorder>()!.WatchAsked);
    }

    /// <summary>Twenty seconds of the bot's first game, kept as the best.</summary>
    static void KeepABotRun()
    {
        using var bot = new TestGame(anOptions: new LaunchOptions(Log: true, Autoplay: true, Seed: 4));
        bot.Frames(60 * 25);
        var recorder = bot.Engine.GetSystem<ReplayRecorder>()!;
        // Whatever this run may have kept is cleared first, so the best written next is the only
        // kept file.
        KeepBest(null);
        ReplayFile.Write(KEEPER.BestPath, recorder.Header, recorder.Frames);
    }

    /// <summary>
    /// Takes only the keys that exist, so a key added or removed during playback makes the
    /// comparison fail as well as a changed value.
    /// </summary>
    static Dictionary<string, string> Stored(IKeyValueStorage aStorage) =>
        new[] { UserData.SAVE_KEY, Vartane.Player.ControlSettings.STORAGE_KEY }.Where(aStorage.HasKey).ToDictionary(k => k, k => aStorage.GetString(k));

    [Fact]
    public void Watching_swaps_the_game_for_the_playback_at_the_players_sound_levels_and_back_leaving_the_progress_and_the_kept_runs_as_they_were()
    {
        KeepABotRun();
        var best = File.ReadAllBytes(KEEPER.BestPath);
        // The bot's game ran in this same process, so its static state is cleared before the
        // player's game is created.
        StaticState.Reset();
        var backend = new HeadlessBackend();
        // Stored before the game is created, so that it starts with this level. The same 30 must
        // still hold once playback has taken over.
        backend.Storage.SetString(Audio.SoundLevels.STORAGE_KEY, "Music=30\n");
        var options = new LaunchOptions(Log: true);
        var running = new RunningGame(backend, options, null, VartaneGame.Create(backend, options), null);
        // Stops after 3600 steps, a minute of game time, and names what was not reached, so a
        // failed swap cannot hang the test.
        void StepUntil(Func<bool> aCondition, string aWhat)
        {
            for (int i = 0; i < 60 * 60 && !aCondition(); i++) running.Step(1f / 60f);
            Assert.True(aCondition(), aWhat + " was not reached");
        }
        StepUntil(() => Scripts.interfaceScript?.menuPanel.ActiveInHierarchy == true, "the menu");
        Scripts.interfaceScript!.OnButton("MenuTrophiesButton");
        running.Step(1f / 60f);
        // The snapshot is taken just before watching begins. Saves made on the way to the panel
        // are part of it, and only the playback can cause a difference.
        var stored = Stored(backend.Storage);
        Assert.NotEmpty(stored);

        Scripts.interfaceScript!.OnButton("TrophiesWatchButton");
        // The request is answered on the next step. The engine is a different one from here on, so
        // its systems have to be asked for again through running.Engine.
        running.Step(1f / 60f);
        var player = running.Engine.GetSystem<ReplayPlayer>();
        Assert.NotNull(player);
        Assert.Equal(30, Audio.SoundLevels.Percent(Audio.SoundLevels.Level.Music));
        // No recorder runs during playback, so its return is the sign that the player's own game
        // is back.
        StepUntil(() => running.Engine.GetSystem<ReplayRecorder>() != null, "the player's game again");
        // More than 900 frames, 15 seconds, shows that the run was really watched and not cut off
        // at its start.
        Assert.True(player.Frame > 60 * 15 && player.Parting == null, $"the best run played to its end: {player.Frame} frames, {player.Parting}");

        StepUntil(() => Scripts.interfaceScript?.trophiesPanel.ActiveInHierarchy == true, "the trophies");
        running.Step(1f / 60f);
        Assert.Equal(stored, Stored(backend.Storage));
        Assert.Equal(best, File.ReadAllBytes(KEEPER.BestPath));
        Assert.False(File.Exists(KEEPER.LastPath) || File.Exists(KEEPER.FaultPath), "playback kept no recording of its own");

        // The game begun from there by the keys (back to the menu, Fight, the intro cut short) is recorded over the
        // trophies it opened on, and plays back the same.
        foreach (var key in new[] { Key.Enter, Key.Enter, Key.Space, Key.Space })
        {
            // Four seconds pass before each key, so the screen that the key is meant for has time
            // to come up.
            for (int i = 0; i < 60 * 4; i++) running.Step(1f / 60f);
            backend.Press(key);
            running.Step(1f / 60f);
            backend.Release(key);
        }
        for (int i = 0; i < 60 * 10; i++) running.Step(1f / 60f);
        var recorder = running.Engine.GetSystem<ReplayRecorder>()!;
        // The run went on: this is its second game, with dice of its own.
        Assert.Equal(("Trophies", 2, Vartane.Flow.LevelScript.pFlowState.GAME), (recorder.Header.Opening, recorder.Header.Game, Scripts.levelScript!.flow));
        // A name of its own in the same folder, so the kept best run is not overwritten.
        var path = Path.Combine(KEEPER.Folder, "after-watching.vrec");
        ReplayFile.Write(path, recorder.Header, recorder.Frames);
        // The running game has to end before the playback, which starts another one on the same
        // static state.
        running.Dispose();
        var again = ReplayCheck.PlayBack(path, long.MaxValue);
        // More than ten matching seconds are asked for, so a playback that ended early without
        // parting would not pass.
        Assert.True(again.Parting == null && again.Matched > 10, again.Parting);
    }
}
