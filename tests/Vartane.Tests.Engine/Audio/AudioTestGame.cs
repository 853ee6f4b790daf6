/*
 * Runs an engine on a headless backend and a recording device, so audio tests can step time by
 * hand and inspect what was mixed and logged. The constructor redirects the console sink into Log,
 * registers clips by asset path and puts the listener and GlobalAudio on one persistent node.
 * Tests then advance time with Frames or Tap. Data, the sink and the logging switch are static
 * state, so Dispose must run before another test relies on them.
 */
using Vartane.Audio;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Tests.Audio;

/// <summary>A headless engine with a recording sound device, the "GameAudio" object and short test clips.</summary>
public sealed class AudioTestGame : IDisposable
{
    public const float CLIP_SECONDS = 0.5f;
    public const float FRAME = 0.1f;
    readonly Action<LogLevel, string> pPreviousSink;
    readonly bool pPreviousLogging;

    public AudioTestGame()
    {
        // Clears options left in the static fields by an earlier test before the engine and
        // GlobalAudio are built.
        Data.ResetFields();
        pPreviousLogging = GameData.enableLogging;
        GameData.enableLogging = true;
        pPreviousSink = EngineConsole.Sink;
        EngineConsole.Sink = (level, text) => Log.Add((level, text));

        Backend = new HeadlessBackend();
        Engine = new Engine(Backend, new LayerTable("Default"));
        Device = new RecordingAudioDevice(8000);
        Engine.AddSystem(new AudioSystem(Engine, Device));
        foreach (var name in new[] { "Audio/SFX/Effects/Boom_SFX", "Audio/SFX/Boom_SFX", "Audio/Music/Ostrevo/Race_MSC", "Audio/Music/Boom_MSC", "BundleAssets/Shared/Audio/Boom_SFX" })
        {
            string clipName = name[(name.LastIndexOf('/') + 1)..];
            // 0.5 s at 1000 Hz gives 500 samples, held at 0.25 so that the expected peak is known.
            Engine.Assets.Register(name, new SoundClip(clipName, Enumerable.Repeat(0.25f, (int)(CLIP_SECONDS * 1000)).ToArray(), 1000));
        }
        // Found under a clip's path but of another type, which lets a test ask for a clip that
        // cannot be loaded as one.
        Engine.Assets.Register("Audio/SFX/NotAClip_SFX", new object());

        Host = Engine.Scene.Create("GameAudio");
        Host.Persistent = true;
        Host.AddComponent<AudioListener>();
        Audio = Host.AddComponent<GlobalAudio>();
        // GlobalAudio has therefore already run one frame when a test starts, which matters to
        // tests that count frames.
        Frames(1);
    }

    public HeadlessBackend Backend { get; }
    public Engine Engine { get; }
    public RecordingAudioDevice Device { get; }
    public Node Host { get; }
    public GlobalAudio Audio { get; }
    public List<(LogLevel Level, string Text)> Log { get; } = new();

    public void Frames(int aCount)
    {
        for (int i = 0; i < aCount; i++) Engine.RunFrame(FRAME);
    }

    /// <summary>Presses and releases a key over two frames.</summary>
    public void Tap(Key aKey)
    {
        Backend.Press(aKey);
        Frames(1);
        Backend.Release(aKey);
        Frames(1);
    }

    public void Dispose()
    {
        Engine.Dispose();
        EngineConsole.Sink = pPreviousSink;
        GameData.enableLogging = pPreviousLogging;
        Data.ResetFields();
    }
}
