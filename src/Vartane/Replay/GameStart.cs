using Vartane.Platform;

namespace Vartane.Replay;

/// <summary>
/// What each game begins on, the same however the run came to it, so that a recording can begin with its game: every
/// game scene seeds the dice afresh from the run's seed and the game's number. Playback starts the program anew and,
/// as its game scene opens, sets what the recording says that game began on (the clocks, its number, the panel, whether
/// the opening film was shown), and the
/// bot forgets the game before; the rest (the saved progress, the pools, the physics world's bodies) a game scene
/// builds afresh in any case.
/// </summary>
public static class GameStart
{
    static int sRunSeed;
    static int sGames;

    /// <summary>The game scenes opened so far in this run: the number of the game in play.</summary>
    public static int Number => sGames;

    /// <param name="aGamesBefore">For a playback, the games its run had played before the recorded one.</param>
    public static void NewRun(int aSeed, int aGamesBefore = 0) => (sRunSeed, sGames) = (aSeed, aGamesBefore);

    /// <summary>First thing in the building of a game scene.</summary>
    public static void Begin(Engine anEngine)
    {
        sGames++;
        anEngine.GetSystem<ReplayPlayer>()?.BeginGame(anEngine);
        anEngine.GetSystem<Bot.Autoplay>()?.BeginGame();
        GameRandom.Seed(GameSeed(sRunSeed, sGames));
        // The last game's enemies went with its scene, and its wave with them; a game begun from the menu would
        // otherwise see both until it starts.
        State.GameData.enemyList.Clear();
        Enemies.WaveManager.ResetWaves();
        anEngine.GetSystem<ReplayRecorder>()?.BeginGame(anEngine);
    }

    /// <summary>The first game's dice are the run's own; a later one's are mixed from them and its number.</summary>
    public static int GameSeed(int aRunSeed, int aGame) => aGame == 1 ? aRunSeed : (int)((uint)aRunSeed * 2654435761u ^ (uint)aGame * 40503u);
}
