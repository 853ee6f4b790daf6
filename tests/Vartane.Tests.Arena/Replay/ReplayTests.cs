/*
 * Tests that a recorded game plays back to the same state, and that the recordings are kept and
 * refused by the right rules. Most tests run a TestGame with a fixed seed, take the header and
 * frames from its ReplayRecorder, write them with ReplayFile and play the file back from a fresh
 * start. Playback compares prints as it goes: Parting stays null while they agree, Matched counts
 * the agreeing ones, and Frame tells how far it came. The recording game is disposed before
 * playback begins, since both use the same static game state.
 */
using System.IO.Compression;
using System.Numerics;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.Replay;
using Vartane.State;

namespace Vartane.Tests.Replay;

[Collection("GameState")]
public sealed class ReplayTests
{
    static readonly string FOLDER = Path.Combine(TestFolders.ROOT, "replays-under-test");

    /// <summary>Start-up, the menu, the intro and a minute of the bot's fight, kept as a file.</summary>
    static (string Path, ReplayHeader Header) RecordBotPlay(int aSeed, Func<ReplayHeader, ReplayHeader>? aChange = null)
    {
        using var game = new TestGame(anOptions: new LaunchOptions(Log: true, Autoplay: true, Seed: aSeed));
        game.Frames(60 * 70);
        var recorder = game.Engine.GetSystem<ReplayRecorder>()!;
        // aChange alters the header only, and the recorded frames stay as they were. That lets a
        // test make a file whose header no longer fits its input.
        var header = (aChange ?? (h => h))(recorder.Header);
        var path = Path.Combine(FOLDER, $"bot-{aSeed}.vrec");
        ReplayFile.Write(path, header, recorder.Frames);
        return (path, header);
    }

    static ReplayPlayer PlayBack(string aPath) => ReplayCheck.PlayBack(aPath, long.MaxValue);

    [Fact]
    public void A_minute_of_bot_play_plays_back_to_the_same_prints_every_second()
    {
        var (path, header) = RecordBotPlay(5);
        var player = PlayBack(path);
        Assert.Null(player.Parting);
        Assert.Equal(header.Frames, player.Frame);
        // The prints are compared once a second, and 70 seconds were recorded, so about 70 must
        // match. The range leaves room for the start and the end.
        Assert.InRange(player.Matched, 60, 71);
        // A recording in which nothing happened would also play back without parting, so the score
        // shows there was a fight to compare.
        Assert.True(header.Score > 0, "the bot fought");
        Assert.True(header.GameFrame > 0, "the game's intro was marked");
    }

    /// <summary>
    /// A game that follows another, begun from the pause's retry (straight into the fight) or its quit (by the menu),
    /// is recorded from its own start and plays back from a fresh start-up alone: its start owes nothing to the first.
    /// </summary>
    [Theory]
    [InlineData("PauseRetryButton", "Game")]
    [InlineData("PauseQuitButton", "Menu")]
    public void A_later_game_plays_back_from_its_own_start_to_the_same_prints(string aButton, string anOpening)
    {
        ReplayHeader header;
        var path = Path.Combine(FOLDER, "second-game.vrec");
        // The block ends the first run before playback starts. Its recorder is read after the
        // second game, so the header and frames are those of that game alone.
        using (var game = new TestGame(anOptions: new LaunchOptions(Log: true, Autoplay: true, Seed: 8)))
        {
            game.Frames(60 * 50);
            Scripts.interfaceScript!.OnButton(aButton);
            game.Frames(60 * 50);
            var recorder = game.Engine.GetSystem<ReplayRecorder>()!;
            header = recorder.Header;
            ReplayFile.Write(path, header, recorder.Frames);
        }
        Assert.Equal((2, anOpening), (header.Game, header.Opening));
        // The first game ran for 50 seconds before the button, so the second must carry a start
        // time above 40. Playback has to take that clock from the header, as a fresh start-up
        // would begin lower.
        Assert.True(header.Clock.Time > 40, $"the second game began on the first one's clock, not {header.Clock}");
        var player = PlayBack(path);
        Assert.Null(player.Parting);
        Assert.Equal(header.Frames, player.Frame);
        Assert.InRange(player.Matched, 40, 51);
    }

