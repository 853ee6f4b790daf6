namespace Vartane.Platform;

/// <summary>The device of machines without sound output: voices advance in real time and nothing is heard.</summary>
public sealed class SilentAudioDevice(int aSampleRate = 48000) : IAudioDevice
{
    double pPendingFrames;

    public int SampleRate { get; } = aSampleRate;

    public void Pump(AudioMixer aMixer, float aRealDeltaTime)
    {
        pPendingFrames += aRealDeltaTime * SampleRate;
        int frames = (int)pPendingFrames;
        pPendingFrames -= frames;
        aMixer.Advance(frames);
    }

    public void Dispose() { }
}
