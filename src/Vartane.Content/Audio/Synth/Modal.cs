namespace Vartane.Content.Audio;

/// <summary>Struck objects as sums of decaying partials: metal rings long and inharmonic, wood briefly, glass high.</summary>
public static class Modal
{
    public readonly record struct Mode(float Frequency, float Amplitude, float Decay);

    public static float[] Strike(float aSeconds, IEnumerable<Mode> aModes, SynthRandom aRandom)
    {
        var output = new float[Dsp.Frames(aSeconds)];
        foreach (var mode in aModes)
        {
            if (mode.Frequency >= Dsp.RATE * 0.45f) continue;
            float phase = aRandom.Value * 2f * MathF.PI;
            float w = 2f * MathF.PI * mode.Frequency * Dsp.DT;
            float fall = MathF.Exp(-6.9f * Dsp.DT / mode.Decay);
            // A recursive sine keeps it cheap: no sin() per sample.
            float s0 = MathF.Sin(phase), s1 = MathF.Sin(phase - w), c = 2f * MathF.Cos(w), amplitude = mode.Amplitude;
            for (int i = 0; i < output.Length && amplitude > 1e-5f; i++)
            {
                output[i] += s0 * amplitude;
                float s2 = c * s0 - s1;
                s1 = s0;
                s0 = s2;
                amplitude *= fall;
            }
        }
        return output;
    }

    /// <summary>Partials of a metal bar or plate: a fundamental and inharmonic overtones, higher ones dying faster.</summary>
    public static IEnumerable<Mode> Metal(float aFundamental, float aDecay, SynthRandom aRandom, float aBrightness = 1f)
    {
        float[] ratios = { 1f, 2.76f, 5.40f, 8.93f, 13.34f, 1.51f, 3.93f, 6.82f };
        for (int i = 0; i < ratios.Length; i++)
        {
            float ratio = ratios[i] * aRandom.Range(0.985f, 1.015f);
            yield return new Mode(aFundamental * ratio, aBrightness / (1f + 0.45f * i), aDecay / (1f + 0.35f * i));
        }
    }

    /// <summary>A wooden body: a few low, quickly damped resonances.</summary>
    public static IEnumerable<Mode> Wood(float aFundamental, float aDecay, SynthRandom aRandom)
    {
        float[] ratios = { 1f, 2.3f, 3.9f, 5.8f };
        for (int i = 0; i < ratios.Length; i++)
            yield return new Mode(aFundamental * ratios[i] * aRandom.Range(0.97f, 1.03f), 1f / (1f + i), aDecay / (1f + 0.6f * i));
    }
}
