using Vartane.Platform;
using Vartane.Replay;

namespace Vartane.Desktop;

/// <summary>
/// The one owner of which game runs in the window: the player's, or a recording played in its place. "Watch best run"
/// ends the player's game, its progress written first, and starts the best run's playback, which keeps its settings
/// in memory; at the playback's end, or on Escape, the player's game starts again from what he stored, back on the
/// panel he pressed it on, his run going on with its seed and its count of games. A recording given on the command line has no game to go back to.
/// </summary>
sealed class RunningGame(IBackend aBackend, LaunchOptions aLaunch, KeptAudioDevice? anAudio, Engine anEngine, ReplayWatch? aReplay) : IDisposable
{
    ReplayWatch? pWatch = aReplay;
    WatchBestRun.From? pCameFrom;
    (int Seed, int Games) pRun;

    public Engine Engine { get; private set; } = anEngine;

    public void Step(float aRealDelta)
    {
        if (pWatch != null)
        {
            pWatch.Step(Engine);
            if (pCameFrom != null && pWatch.Left) pBackToThePlayer();
            return;
        }
        VartaneGame.RunFrame(Engine, aRealDelta);
        var recorder = Engine.GetSystem<ReplayRecorder>();
        if (recorder?.WatchAsked is WatchBestRun.From from)
        {
            recorder.WatchAsked = null;
            pWatchTheBest(recorder, from);
        }
    }

    void pWatchTheBest(ReplayRecorder aRecorder, WatchBestRun.From aFrom)
    {
        ReplayPlayer player;
        try
        {
            player = ReplayPlayer.Open(aRecorder.Keeper.BestPath);
        }
        catch (ArgumentException e)
        {
            // Gone or spoilt since the button was shown: the player's game goes on.
            EngineConsole.Write(LogLevel.Warning, "The best run cannot be watched. " + e.Message);
            return;
        }
        pRun = (aRecorder.Header.Seed, GameStart.Number);
        VartaneGame.End(Engine);
        Engine = VartaneGame.Create(aBackend, aLaunch, anAudioDevice: anAudio, aPlayback: player);
        pWatch = new ReplayWatch(player, aLeavable: true);
        pCameFrom = aFrom;
    }

    void pBackToThePlayer()
    {
        VartaneGame.End(Engine);
        WatchBestRun.comingBack = pCameFrom;
        Engine = VartaneGame.Create(aBackend, aLaunch with { Seed = pRun.Seed }, anAudioDevice: anAudio);
        // The player's run goes on: its next game is numbered on, with dice of its own, not those of its first.
        GameStart.NewRun(pRun.Seed, pRun.Games);
        pWatch = null;
        pCameFrom = null;
    }

    public void Dispose()
    {
        Engine.Dispose();
        anAudio?.Device.Dispose();
    }
}
