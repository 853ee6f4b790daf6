/*
 * Checks the numbers behind the bench's skill table: quantiles, the reading of a game's result
 * line, and the row made from several games.
 */
using Vartane.Bench.Ramp;
using Vartane.Bench.Soak;
using Vartane.Bot;

namespace Vartane.Tests.Bench;

public sealed class RampTableTests
{
    /// <summary>
    /// The place in the list is the share times (count - 1), with a straight line between
    /// neighbours: 0.75 of four values is place 2.25, so 30 + 0.25 * 10 = 32.5.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 7 }, 0.5, 7)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 0.5, 2.5)]
    [InlineData(new double[] { 1, 2, 3, 4, 5 }, 0.25, 2)]
    [InlineData(new double[] { 10, 20, 30, 40 }, 0.75, 32.5)]
    [InlineData(new double[] { 10, 20, 30, 40 }, 1.0, 40)]
    public void A_quantile_falls_between_the_two_nearest_values(double[] aSorted, double aShare, double anExpected) =>
        Assert.Equal(anExpected, RampTable.Quantile(aSorted, aShare), 6);

    [Fact]
    public void A_game_line_reads_back_and_a_skill_row_counts_the_waves_reached()
    {
        var record = RampGame.Read("RESULT 125.50 20 131 24000 4 1", 3)!;
        Assert.Equal((125.5, 20, 131, 24000, 4, true), (record.seconds, record.waves, record.kills, record.score, record.level, record.finished));
        Assert.Null(RampGame.Read("game 1: 2.3 min", 3));

        // The third game is not finished, so it counts as cut off, yet its figures still enter the
        // quantiles.
        var games = new List<GameRecord> { record, new() { seconds = 40, waves = 1, finished = true }, new() { seconds = 90, waves = 5 } };
        var row = RampTable.Format(new Dictionary<BotSkill, List<GameRecord>> { [BotSkill.Expert] = games }).Split('\n')
            .Single(l => l.StartsWith("| expert", StringComparison.Ordinal));
        // Seconds 40, 90 and 125.5 give the median 90, quartiles 65 and 107.75 (shown as 108), and
        // the range 40-126.
        Assert.Equal("| expert | 3 (1 cut off at 60 min) | 90 (65-108; 40-126) | 5 (3-13; 1-20) | 0 (0-66; 0-131) | 0 (0-12000; 0-24000) | 2 of 3 | 1 of 3 |", row.Trim());
    }
}
