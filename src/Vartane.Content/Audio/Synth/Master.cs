namespace Vartane.Content.Audio;

/// <summary>
/// The last step of every clip: no DC, soft ends, and a gain that brings its loudest passage to its family's level
/// while its peak stays at or below -1 dBFS.
/// </summary>
public static class Master
{
    public const float PEAK_LIMIT_DB = -1.1f;
    /// <summary>Length of the window whose loudness counts, in seconds.</summary>
    public const float LOUDNESS_WINDOW = 0.3f;
    const float SILENCE = 0.0003f;
    /// <summary>How far past the clean peak gain the limiter may push (6 dB).</summary>
    const float LIMITER_HEADROOM = 2f;

    /// <summary>Finishes a one-shot clip (interleaved when stereo) for the given loudness.</summary>
    public static float[] Finish(float[] aSamples, int aChannels, float aTargetRmsDb, float aFadeInMs = 2f, float aFadeOutMs = 20f)
    {
        RemoveDc(aSamples, aChannels);
        var trimmed = TrimTail(aSamples, aChannels);
        Fade(trimmed, aChannels, aFadeInMs, aFadeOutMs);
        return Level(trimmed, aChannels, aTargetRmsDb);
    }

    /// <summary>Finishes a looping clip: its end runs into its start, so no fades and no trim.</summary>
    public static float[] FinishLoop(float[] aSamples, int aChannels, float aTargetRmsDb) =>
        Level(RotateToQuietest(aSamples, aChannels), aChannels, aTargetRmsDb);

    /// <summary>Starts a loop at its quietest point near the start (the new first and last frames), so its first play begins and ends without a click. Turns the samples given.</summary>
    static float[] RotateToQuietest(float[] aSamples, int aChannels)
    {
        int frames = aSamples.Length / aChannels;
        int best = 0;
        float bestLevel = float.MaxValue;
        for (int f = 0; f < Math.Min(frames, Dsp.Frames(0.1f)); f++)
        {
            float level = 0f;
            int previous = (f + frames - 1) % frames;
            for (int c = 0; c < aChannels; c++) level += MathF.Abs(aSamples[f * aChannels + c]) + MathF.Abs(aSamples[previous * aChannels + c]);
            if (level < bestLevel) { bestLevel = level; best = f; }
        }
        if (best == 0) return aSamples;
        // Turned in place by three reversals: a copy of a long loop is 25 MB.
        int split = best * aChannels;
        aSamples.AsSpan(0, split).Reverse();
        aSamples.AsSpan(split).Reverse();
        aSamples.AsSpan().Reverse();
        return aSamples;
    }

    public static float Peak(float[] aSamples) => aSamples.Length == 0 ? 0f : aSamples.Max(MathF.Abs);

    /// <summary>The RMS of the loudest window of the clip (all of it when shorter than a window).</summary>
    public static float LoudestRms(float[] aSamples, int aChannels)
    {
        int window = Math.Min(aSamples.Length, Dsp.Frames(LOUDNESS_WINDOW) * aChannels);
        int hop = Math.Max(aChannels, window / 6 / aChannels * aChannels);
        double best = 0;
        for (int start = 0; start + window <= aSamples.Length; start += hop)
        {
            double sum = 0;
            for (int i = start; i < start + window; i++) sum += aSamples[i] * aSamples[i];
            best = Math.Max(best, sum / window);
        }
        return (float)Math.Sqrt(best);
    }

    static float[] Level(float[] aSamples, int aChannels, float aTargetRmsDb)
    {
        float rms = LoudestRms(aSamples, aChannels);
        float peak = Peak(aSamples);
        if (rms <= 0f || peak <= 0f) return aSamples;
        float ceiling = Dsp.Db(PEAK_LIMIT_DB);
        float wanted = Dsp.Db(aTargetRmsDb) / rms, clean = ceiling / peak;
        if (wanted <= clean) return aSamples.Gain(wanted);
        // Sharp transients hit the ceiling before the body is loud enough: up to 6 dB more, the peaks bent under the ceiling.
        aSamples.Gain(Math.Min(wanted, clean * LIMITER_HEADROOM));
        float knee = ceiling * 0.6f;
        for (int i = 0; i < aSamples.Length; i++)
        {
            float magnitude = MathF.Abs(aSamples[i]);
            if (magnitude > knee) aSamples[i] = MathF.Sign(aSamples[i]) * (knee + (ceiling - knee) * MathF.Tanh((magnitude - knee) / (ceiling - knee)));
        }
        return aSamples;
    }

    static void RemoveDc(float[] aSamples, int aChannels)
    {
        for (int c = 0; c < aChannels; c++)
        {
            float previousIn = 0f, previousOut = 0f;
            for (int i = c; i < aSamples.Length; i += aChannels)
            {
                float output = aSamples[i] - previousIn + 0.9985f * previousOut;
                previousIn = aSamples[i];
                previousOut = output;
                aSamples[i] = output;
            }
        }
    }

    static float[] TrimTail(float[] aSamples, int aChannels)
    {
        float peak = Peak(aSamples);
        int end = aSamples.Length;
        while (end > aChannels && MathF.Abs(aSamples[end - 1]) < peak * SILENCE) end--;
        end = Math.Min(aSamples.Length, (end + Dsp.Frames(0.01f) * aChannels) / aChannels * aChannels);
        return end == aSamples.Length ? aSamples : aSamples[..end];
    }

    static void Fade(float[] aSamples, int aChannels, float aFadeInMs, float aFadeOutMs)
    {
        int frames = aSamples.Length / aChannels;
        int fadeIn = Math.Min(frames / 2, Dsp.Frames(aFadeInMs / 1000f));
        int fadeOut = Math.Min(frames / 2, Dsp.Frames(aFadeOutMs / 1000f));
        for (int f = 0; f < fadeIn; f++)
            for (int c = 0; c < aChannels; c++) aSamples[f * aChannels + c] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * f / fadeIn);
        for (int f = 0; f < fadeOut; f++)
            for (int c = 0; c < aChannels; c++) aSamples[(frames - 1 - f) * aChannels + c] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * f / fadeOut);
    }
}
