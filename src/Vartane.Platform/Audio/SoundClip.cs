namespace Vartane.Platform;

/// <summary>A sound held in memory: interleaved float PCM in -1..1 with its name and format.</summary>
public sealed class SoundClip
{
    public SoundClip(string aName, float[] aSamples, int aSampleRate, int aChannels = 1)
    {
        if (aChannels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(aChannels), "A clip has one or two channels.");
        if (aSampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(aSampleRate));
        Name = aName;
        Samples = aSamples;
        SampleRate = aSampleRate;
        Channels = aChannels;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    /// <summary>Sample frames per channel.</summary>
    public int Frames => Samples.Length / Channels;
    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)Frames / SampleRate;

    public override string ToString() => Name;
}
