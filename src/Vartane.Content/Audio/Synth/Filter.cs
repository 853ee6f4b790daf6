namespace Vartane.Content.Audio;

/// <summary>A state-variable filter (trapezoidal, stable under fast sweeps) with low, band and high outputs.</summary>
public static class Filter
{
    enum Mode { Low, Band, High }

    /// <summary>How often a moving cutoff is re-read, in samples: sweeps stay smooth and cheap.</summary>
    const int CONTROL_INTERVAL = 16;

    public static float[] LowPass(this float[] aSignal, float aCutoff, float aQ = 0.707f) => Run(aSignal, _ => aCutoff, aQ, Mode.Low);
    public static float[] LowPass(this float[] aSignal, Func<float, float> aCutoff, float aQ = 0.707f) => Run(aSignal, aCutoff, aQ, Mode.Low);
    public static float[] HighPass(this float[] aSignal, float aCutoff, float aQ = 0.707f) => Run(aSignal, _ => aCutoff, aQ, Mode.High);
    /// <summary>Band pass with unity gain at the centre.</summary>
    public static float[] BandPass(this float[] aSignal, float aCentre, float aQ) => Run(aSignal, _ => aCentre, aQ, Mode.Band);
    public static float[] BandPass(this float[] aSignal, Func<float, float> aCentre, float aQ) => Run(aSignal, aCentre, aQ, Mode.Band);

    /// <summary>A copy of the signal through a band pass, leaving the source untouched: formants and resonances.</summary>
    public static float[] Band(float[] aSignal, Func<float, float> aCentre, float aQ) => Run((float[])aSignal.Clone(), aCentre, aQ, Mode.Band);

    static float[] Run(float[] aSignal, Func<float, float> aCutoff, float aQ, Mode aMode)
    {
        float k = 1f / Math.Max(0.05f, aQ);
        float ic1 = 0f, ic2 = 0f, a1 = 0f, a2 = 0f, a3 = 0f;
        for (int i = 0; i < aSignal.Length; i++)
        {
            if (i % CONTROL_INTERVAL == 0)
            {
                float cutoff = Math.Clamp(aCutoff(i * Dsp.DT), 10f, Dsp.RATE * 0.45f);
                float g = MathF.Tan(MathF.PI * cutoff * Dsp.DT);
                a1 = 1f / (1f + g * (g + k));
                a2 = g * a1;
                a3 = g * a2;
            }
            float x = aSignal[i];
            float v3 = x - ic2;
            float v1 = a1 * ic1 + a2 * v3;
            float v2 = ic2 + a2 * ic1 + a3 * v3;
            ic1 = 2f * v1 - ic1;
            ic2 = 2f * v2 - ic2;
            aSignal[i] = aMode switch
            {
                Mode.Low => v2,
                Mode.Band => k * v1,
                _ => x - k * v1 - v2,
            };
        }
        return aSignal;
    }
}
