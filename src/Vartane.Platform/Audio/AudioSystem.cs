namespace Vartane.Platform;

/// <summary>The engine's sound: one mixer feeding one device, pumped once a frame after the frame steps.</summary>
public sealed class AudioSystem : IEngineSystem, IDisposable
{
    readonly Engine pEngine;

    public AudioSystem(Engine anEngine, IAudioDevice aDevice)
    {
        pEngine = anEngine;
        Device = aDevice;
        Mixer = new AudioMixer(aDevice.SampleRate);
    }

    public IAudioDevice Device { get; }
    public AudioMixer Mixer { get; }

    /// <summary>The engine's sound system; an engine that was given none gets a silent one.</summary>
    public static AudioSystem Of(Engine anEngine) =>
        anEngine.GetSystem<AudioSystem>() ?? anEngine.AddSystem(new AudioSystem(anEngine, new SilentAudioDevice()));

    public void Frame() => Device.Pump(Mixer, pEngine.Time.UnscaledDeltaTime);

    public void Dispose() => Device.Dispose();
}
