using System.Diagnostics;
using System.Globalization;
using Vartane.Enemies;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.Player;
using Vartane.Replay;
using Vartane.State;

namespace Vartane.Bench.Soak;

/// <summary>
/// Bot games on the headless backend at fixed 1/60 s frames, as fast as the machine runs them, for a number of game
/// minutes. Prints a line per game and the heap at each wave start; fails on a fault, on scene objects that pile up
/// and on a heap that keeps growing.
/// </summary>
public sealed class SoakRun
{
    public const float FRAME = 1f / 60f;
    const double MB = 1024.0 * 1024.0;

    // Game starts: a name whose count has not fallen over six games and has grown by five is piling up in what
    // outlives the scene (wave starts: see LeftBehind). The heap after a full collection, compared at each game's
    // start from the second (every asset is built before the first, see ContentWarmUp; the first game still sizes the
    // pools), must not climb over six games by 4 MB: warmed runs rose at most 1.8 MB over their first six, then held,
    // so a game that keeps 0.8 MB more than the one before fails within six games.
    const int WINDOW = 6;
    const double NODE_RISE = 5;
    const double HEAP_RISE = 4 * MB;
    // Within one long game the heap at wave starts may climb while the waves grow, but not for ten waves running.
    // A wave's longest wait is seconds; an enemy reaches the fighter in seconds more. Minutes without a kill or a new
    // wave, or between games, is a game that cannot go on.
    public const double STUCK_SECONDS = 180;
    const int WAVE_HEAP_WINDOW = 10;
    const double WAVE_HEAP_RISE = 16 * MB;

    readonly TextWriter pOut;
    readonly Stopwatch pFrameWatch = new();
    readonly GrowthCheck pNodesAtGames = new(WINDOW, NODE_RISE);
    readonly GrowthCheck pHeapAtGames = HeapFromGameToGame();
    LeftBehind? pLeftBehind;
    GrowthCheck pHeapAtWaves = new(WAVE_HEAP_WINDOW, WAVE_HEAP_RISE);
    int pWave;
    LevelScript? pLevel;
    GameRecord? pGame;
    bool pPlaying;
    long pFrame;
    int pKills;
    double pSinceProgress;
    string? pFirstError;
    string? pFirstGoneWrong;

    public readonly List<GameRecord> games = new();
    /// <summary>Enemies found outside the arena and put back at their gates: no failure, but each is named.</summary>
    public readonly List<string> putBack = new();
    public readonly List<string> failures = new();

    public SoakRun(TextWriter anOut) { pOut = anOut; }

    /// <summary>The check on the heap at game starts, in megabytes.</summary>
    public static GrowthCheck HeapFromGameToGame() => new(WINDOW, HEAP_RISE / MB);

    /// <summary>Plays for the given game minutes; true when no check failed.</summary>
    public bool Run(Engine anEngine, double aMinutes)
    {
        long frames = (long)(aMinutes * 60.0 * 60.0);
        var sink = EngineConsole.Sink;
        EngineConsole.Sink = (aLevel, aText) =>
        {
            if (aLevel >= LogLevel.Error) pFirstError ??= aText.Split('\n')[0];
            if (aText.Contains("not a number")) pFirstGoneWrong ??= aText;
            if (aText.StartsWith(EnemyBaseScript.PUT_BACK_LINE, StringComparison.Ordinal)) pPutBack(aText);
            sink(aLevel, aText);
        };
        try
        {
            long started = Stopwatch.GetTimestamp();
            int assets = ContentWarmUp.LoadAll(anEngine.Assets);
            pOut.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  content warmed before the first game: {assets} assets in {Stopwatch.GetElapsedTime(started).TotalSeconds:0.0} s, heap {GC.GetTotalMemory(true) / MB:0.0} MB"));
            pPlay(anEngine, frames);
        }
        finally
        {
            EngineConsole.Sink = sink;
        }
        if (pPlaying) pEndGame();
        return failures.Count == 0;
    }

    void pPlay(Engine anEngine, long aFrames)
    {
        for (pFrame = 0; pFrame < aFrames && failures.Count == 0; pFrame++)
        {
            pFrameWatch.Restart();
            try
            {
                VartaneGame.RunFrame(anEngine, FRAME);
            }
            catch (Exception e)
            {
                failures.Add("exception out of a frame: " + e);
                break;
            }
            double frameMs = pFrameWatch.Elapsed.TotalMilliseconds;
            var fault = FaultCheck.Look(anEngine, pFirstError, pFirstGoneWrong);
            if (fault != null) failures.Add(fault);
            else pObserve(anEngine, frameMs);
            pWatchProgress();
        }
    }

    void pPutBack(string aLine)
    {
        var where = string.Create(CultureInfo.InvariantCulture, $"game {pGame?.number ?? 0}, wave {pWave}, {pMinute:0.0} min: ");
        putBack.Add(where + aLine);
        pOut.WriteLine("  " + where + aLine);
    }

