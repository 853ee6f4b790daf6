using System.Diagnostics;
using System.Globalization;
using Vartane.Bench.Soak;
using Vartane.Bot;

namespace Vartane.Bench.Ramp;

/// <summary>
/// "ramp --games N [--skill S] [--jobs J]": N seeded games (seeds 1 to N) for each skill, or for the one named, each in
/// a process of its own (the game's state is static), J at a time; then per skill the median and spread of survival,
/// waves reached, kills and score. Exits 1 when a game met a fault, 2 on bad arguments.
/// "ramp-game --skill S --seed N" is one such game.
/// </summary>
public static class RampCommand
{
    public static int Run(IReadOnlyList<string> anArguments)
    {
        int games, jobs;
        BotSkill[] skills;
        try
        {
            games = pPositive(CommandLine.Value(anArguments, "--games"), "--games");
            var jobsText = CommandLine.OptionalValue(anArguments, "--jobs");
            jobs = jobsText == null ? Math.Max(1, Environment.ProcessorCount / 2) : pPositive(jobsText, "--jobs");
            var skill = CommandLine.OptionalValue(anArguments, "--skill");
            skills = skill == null ? Enum.GetValues<BotSkill>() : new[] { BotSkillProfile.Parse(skill) };
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
        {
            Console.Error.WriteLine("ramp --games N [--skill S] [--jobs J]: " + e.Message);
            return 2;
        }

        Console.WriteLine($"Ramp: {games} seeded games per skill (seeds 1 to {games}), from fresh progress, at 1/60 s frames, headless, {jobs} at a time.");
        var watch = Stopwatch.StartNew();
        var work = skills.SelectMany(s => Enumerable.Range(1, games).Select(seed => (Skill: s, Seed: seed))).ToList();
        var results = new Dictionary<BotSkill, List<GameRecord>>();
        foreach (var skill in skills) results[skill] = new List<GameRecord>();
        var failures = new List<string>();
        var gate = new object();
        Parallel.ForEach(work, new ParallelOptions { MaxDegreeOfParallelism = jobs }, item =>
        {
            var (record, failure) = pPlay(item.Skill, item.Seed);
            lock (gate)
            {
                if (record != null) results[item.Skill].Add(record);
                if (failure != null) failures.Add(failure);
            }
        });
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Played in {watch.Elapsed.TotalMinutes:0.0} min of real time."));
        Console.WriteLine();
        Console.Write(RampTable.Format(results));
        foreach (var failure in failures) Console.WriteLine("FAILED: " + failure);
        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>"ramp-game --skill S --seed N".</summary>
    public static int RunOne(IReadOnlyList<string> anArguments)
    {
        BotSkill skill;
        int seed;
        try
        {
            skill = BotSkillProfile.Parse(CommandLine.Value(anArguments, "--skill"));
            seed = int.Parse(CommandLine.Value(anArguments, "--seed"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
        {
            Console.Error.WriteLine("ramp-game --skill S --seed N: " + e.Message);
            return 2;
        }
        return RampGame.Run(skill, seed);
    }

    /// <summary>Runs one game in a process of this same program and reads its figures.</summary>
    static (GameRecord? Record, string? Failure) pPlay(BotSkill aSkill, int aSeed)
    {
        string what = $"{BotSkillProfile.NameOf(aSkill)} seed {aSeed}";
        var start = CommandLine.ThisProgram("ramp-game", "--skill", BotSkillProfile.NameOf(aSkill), "--seed", aSeed.ToString(CultureInfo.InvariantCulture));
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var record = output.Split('\n').Select(l => RampGame.Read(l.Trim(), aSeed)).FirstOrDefault(r => r != null);
        if (process.ExitCode == 0 && record != null) return (record, null);
        var error = errors.Result.Split('\n').FirstOrDefault(l => l.Trim().Length > 0) ?? "no figures written";
        return (record, $"{what}: exit {process.ExitCode}: {error.Trim()}");
    }

    static int pPositive(string aText, string aName)
    {
        int value = int.Parse(aText, NumberStyles.None, CultureInfo.InvariantCulture);
        if (value < 1) throw new ArgumentException(aName + " needs a number above 0.");
        return value;
    }
}
