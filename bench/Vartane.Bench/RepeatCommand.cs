using System.Globalization;
using Vartane.Platform;
using Vartane.Replay;

namespace Vartane.Bench;

/// <summary>
/// "repeat --seed N --minutes M [--runs K] [--deaths] [--beside W] [--write FILE] [--against FILE]": the same seeded
/// bot game K times (two unless told) in this process, every frame's print compared with the first game's. With
/// --deaths every kind of enemy dies round the fighter as the fight begins (see RepeatCheck); with --beside, W
/// throw-away physics worlds step on other threads all the while; --write keeps the first game's prints and
/// --against compares them with a file another process or build wrote. Exits 1 on a parting, 2 on bad arguments.
/// </summary>
public static class RepeatCommand
{
    const string USAGE = "repeat --seed N --minutes M [--runs K] [--deaths] [--beside W] [--write FILE] [--against FILE]";

    public static int Run(IReadOnlyList<string> anArguments)
    {
        int seed, runs, beside;
        double minutes;
        try
        {
            seed = int.Parse(CommandLine.Value(anArguments, "--seed"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            minutes = double.Parse(CommandLine.Value(anArguments, "--minutes"), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture);
            runs = int.Parse(CommandLine.OptionalValue(anArguments, "--runs") ?? "2", NumberStyles.None, CultureInfo.InvariantCulture);
            beside = int.Parse(CommandLine.OptionalValue(anArguments, "--beside") ?? "0", NumberStyles.None, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
        {
            Console.Error.WriteLine(USAGE + ": " + e.Message);
            return 2;
        }
        bool deaths = anArguments.Contains("--deaths");
        int frames = (int)(minutes * 60 * 60);

        using var stop = new CancellationTokenSource();
        var others = Enumerable.Range(0, beside).Select(_ => Task.Run(() =>
        {
            while (!stop.IsCancellationRequested) PhysicsWorld.WarmUp();
        })).ToArray();
        var first = RepeatCheck.Play(seed, frames, deaths);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Seed {seed}, {minutes:0.##} game minutes: score {first[^1].Score}, wave {first[^1].Wave}, {first[^1].Dice} draws of the dice; all the prints {Digest(first):x8}."));
        if (CommandLine.OptionalValue(anArguments, "--write") is string written) RepeatCheck.Write(written, first);
        var partings = new List<string>();
        if (CommandLine.OptionalValue(anArguments, "--against") is string against)
            partings.Add(Report($"against {against}", RepeatCheck.Parting(RepeatCheck.Read(against), first)));
        for (int run = 2; run <= runs; run++)
            partings.Add(Report($"game {run} of {runs}", RepeatCheck.Parting(first, RepeatCheck.Play(seed, frames, deaths))));
        stop.Cancel();
        Task.WaitAll(others);

        bool passed = partings.All(p => p.Length == 0);
        Console.WriteLine(passed ? "PASSED" : "FAILED");
        return passed ? 0 : 1;

        string Report(string aWhich, string? aParting)
        {
            Console.WriteLine($"Seed {seed}, {aWhich}: {aParting ?? "the same at every frame."}");
            return aParting ?? "";
        }
    }

    /// <summary>One number for all the prints, to compare games played in other processes or by other builds at a glance.</summary>
    static uint Digest(StateHash[] aPrints)
    {
        uint digest = 2166136261;
        foreach (var print in aPrints)
            for (int field = 0; field < StateHash.FIELD_COUNT; field++) digest = (digest ^ print[field]) * 16777619;
        return digest;
    }
}
