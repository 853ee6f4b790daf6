/*
 * Writes a 44-byte header and then the samples, replacing any file at the path; stereo samples
 * must already be interleaved.
 */
namespace Vartane.Content.Audio;

/// <summary>Writes a clip as a 16-bit PCM WAV file.</summary>
public static class WavFile
{
    public static void Write(string aPath, short[] aSamples, int aSampleRate, int aChannels)
    {
        using var writer = new BinaryWriter(File.Create(aPath));
        int dataBytes = aSamples.Length * 2;
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 4 for WAVE, 24 for the format chunk, 8 for the data
        // header, plus the samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)aChannels);
        writer.Write(aSampleRate);
        writer.Write(aSampleRate * aChannels * 2);
        writer.Write((short)(aChannels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (short sample in aSamples) writer.Write(sample);
    }
}
