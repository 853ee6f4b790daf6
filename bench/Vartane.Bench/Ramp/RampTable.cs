/*
 * Turns finished game records into one Markdown table row per skill. Format picks a figure out of
 * each record, Spread sorts those values and words the cell, and Quantile interpolates within the
 * sorted array. No state is kept between calls.
 */
using System.Globalization;
using System.Text;
using Vartane.Bench.Soak;
using Vartane.Bot;

namespace Vartane.Bench.Ramp;

/// <summary>The ramp's figures per skill, as a table of median (quartiles; min to max).</summary>
public static class RampTable
{
    /// <summary>The boss's wave.</summary>
    public const int TREX_WAVE = 20;

    public static string Format(IReadOnlyDictionary<BotSkill, List<GameRecord>> aGames)
    {
        var text = new StringBuilder();
        text.AppendLine("Each cell: median (quartiles; min to max). Wave: the wave the fighter fell in.");
        text.AppendLine();
        text.AppendLine("| Skill | Games | Survival, s | Wave | Kills | Score | Reached wave 2 | Reached the Trex (wave 20) |");
        text.AppendLine("|---|---|---|---|---|---|---|---|");
        foreach (var (skill, games) in aGames.OrderBy(p => p.Key))
        {
            // Spread reads the first and last value, so a skill with no records would throw there;
            // it gets no row instead.
            if (games.Count == 0) continue;
            // Games cut off still count in the medians with the figures they had reached, so the
            // row says how many there were.
            int cut = games.Count(g => !g.finished);
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| {BotSkillProfile.NameOf(skill)} | {games.Count}{(cut > 0 ? $" ({cut} cut off at {RampGame.MAX_MINUTES:0} min)" : "")} " +
                $"| {Spread(games.Select(g => g.seconds))} | {Spread(games.Select(g => (double)g.waves))} " +
                $"| {Spread(games.Select(g => (double)g.kills))} | {Spread(games.Select(g => (double)g.score))} " +
                $"| {games.Count(g => g.waves >= 2)} of {games.Count} | {games.Count(g => g.waves >= TREX_WAVE)} of {games.Count} |"));
        }
        return text.ToString();
    }

    /// <summary>"median (lower quartile-upper quartile; min-max)", whole numbers.</summary>
    public static string Spread(IEnumerable<double> aValues)
    {
        // Quantile and the min and max at the ends both rely on ascending order and at least one
        // value.
        var sorted = aValues.OrderBy(v => v).ToArray();
        return string.Create(CultureInfo.InvariantCulture,
            $"{Quantile(sorted, 0.5):0} ({Quantile(sorted, 0.25):0}-{Quantile(sorted, 0.75):0}; {sorted[0]:0}-{sorted[^1]:0})");
    }

    /// <summary>The value at a share of the sorted values, between the two nearest where it falls between.</summary>
    public static double Quantile(IReadOnlyList<double> aSorted, double aShare)
    {
        // A fractional position: for 10, 20, 40, 80 and share 0.25 it is 0.75, giving 10 + 0.75 *
        // 10 = 17.5.
        double at = aShare * (aSorted.Count - 1);
        int below = (int)Math.Floor(at);
        // Keeps the upper index in range when the position is the last value, as with a single
        // game.
        int above = Math.Min(below + 1, aSorted.Count - 1);
        return aSorted[below] + (at - below) * (aSorted[above] - aSorted[below]);
    }
}
