using System.Globalization;
using Vartane.Bench.Soak;
using Vartane.Bot;
using Vartane.Enemies;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;

namespace Vartane.Bench.Ramp;

/// <summary>
/// One seeded bot game of one skill on the headless backend, from fresh progress (a first game: level 1, nothing
/// unlocked) through the menu and the intro to the game over; its figures are what <see cref="RampCommand"/> gathers.
/// A fault in play, or minutes without a kill or a new wave (as in the soak), fails the game.
/// </summary>
public static class RampGame
{
    /// <summary>A game still going after this long is cut off and counted as it stands (no skill lasts that long yet).</summary>
    public const double MAX_MINUTES = 60;
    /// <summary>Marks the one line a game writes for the gathering process.</summary>
    public const string RESULT = "RESULT";

    /// <summary>Plays the game and writes its figures; exits 1 on a fault in play.</summary>
    public static int Run(BotSkill aSkill, int aSeed)
    {
        string? firstError = null;
        var sink = EngineConsole.Sink;
        EngineConsole.Sink = (aLevel, aText) =>
        {
            if (aLevel >= LogLevel.Error) firstError ??= aText.Split('\n')[0];
            sink(aLevel, aText);
        };
        var engine = VartaneGame.Create(new HeadlessBackend(), new LaunchOptions(Autoplay: true, Seed: aSeed, Skill: aSkill));
        var game = new GameRecord { number = aSeed };
        string? fault = null;
        bool playing = false;
        int lastProgress = -1;
        double sinceProgress = 0;
        for (long frame = 0; frame < (long)(MAX_MINUTES * 3600) && fault == null; frame++)
        {
            VartaneGame.RunFrame(engine, SoakRun.FRAME);
            fault = FaultCheck.Look(engine, firstError);
            var level = Scripts.levelScript;
            if (level == null) continue;
            playing |= level.flow == LevelScript.pFlowState.GAME;
            if (!playing) continue;
            game.seconds += SoakRun.FRAME;
            game.waves = Math.Max(game.waves, WaveManager.wave);
            game.mostEnemies = Math.Max(game.mostEnemies, GameData.enemyList.Count(e => e.health > 0f));
            int progress = GameData.player.kills + 1000 * WaveManager.wave;
            sinceProgress = progress != lastProgress ? 0 : sinceProgress + SoakRun.FRAME;
            lastProgress = progress;
            if (sinceProgress > SoakRun.STUCK_SECONDS) fault = pStuck(game.waves);
            game.finished = Scripts.playerScript?.state == PlayerScript.State.DEAD
                || level.flow is LevelScript.pFlowState.GAMEOVER or LevelScript.pFlowState.RESULTS;
            if (game.finished) break;
        }
        game.kills = GameData.player.kills;
        game.score = GameData.player.score;
        game.level = GameData.playerLevel;
        engine.Dispose();
        if (fault != null)
        {
            Console.Error.WriteLine($"{BotSkillProfile.NameOf(aSkill)} seed {aSeed}: {fault}");
            return 1;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{RESULT} {game.seconds:0.00} {game.waves} {game.kills} {game.score} {game.level} {(game.finished ? 1 : 0)}"));
        return 0;
    }

    /// <summary>A game without a kill or a new wave for minutes: where the fighter is and who still stands.</summary>
    static string pStuck(int aWave)
    {
        var player = Scripts.playerScript!;
        var standing = GameData.enemyList.Where(e => e.health > 0f)
            .Select(e => string.Create(CultureInfo.InvariantCulture, $"{e.entryName} {e.state} at ({e.Node.Position.X:0.0}, {e.Node.Position.Z:0.0})"));
        return string.Create(CultureInfo.InvariantCulture,
            $"stuck at wave {aWave}: no kill and no new wave for {SoakRun.STUCK_SECONDS / 60:0} minutes; the fighter {player.state} at ({player.Node.Position.X:0.0}, {player.Node.Position.Z:0.0}); standing: {string.Join(", ", standing)}; wave entries left {Scripts.waveManager?.waveInfo.Count}");
    }

    /// <summary>The figures from a game's result line, or null when the line is not one.</summary>
    public static GameRecord? Read(string aLine, int aSeed)
    {
        var parts = aLine.Split(' ');
        if (parts.Length != 7 || parts[0] != RESULT) return null;
        return new GameRecord
        {
            number = aSeed,
            seconds = double.Parse(parts[1], CultureInfo.InvariantCulture),
            waves = int.Parse(parts[2], CultureInfo.InvariantCulture),
            kills = int.Parse(parts[3], CultureInfo.InvariantCulture),
            score = int.Parse(parts[4], CultureInfo.InvariantCulture),
            level = int.Parse(parts[5], CultureInfo.InvariantCulture),
            finished = parts[6] == "1",
        };
    }
}
