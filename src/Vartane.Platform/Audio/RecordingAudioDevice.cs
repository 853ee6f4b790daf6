namespace Vartane.Platform;

/// <summary>A device for tests: mixes what would be heard, frame by frame, into a stereo buffer.</summary>
public sealed class RecordingAudioDevice(int aSampleRate = 48000) : IAudioDevice
{
    readonly List<float> pRecorded = new();
    double pPendingFrames;

    public int SampleRate { get; } = aSampleRate;
    /// <summary>Interleaved stereo, everything mixed so far.</summary>
    public IReadOnlyList<float> Recorded => pRecorded;
    public int RecordedFrames => pRecorded.Count / 2;

    public void Pump(AudioMixer aMixer, float aRealDeltaTime)
    {
        pPendingFrames += aRealDeltaTime * SampleRate;
        int frames = (int)pPendingFrames;
        pPendingFrames -= frames;
        if (frames == 0) return;
        var block = new float[frames * 2];
        aMixer.Mix(block);
        pRecorded.AddRange(block);
    }

    /// <summary>Largest absolute sample of the recorded frames in [aFromFrame, aToFrame).</summary>
    public float Peak(int aFromFrame = 0, int aToFrame = int.MaxValue)
    {
        float peak = 0f;
        int end = Math.Min(aToFrame, RecordedFrames) * 2;
        for (int i = Math.Max(0, aFromFrame) * 2; i < end; i++) peak = Math.Max(peak, Math.Abs(pRecorded[i]));
        return peak;
    }

    public void Dispose() { }
}
