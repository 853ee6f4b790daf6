namespace Vartane.Platform;

/// <summary>Where the mixed sound goes. Called once a frame on the main thread to take what the output needs.</summary>
public interface IAudioDevice : IDisposable
{
    int SampleRate { get; }
    void Pump(AudioMixer aMixer, float aRealDeltaTime);
}
