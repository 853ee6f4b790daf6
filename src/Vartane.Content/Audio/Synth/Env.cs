namespace Vartane.Content.Audio;

/// <summary>Envelopes and control curves: functions of time in seconds.</summary>
public static class Env
{
    /// <summary>-60 dB over the decay time.</summary>
    const float DECAY_TO_SILENCE = 6.9f;

    /// <summary>A linear rise, then an exponential fall that reaches -60 dB after the decay.</summary>
    public static Func<float, float> Perc(float anAttack, float aDecay) =>
        t => t < anAttack ? t / anAttack : MathF.Exp(-(t - anAttack) * DECAY_TO_SILENCE / aDecay);

    /// <summary>Attack, decay to sustain, hold the sustain until the release starts, release.</summary>
    public static Func<float, float> Adsr(float anAttack, float aDecay, float aSustain, float aReleaseAt, float aRelease) => t =>
    {
        float level = t < anAttack ? t / anAttack
            : t < anAttack + aDecay ? 1f - (1f - aSustain) * (t - anAttack) / aDecay
            : aSustain;
        if (t > aReleaseAt) level *= Math.Max(0f, 1f - (t - aReleaseAt) / aRelease);
        return level;
    };

    /// <summary>A smooth rise to the peak time and a smooth fall to the end: whooshes and swells.</summary>
    public static Func<float, float> Swell(float aPeakAt, float aLength, float aSharpness = 2f) => t =>
    {
        if (t <= 0f || t >= aLength) return 0f;
        float x = t < aPeakAt ? t / aPeakAt : 1f - (t - aPeakAt) / (aLength - aPeakAt);
        return MathF.Pow(0.5f - 0.5f * MathF.Cos(MathF.PI * x), aSharpness * 0.5f);
    };

    /// <summary>Straight lines between (time, value) points; the last value holds.</summary>
    public static Func<float, float> Points(params (float T, float V)[] aPoints) => t =>
    {
        if (t <= aPoints[0].T) return aPoints[0].V;
        for (int i = 1; i < aPoints.Length; i++)
            if (t < aPoints[i].T)
            {
                var (t0, v0) = aPoints[i - 1];
                var (t1, v1) = aPoints[i];
                return v0 + (v1 - v0) * (t - t0) / (t1 - t0);
            }
        return aPoints[^1].V;
    };

    /// <summary>An exponential glide from one value to another over the time, then holding: pitch drops and filter sweeps.</summary>
    public static Func<float, float> Glide(float aFrom, float aTo, float aTime) => t =>
        t >= aTime ? aTo : aFrom * MathF.Pow(aTo / aFrom, t / aTime);

    /// <summary>A sine wobble around a centre: vibrato and tremolo.</summary>
    public static Func<float, float> Wobble(float aCentre, float aDepth, float aRate) => t =>
        aCentre * (1f + aDepth * MathF.Sin(2f * MathF.PI * aRate * t));

    public static Func<float, float> Times(this Func<float, float> a, Func<float, float> b) => t => a(t) * b(t);
}
