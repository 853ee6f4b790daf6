using System.Globalization;

namespace Vartane.Bench.Soak;

/// <summary>The figures of one bot game, from the start of play to the game over.</summary>
public sealed class GameRecord
{
    public int number;
    public double startMinute;
    public double seconds;
    public int waves;
    public int kills;
    public int score;
    public int level;
    public int mostEnemies;
    public double longestFrameMs;
    public bool finished;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"game {number}: {seconds / 60.0:0.0} min{(finished ? "" : " (unfinished)")}, {waves} waves, {kills} kills, score {score}, level {level}, most enemies alive {mostEnemies}, longest frame {longestFrameMs:0.0} ms");
}
