/*
 * Generates random raw material that recipes then filter and shape. Each generator fills a new
 * buffer of Dsp.Frames length, drawing from the caller's SynthRandom sample by sample. That
 * generator's state is shared across calls, so adding, removing or reordering calls changes the
 * sounds made after them.
 */
namespace Vartane.Content.Audio;

/// <summary>Noise sources: white, pink (softer), brown (rumble) and dust (sparse clicks for crackle and droplets).</summary>
public static class Noise
{
    public static float[] White(float aSeconds, SynthRandom aRandom)
    {
        var output = new float[Dsp.Frames(aSeconds)];
        for (int i = 0; i < output.Length; i++) output[i] = aRandom.Bipolar;
        return output;
    }

    public static float[] Pink(float aSeconds, SynthRandom aRandom)
    {
        var output = new float[Dsp.Frames(aSeconds)];
        float b0 = 0, b1 = 0, b2 = 0;
        for (int i = 0; i < output.Length; i++)
        {
            float white = aRandom.Bipolar;
            // Three leaky averages with long, medium and short memory are summed, which
            // approximates pink noise's gentle fall towards high frequencies.
            b0 = 0.99765f * b0 + white * 0.0990460f;
            b1 = 0.96300f * b1 + white * 0.2965164f;
            b2 = 0.57000f * b2 + white * 1.0526913f;
            output[i] = (b0 + b1 + b2 + white * 0.1848f) * 0.25f;
        }
        return output;
    }

    public static float[] Brown(float aSeconds, SynthRandom aRandom)
    {
        var output = new float[Dsp.Frames(aSeconds)];
        float state = 0f;
        for (int i = 0; i < output.Length; i++)
        {
            // The leak keeps the random walk from drifting away: input within ±1 stays within 0.06
            // / 0.002 = 30.
            state = state * 0.998f + aRandom.Bipolar * 0.06f;
            output[i] = state;
        }
        return output;
    }

    /// <summary>Random single-sample impulses of random height; the density (per second) may change over time.</summary>
    public static float[] Dust(float aSeconds, Func<float, float> aDensity, SynthRandom aRandom)
    {
        var output = new float[Dsp.Frames(aSeconds)];
        // Density times sample length is the chance per sample: 900 per second gives about 0.02. A
        // hit costs a second draw.
        for (int i = 0; i < output.Length; i++)
            if (aRandom.Value < aDensity(i * Dsp.DT) * Dsp.DT) output[i] = aRandom.Bipolar;
        return output;
    }
}
