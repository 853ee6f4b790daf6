/*
 * Runs the complete game without a window for tests that step it frame by frame. The constructor
 * resets the shared state, diverts the console into Log and creates the engine; Frames and
 * RunUntil then advance it, and Dispose hands the console back. Random state, static state and the
 * console sink are process-wide, so two instances must not overlap.
 */
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Tests;

/// <summary>A whole game on the headless backend, with the static state reset and the log captured.</summary>
public sealed class TestGame : IDisposable
{
    public readonly HeadlessBackend Backend;
    public readonly Engine Engine;
    public readonly List<string> Log = new();
    readonly Action<LogLevel, string> pOldSink;

    public TestGame(IKeyValueStorage? aStorage = null, LaunchOptions? anOptions = null, Action<AssetStore>? aPatchContent = null,
        Vartane.Replay.ReplayPlayer? aPlayback = null)
    {
        // Seed, reset and sink come before Create, so that whatever it logs while building the
        // game already lands in Log.
        GameRandom.Seed(1234);
        StaticState.Reset();
        pOldSink = EngineConsole.Sink;
        EngineConsole.Sink = (level, text) => Log.Add(level == LogLevel.Info ? text : $"{level}: {text}");
        Backend = new HeadlessBackend(aStorage);
        Engine = VartaneGame.Create(Backend, anOptions ?? new LaunchOptions(Log: true), aPatchContent, aPlayback: aPlayback);
    }

    public void Frames(int aCount, float aDelta = 1f / 60f)
    {
        for (int i = 0; i < aCount; i++) VartaneGame.RunFrame(Engine, aDelta);
    }

    /// <summary>Runs frames until the condition holds; fails after the limit.</summary>
    public void RunUntil(Func<bool> aCondition, float aSecondsLimit = 30f, float aDelta = 1f / 60f)
    {
        // The limit counts game time, not wall-clock time: 5 s at the default step is about 300
        // frames. The condition is tested before each frame, so one that already holds runs none.
        for (float t = 0; t < aSecondsLimit; t += aDelta)
        {
            if (aCondition()) return;
            VartaneGame.RunFrame(Engine, aDelta);
        }
        Assert.Fail($"Not reached within {aSecondsLimit} s; scene is \"{Engine.Scene.Name}\". Log:\n" + string.Join("\n", Log.TakeLast(20)));
    }

    public void Dispose()
    {
        // The engine goes first, while the sink still points to Log, so messages from its shutdown
        // are captured too.
        Engine.Dispose();
        EngineConsole.Sink = pOldSink;
    }
}