    /// <summary>The centre of a shown button of the game's interface, in window pixels.</summary>
    static Vector2? CentreOf(string aButton)
    {
        var root = Scripts.interfaceScript?.menuPanel.Parent?.GetComponent<UiRoot>();
        if (root == null) return null;
        var buttons = new List<(UiButton Button, RectF Rect)>();
        root.CollectLaidOutButtons(buttons);
        // When no button fits, Find returns an empty pair whose rectangle has no width, and the
        // method answers null. Callers can therefore poll it until the button is laid out.
        var rect = buttons.Find(b => b.Button.Name == aButton && b.Button.Node.ActiveInHierarchy).Rect;
        return rect.Width > 0 ? new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2) : null;
    }

    /// <summary>
    /// The interface is laid out in the window's size: a click on the menu's Fight recorded in a tall, narrow window
    /// lands on Fight again when played back in a wide one, so the game that followed plays back the same.
    /// </summary>
    [Fact]
    public void A_click_recorded_in_a_window_of_one_size_plays_back_the_same_in_a_window_of_another()
    {
        var path = Path.Combine(FOLDER, "clicked.vrec");
        using (var game = new TestGame(anOptions: new LaunchOptions(Log: true, Seed: 9)))
        {
            (game.Backend.Width, game.Backend.Height) = (700, 1000);
            // Before the first layout the button has no place to click, so the test waits until it
            // has one.
            game.RunUntil(() => CentreOf("MenuPlayButton") != null);
            // The input's pointer counts from the bottom-left.
            var fight = CentreOf("MenuPlayButton")!.Value;
            // The layout counts from the top and the pointer from the bottom. In this window of
            // height 1000, a centre 600 down is set as 400.
            game.Backend.SetMousePosition(new Vector2(fight.X, game.Backend.Height - fight.Y));
            game.Frames(2);
            game.Backend.SetMouseButton(0, true);
            // The button is held over whole frames, so the press and the release fall in different
            // frames of the recording.
            game.Frames(2);
            game.Backend.SetMouseButton(0, false);
            game.Frames(60 * 15);
            // Shows that the click landed and started a game. A missed click would leave both runs
            // in the menu, and playback would agree for the wrong reason.
            Assert.Equal(LevelScript.pFlowState.GAME, Scripts.levelScript!.flow);
            var recorder = game.Engine.GetSystem<ReplayRecorder>()!;
            ReplayFile.Write(path, recorder.Header, recorder.Frames);
        }
        var player = PlayBack(path);
        Assert.Null(player.Parting);
        Assert.Equal(player.Header.Frames, player.Frame);
    }

    [Fact]
    public void Playback_that_parts_stops_at_the_first_second_naming_the_frame_and_the_field()
    {
        // The same input is played with a seed one higher, so the dice fall differently and the
        // playback has to part.
        var (path, header) = RecordBotPlay(6, h => h with { Seed = h.Seed + 1 });
        var player = PlayBack(path);
        Assert.Matches(@"^Playback parted from the recording at frame \d+ \(game second \d+\): the (fighter|enemies|wave|score|dice|effect dice|bodies) differed first\.$", player.Parting);
        // Playback gives up where it parted instead of running through the rest of the recording.
        Assert.True(player.Frame < header.Frames);
    }

    [Theory]
    [InlineData("another build", "recorded by Vartane 0.0-other; this is Vartane")]
    [InlineData("not a recording", "not a recording that can be read")]
    [InlineData("an older kind", "a recording of an older kind, without the window's size")]
    public void A_recording_of_another_build_or_an_older_kind_or_none_at_all_is_refused_saying_why(string aCase, string aMessage)
    {
        var path = Path.Combine(FOLDER, "refused.vrec");
        Directory.CreateDirectory(FOLDER);
        if (aCase == "another build")
            ReplayFile.Write(path, new ReplayHeader("0.0-other", 1, false, false, [], 0, 0, 0), []);
        else if (aCase == "an older kind")
        {
            // This file carries the current build's version after an older first line, so it is
            // the kind of recording that gets it refused, not the build.
            var older = new ReplayWriter();
            older.Text("Vartane recording 1");
            older.Text(ReplayFile.BuildVersion);
            // Closed at the end of this block, which writes out the rest of the compressed data
            // before the file is opened below.
            using var zip = new GZipStream(File.Create(path), CompressionLevel.Fastest);
            zip.Write(older.Written);
        }
        else File.WriteAllText(path, "Save=level 9");
        var error = Assert.Throws<ArgumentException>(() => ReplayPlayer.Open(path));
        Assert.StartsWith(path + ": ", error.Message);
        Assert.Contains(aMessage, error.Message);
    }

    [Fact]
    public void Each_game_is_kept_as_the_last_and_only_a_higher_score_replaces_the_best_even_after_a_restart()
    {
        var folder = Path.Combine(FOLDER, "kept");
        // A best run left by an earlier test run holds 600 and would win against every score used
        // here.
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        static ReplayHeader Game(int aScore) => new(ReplayFile.BuildVersion, 1, false, false, [], 0, aScore, 1);
        int Kept(string aPath) => ReplayFile.Read(aPath).Header.Score;

        var keeper = new ReplayKeeper(folder);
        keeper.KeepGame(Game(500), [0]);
        keeper.KeepGame(Game(300), [0]);
        // The 300 replaces the last game but not the best, which stays at 500.
        Assert.Equal((300, 500), (Kept(keeper.LastPath), Kept(keeper.BestPath)));

        // A second keeper on the same folder has seen no game itself. It can only know the 500 to
        // beat from the file, so 400 must not replace it and 600 must.
        var afterRestart = new ReplayKeeper(folder);
        afterRestart.KeepGame(Game(400), [0]);
        Assert.Equal((400, 500), (Kept(keeper.LastPath), Kept(keeper.BestPath)));
        afterRestart.KeepGame(Game(600), [0]);
        Assert.Equal((600, 600), (Kept(keeper.LastPath), Kept(keeper.BestPath)));
        // No temporary file may stay behind once the games are kept.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }
}
