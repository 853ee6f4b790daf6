namespace Vartane.Content.Audio;

/// <summary>
/// A stereo mix being written: notes land at their time with a pan and a reverb send. On a looping bus a note that
/// rings past the end continues at the start, and the reverb wraps too, so the loop has no seam.
/// </summary>
public sealed class MusicBus
{
    readonly float[] pDry;
    readonly float[] pSend;

    public MusicBus(float aSeconds, bool aLooping)
    {
        Frames = Dsp.Frames(aSeconds);
        Looping = aLooping;
        pDry = new float[Frames * 2];
        pSend = new float[Frames * 2];
    }

    public int Frames { get; }
    public bool Looping { get; }

    /// <summary>Adds a mono note; pan -1 (left) to 1 (right), send 0..1 to the reverb.</summary>
    public void Add(float[] aNote, float anAtSeconds, float aGain, float aPan = 0f, float aSend = 0.2f)
    {
        float left = aGain * MathF.Cos((aPan + 1f) * MathF.PI / 4f) * 1.414f;
        float right = aGain * MathF.Sin((aPan + 1f) * MathF.PI / 4f) * 1.414f;
        int start = (int)(anAtSeconds * Dsp.RATE);
        for (int i = 0; i < aNote.Length; i++)
        {
            int frame = start + i;
            if (frame >= Frames)
            {
                if (!Looping) break;
                frame %= Frames;
            }
            float s = aNote[i];
            pDry[2 * frame] += s * left;
            pDry[2 * frame + 1] += s * right;
            pSend[2 * frame] += s * left * aSend;
            pSend[2 * frame + 1] += s * right * aSend;
        }
    }

    /// <summary>
    /// The finished interleaved stereo mix with the room added, made once, in the bus's own buffer: a copy of a long
    /// piece is tens of megabytes.
    /// </summary>
    public float[] Render(float aRoomSize, float aWet = 1f)
    {
        for (int channel = 0; channel < 2; channel++) Reverb.AddWet(pSend, pDry, aRoomSize, aWet, 2, channel, Looping);
        return pDry;
    }
}
