/*
 * Drives one soak from the command line to an exit code. The arguments are parsed before anything
 * is built, then one seeded engine goes through SoakRun, is disposed, and is handed to SoakReplay
 * for its recording. The verdicts of both meet in the run's failures list, which is printed after
 * the totals.
 */
using System.Diagnostics;
using System.Globalization;
using Vartane.Platform;

namespace Vartane.Bench.Soak;

/// <summary>
/// "soak --seed N --minutes M [--replay-minutes R]": seeded bot games for M game minutes, the last game's first R
/// minutes (ten unless told) played back from its recording; exits 1 when a check fails, 2 on bad arguments.
/// </summary>
public static class SoakCommand
{
    public static int Run(IReadOnlyList<string> anArguments)
    {
        int seed;
        double minutes, replayMinutes;
        try
        {
            seed = int.Parse(CommandLine.Value(anArguments, "--seed"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            // No sign or exponent is allowed here, so "-5" or "1e3" throws FormatException and
            // ends in exit code 2; "0.5" gives 0.5 * 60 * 60 = 1800 frames.
            minutes = double.Parse(CommandLine.Value(anArguments, "--minutes"), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture);
            replayMinutes = CommandLine.OptionalValue(anArguments, "--replay-minutes") is string replay
                ? double.Parse(replay, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture)
                : SoakReplay.SAMPLE_MINUTES;
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
        {
            Console.Error.WriteLine("soak --seed N --minutes M [--replay-minutes R]: " + e.Message);
            return 2;
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Soak: seed {seed}, {minutes:0.##} game minutes at 1/60 s frames, headless."));
        var watch = Stopwatch.StartNew();
        var engine = VartaneGame.Create(new HeadlessBackend(), new LaunchOptions(Autoplay: true, Seed: seed));
        var soak = new SoakRun(Console.Out);
        bool passed = soak.Run(engine, minutes);
        // The replay check still reads the recorder's header and frames from this engine, so
        // disposal must leave them readable.
        engine.Dispose();
        // Runs even after a failed soak. The flag was taken before this check, so a parting must
        // both join the list and clear it.
        if (SoakReplay.Check(engine, Console.Out, replayMinutes) is string parted)
        {
            soak.failures.Add(parted);
            passed = false;
        }

        var finished = soak.games.Where(g => g.finished).ToList();
        // Max throws on an empty list, and a run too short to reach play has no games, hence the
        // zeros.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Seed {seed}: {soak.games.Count} games ({finished.Count} to the game over) in {watch.Elapsed.TotalMinutes:0.0} min of real time; " +
            $"kills {soak.games.Sum(g => g.kills)}, best score {(soak.games.Count > 0 ? soak.games.Max(g => g.score) : 0)}, " +
            $"longest frame {(soak.games.Count > 0 ? soak.games.Max(g => g.longestFrameMs) : 0):0.0} ms."));
        Console.WriteLine(soak.putBack.Count + " enemies put back at their gates" + (soak.putBack.Count > 0 ? ":" : "."));
        foreach (var line in soak.putBack) Console.WriteLine("  " + line);
        foreach (var failure in soak.failures) Console.WriteLine("FAILED: " + failure);
        Console.WriteLine(passed ? "PASSED" : "FAILED");
        return passed ? 0 : 1;
    }
}
