namespace Vartane.Platform;

/// <summary>
/// A sound held in memory: interleaved 16-bit PCM with its name and format. Sixteen bits are what an exported clip holds
/// too, and take half the memory of float samples: two minutes of stereo music are 23 MB instead of 47.
/// </summary>
public sealed class SoundClip
{
    /// <summary>A sample of 1 is this much: -1..1 maps to ±32767, as in a 16-bit WAV file.</summary>
    public const float FULL_SCALE = 32767f;

    /// <param name="aSamples">Interleaved float samples in -1..1; louder ones are clamped.</param>
    public SoundClip(string aName, float[] aSamples, int aSampleRate, int aChannels = 1) : this(aName, ToPcm(aSamples), aSampleRate, aChannels) { }

    public SoundClip(string aName, short[] aPcm, int aSampleRate, int aChannels = 1)
    {
        if (aChannels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(aChannels), "A clip has one or two channels.");
        if (aSampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(aSampleRate));
        Name = aName;
        Samples = aPcm;
        SampleRate = aSampleRate;
        Channels = aChannels;
    }

    public string Name { get; }
    /// <summary>Interleaved 16-bit samples; <see cref="FULL_SCALE"/> is a sample of 1.</summary>
    public short[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    /// <summary>Sample frames per channel.</summary>
    public int Frames => Samples.Length / Channels;
    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>The sample at the index, in -1..1.</summary>
    public float Sample(int anIndex) => Samples[anIndex] / FULL_SCALE;

    /// <summary>The samples in -1..1, for measuring the clip.</summary>
    public float[] ToFloats() => Array.ConvertAll(Samples, s => s / FULL_SCALE);

    public static short[] ToPcm(float[] aSamples) =>
        Array.ConvertAll(aSamples, s => (short)MathF.Round(Math.Clamp(s, -1f, 1f) * FULL_SCALE));

    public override string ToString() => Name;
}
