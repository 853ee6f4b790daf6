using Vartane.Replay;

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
        Assert.InRange(player.Matched, 60, 71);
        Assert.True(header.Score > 0, "the bot fought");
        Assert.True(header.GameFrame > 0, "the game's intro was marked");
    }

    [Fact]
    public void Playback_that_parts_stops_at_the_first_second_naming_the_frame_and_the_field()
    {
        var (path, header) = RecordBotPlay(6, h => h with { Seed = h.Seed + 1 });
        var player = PlayBack(path);
        Assert.Matches(@"^Playback parted from the recording at frame \d+ \(game second \d+\): the (fighter|enemies|wave|score|dice|effect dice|bodies) differed first\.$", player.Parting);
        Assert.True(player.Frame < header.Frames);
    }

    [Theory]
    [InlineData("another build", "recorded by Vartane 0.0-other; this is Vartane")]
    [InlineData("not a recording", "not a recording that can be read")]
    public void A_recording_of_another_build_or_no_recording_at_all_is_refused_saying_why(string aCase, string aMessage)
    {
        var path = Path.Combine(FOLDER, "refused.vrec");
        Directory.CreateDirectory(FOLDER);
        if (aCase == "another build")
            ReplayFile.Write(path, new ReplayHeader("0.0-other", 1, false, false, [], 0, 0, 0), []);
        else File.WriteAllText(path, "Save=level 9");
        var error = Assert.Throws<ArgumentException>(() => ReplayPlayer.Open(path));
        Assert.StartsWith(path + ": ", error.Message);
        Assert.Contains(aMessage, error.Message);
    }

    [Fact]
    public void Each_game_is_kept_as_the_last_and_only_a_higher_score_replaces_the_best_even_after_a_restart()
    {
        var folder = Path.Combine(FOLDER, "kept");
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        static ReplayHeader Game(int aScore) => new(ReplayFile.BuildVersion, 1, false, false, [], 0, aScore, 1);
        int Kept(string aPath) => ReplayFile.Read(aPath).Header.Score;

        var keeper = new ReplayKeeper(folder);
        keeper.KeepGame(Game(500), [0]);
        keeper.KeepGame(Game(300), [0]);
        Assert.Equal((300, 500), (Kept(keeper.LastPath), Kept(keeper.BestPath)));

        var afterRestart = new ReplayKeeper(folder);
        afterRestart.KeepGame(Game(400), [0]);
        Assert.Equal((400, 500), (Kept(keeper.LastPath), Kept(keeper.BestPath)));
        afterRestart.KeepGame(Game(600), [0]);
        Assert.Equal((600, 600), (Kept(keeper.LastPath), Kept(keeper.BestPath)));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }
}
