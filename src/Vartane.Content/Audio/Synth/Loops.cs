namespace Vartane.Content.Audio;

/// <summary>Turns a sound longer than its loop into a loop without a seam: the overhang is crossfaded over the start.</summary>
public static class Loops
{
    public static float[] Seamless(float[] aLonger, float aLoopSeconds, float aCrossfadeSeconds)
    {
        int loop = Dsp.Frames(aLoopSeconds);
        int fade = Math.Min(Dsp.Frames(aCrossfadeSeconds), aLonger.Length - loop);
        var output = aLonger[..loop];
        for (int i = 0; i < fade; i++)
        {
            float x = (float)i / fade;
            // Equal power: the two halves are unrelated noise-like sound.
            output[i] = aLonger[i] * MathF.Sin(0.5f * MathF.PI * x) + aLonger[loop + i] * MathF.Cos(0.5f * MathF.PI * x);
        }
        return output;
    }
}
