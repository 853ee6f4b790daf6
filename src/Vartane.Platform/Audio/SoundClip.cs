namespace Vartane.Platform;

/// <summary>
/// A sound as interleaved 16-bit PCM with its name and format: held in memory, or read while it plays (a streamed clip).
/// Sixteen bits are what an exported clip holds too, and take half the memory of float samples.
/// </summary>
public sealed class SoundClip
{
    /// <summary>A sample of 1 is this much: -1..1 maps to ±32767, as in a 16-bit WAV file.</summary>
    public const float FULL_SCALE = 32767f;

    readonly IClipReader? pReader;
    bool pReadFailed;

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
        Frames = aPcm.Length / aChannels;
    }

    /// <summary>A clip of that many frames, read from the reader as it plays and never held whole.</summary>
    public SoundClip(string aName, IClipReader aReader, int aFrames, int aSampleRate, int aChannels)
        : this(aName, Array.Empty<short>(), aSampleRate, aChannels)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(aFrames);
        pReader = aReader;
        Frames = aFrames;
    }

    public string Name { get; }
    /// <summary>Interleaved 16-bit samples, <see cref="FULL_SCALE"/> being a sample of 1; empty for a streamed clip.</summary>
    public short[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    /// <summary>Sample frames per channel.</summary>
    public int Frames { get; }
    public bool IsStreamed => pReader != null;
    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>The sample at the index, in -1..1.</summary>
    public float Sample(int anIndex) => Samples[anIndex] / FULL_SCALE;

    /// <summary>The samples in -1..1, for measuring the clip.</summary>
    public float[] ToFloats() => Array.ConvertAll(Samples, s => s / FULL_SCALE);

    /// <summary>
    /// Fills the destination with the frames from the frame on, going round to the start of a looping clip and with
    /// silence past the end of another. A clip that cannot be read says so once and is silent from then on.
    /// </summary>
    internal void ReadFrames(int aFirstFrame, Span<short> aDestination, bool aLoop)
    {
        int frame = aFirstFrame;
        while (!aDestination.IsEmpty)
        {
            if (frame >= Frames)
            {
                if (!aLoop || Frames == 0) break;
                frame = 0;
            }
            int read = 0;
            if (!pReadFailed)
            {
                try { read = pReader!.Read(frame, aDestination); }
                catch (IOException e)
                {
                    pReadFailed = true;
                    EngineConsole.Write(LogLevel.Error, $"The sound \"{Name}\" could not be read as it played ({e.Message}); it is silent from now on.");
                }
            }
            if (read == 0) break;
            aDestination = aDestination[(read * Channels)..];
            frame += read;
        }
        aDestination.Clear();
    }

    public static short[] ToPcm(float[] aSamples) =>
        Array.ConvertAll(aSamples, s => (short)MathF.Round(Math.Clamp(s, -1f, 1f) * FULL_SCALE));

    public override string ToString() => Name;
}
