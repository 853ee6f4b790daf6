using System.Diagnostics;
using Vartane.Bench;
using Vartane.Replay;

namespace Vartane.Tests.Replay;

[Collection("GameState")]
public sealed class RepeatTests
{
    // When the solver's order of contacts did not repeat, a game of seed 2 parted from the same game in another
    // process 107 to 162 s in, in each of 25 trials.
    const int SEED = 2;
    const int FRAMES = 3 * 60 * 60;

    /// <summary>
    /// What a recording relies on: a game played by a fresh process prints the same at every frame as this one, which
    /// has played other games before it and runs other tests beside it.
    /// </summary>
    [Fact]
    public async Task A_seeded_game_in_a_fresh_process_prints_the_same_as_in_this_one_at_every_frame()
    {
        Directory.CreateDirectory(TestFolders.ROOT);
        var path = Path.Combine(TestFolders.ROOT, "repeat-fresh.prints");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(RepeatCommand).Assembly.Location);
        foreach (var argument in new[] { "repeat", "--seed", SEED.ToString(), "--minutes", "3", "--runs", "1", "--write", path })
            start.ArgumentList.Add(argument);
        using var fresh = Process.Start(start)!;
        var cancel = TestContext.Current.CancellationToken;
        var output = fresh.StandardOutput.ReadToEndAsync(cancel);
        var errors = fresh.StandardError.ReadToEndAsync(cancel);

        var here = RepeatCheck.Play(SEED, FRAMES);
        await fresh.WaitForExitAsync(cancel);
        Assert.True(fresh.ExitCode == 0, await output + await errors);
        var there = RepeatCheck.Read(path);
        Assert.Equal(FRAMES, there.Length);
        Assert.Null(RepeatCheck.Parting(there, here));
    }
}
