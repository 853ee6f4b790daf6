namespace Vartane.Content.Audio;

/// <summary>A plucked string by a noise-excited delay loop: lyres, harps and bowstrings.</summary>
public static class Pluck
{
    /// <summary>Brightness 0..1 colours the pluck and how fast the highs die.</summary>
    public static float[] String(float aFrequency, float aSeconds, float aBrightness, SynthRandom aRandom)
    {
        var output = new float[Dsp.Frames(aSeconds)];
        // The loop delays by its length, half a sample in the averaging filter, and a fraction in the all-pass tuner.
        float period = Dsp.RATE / aFrequency - 0.5f;
        int length = Math.Max(2, (int)period);
        float fraction = Math.Max(0.1f, period - length);
        float tuner = (1f - fraction) / (1f + fraction);
        var line = new float[length];
        float smooth = 0f;
        for (int i = 0; i < length; i++)
        {
            smooth += (aRandom.Bipolar - smooth) * (0.2f + 0.8f * aBrightness);
            line[i] = smooth;
        }
        float damping = 0.4985f + 0.0013f * aBrightness;
        float previous = 0f, tunerIn = 0f, tunerOut = 0f;
        int index = 0;
        for (int i = 0; i < output.Length; i++)
        {
            float current = line[index];
            output[i] = current;
            float averaged = (current + previous) * damping;
            previous = current;
            tunerOut = tuner * averaged + tunerIn - tuner * tunerOut;
            tunerIn = averaged;
            line[index] = tunerOut;
            if (++index == length) index = 0;
        }
        return output;
    }
}