    /// <summary>A kill, a new wave, a game begun or ended is progress; without any for minutes the run is stuck.</summary>
    void pWatchProgress()
    {
        int kills = GameData.player?.kills ?? 0;
        pSinceProgress = kills != pKills ? 0 : pSinceProgress + FRAME;
        pKills = kills;
        if (pSinceProgress <= STUCK_SECONDS) return;
        var player = Scripts.playerScript;
        var where = player == null ? "no fighter" : $"the fighter {player.state} at {player.Node.Position}";
        double minutes = STUCK_SECONDS / 60;
        failures.Add(pPlaying
            ? string.Create(CultureInfo.InvariantCulture, $"game {pGame!.number} stuck at wave {pWave}: no kill and no new wave for {minutes:0.0} minutes; {where}, {pStanding()}")
            : string.Create(CultureInfo.InvariantCulture, $"no game under way for {minutes:0.0} minutes (scene \"{Engine.Current.Scene.Name}\", flow {Scripts.levelScript?.flow}); {where}"));
    }

    /// <summary>The living enemies, each with its kind, state and place: what holds a stuck wave open.</summary>
    static string pStanding()
    {
        var living = GameData.enemyList.Where(e => e.health > 0f).ToList();
        return living.Count + " enemies standing" + string.Concat(living.Take(5).Select(e => string.Create(CultureInfo.InvariantCulture,
            $"; {e.entryName} {e.state} at x {e.Node.Position.X:0.0}, z {e.Node.Position.Z:0.0}")));
    }

    double pMinute => pFrame * FRAME / 60.0;

    void pObserve(Engine anEngine, double aFrameMs)
    {
        var level = Scripts.levelScript;
        if (level == null) return;
        if (level != pLevel && level.flow == LevelScript.pFlowState.GAME)
        {
            pLevel = level;
            pStartGame(anEngine);
        }
        if (!pPlaying) return;
        var game = pGame!;
        game.seconds += FRAME;
        game.longestFrameMs = Math.Max(game.longestFrameMs, aFrameMs);
        game.mostEnemies = Math.Max(game.mostEnemies, GameData.enemyList.Count(e => e.health > 0f));
        if (WaveManager.wave > pWave)
        {
            pWave = WaveManager.wave;
            pStartWave(anEngine);
        }
        bool over = Scripts.playerScript?.state == PlayerScript.State.DEAD || level.flow is LevelScript.pFlowState.GAMEOVER or LevelScript.pFlowState.RESULTS;
        if (over) pEndGame();
    }

    void pStartGame(Engine anEngine)
    {
        pGame = new GameRecord { number = games.Count + 1, startMinute = pMinute };
        pPlaying = true;
        pSinceProgress = 0;
        games.Add(pGame);
        pHeapAtWaves = new GrowthCheck(WAVE_HEAP_WINDOW, WAVE_HEAP_RISE);
        pWave = 0;
        var (census, heap) = pSample(anEngine, $"game {pGame.number} starts");
        pLeftBehind = new LeftBehind(census, n => n.GetComponent<PlayerScript>() != null);
        pFail("nodes piling up from game to game", pNodesAtGames.Add(SceneCensus.Count(census.inPlay)));
        if (pGame.number > 1 && pHeapAtGames.Add(new Dictionary<string, double> { ["heap"] = heap / MB }).Count > 0)
            failures.Add("heap growing from game to game: " + string.Join(", ",
                pHeapAtGames.Series("heap").TakeLast(WINDOW).Select(m => m.ToString("0.0", CultureInfo.InvariantCulture))) + " MB at the last game starts");
    }

    void pStartWave(Engine anEngine)
    {
        pSinceProgress = 0;
        var (census, heap) = pSample(anEngine, $"wave {pWave}");
        pFail($"nodes left behind wave after wave in game {pGame!.number}", pLeftBehind!.AddWaveStart(census));
        pFail($"heap growing from wave to wave in game {pGame.number}", pHeapAtWaves.Add(new Dictionary<string, double> { ["heap"] = heap }));
    }

    /// <summary>The census and the heap after a full collection, and a line that shows them.</summary>
    (SceneCensus Census, long Heap) pSample(Engine anEngine, string aMoment)
    {
        var census = SceneCensus.Take(anEngine.Scene);
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        int recording = anEngine.GetSystem<ReplayRecorder>()?.FramesRoom ?? 0;
        pOut.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {aMoment} at {pMinute:0.0} min: heap {heap / MB:0.0} MB (the recording's room {recording / MB:0.00}), {census.inPlay.Count} nodes in play, {census.parked} parked in the pool"));
        return (census, heap);
    }

    void pEndGame()
    {
        var game = pGame!;
        game.finished = Scripts.playerScript?.state == PlayerScript.State.DEAD || pLevel?.flow is LevelScript.pFlowState.GAMEOVER or LevelScript.pFlowState.RESULTS;
        game.kills = GameData.player.kills;
        game.score = GameData.player.score;
        game.level = GameData.playerLevel;
        game.waves = pWave;
        pOut.WriteLine(game);
        pPlaying = false;
        pSinceProgress = 0;
    }

    void pFail(string aWhat, List<string> aNames)
    {
        if (aNames.Count > 0) failures.Add(aWhat + ": " + string.Join(", ", aNames));
    }
}
