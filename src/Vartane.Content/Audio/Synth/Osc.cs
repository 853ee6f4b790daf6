/*
 * Produces periodic waveforms by stepping a phase from 0 to 1 once per cycle. Tone reads the
 * frequency at each sample and advances the phase by it, so glides stay continuous. PolyBlep
 * rounds the jumps of saw and square, the triangle is integrated from that square, and Supersaw
 * mixes several saw Tones.
 */
namespace Vartane.Content.Audio;

public enum Wave { Sine, Triangle, Saw, Square }

/// <summary>Band-limited oscillators with a frequency that may change over time.</summary>
public static class Osc
{
    public static float[] Tone(float aSeconds, float aFrequency, Wave aWave = Wave.Sine) => Tone(aSeconds, _ => aFrequency, aWave);

    /// <summary>An oscillator whose frequency is a function of time in seconds (glides, vibrato, sweeps).</summary>
    public static float[] Tone(float aSeconds, Func<float, float> aFrequency, Wave aWave = Wave.Sine, float aStartPhase = 0f)
    {
        var output = new float[Dsp.Frames(aSeconds)];
        float phase = aStartPhase - MathF.Floor(aStartPhase);
        float triangle = 0f;
        for (int i = 0; i < output.Length; i++)
        {
            // Cycles per sample, about 0.01 at 440 Hz. Staying below 0.5 keeps PolyBlep's two
            // zones apart and lets one subtraction wrap the phase.
            float dt = Math.Clamp(aFrequency(i * Dsp.DT) * Dsp.DT, 0f, 0.49f);
            output[i] = aWave switch
            {
                Wave.Sine => MathF.Sin(2f * MathF.PI * phase),
                Wave.Saw => 2f * phase - 1f - PolyBlep(phase, dt),
                Wave.Square => Square(phase, dt),
                _ => triangle = Triangle(ref triangle, Square(phase, dt), dt),
            };
            phase += dt;
            if (phase >= 1f) phase -= 1f;
        }
        return output;
    }

    /// <summary>Several detuned saws: the body of pads, strings and brass.</summary>
    public static float[] Supersaw(float aSeconds, Func<float, float> aFrequency, int aVoices, float aDetuneCents, SynthRandom aRandom)
    {
        var output = new float[Dsp.Frames(aSeconds)];
        for (int v = 0; v < aVoices; v++)
        {
            // Voices spread evenly: three at 8 cents get -8, 0 and +8. A single voice would divide
            // zero by zero, hence the special case.
            float spread = aVoices == 1 ? 0f : (2f * v / (aVoices - 1) - 1f) * aDetuneCents;
            float ratio = MathF.Pow(2f, spread / 1200f);
            // Random start phases keep the voices from starting aligned; dividing by the root of
            // their number holds the power roughly steady.
            output.Add(Tone(aSeconds, t => aFrequency(t) * ratio, Wave.Saw, aRandom.Value), 1f / MathF.Sqrt(aVoices));
        }
        return output;
    }

    static float Square(float aPhase, float aDt)
    {
        float value = aPhase < 0.5f ? 1f : -1f;
        value += PolyBlep(aPhase, aDt);
        float shifted = aPhase + 0.5f;
        if (shifted >= 1f) shifted -= 1f;
        // The falling edge sits at half a cycle, so the phase is shifted to bring it to PolyBlep's
        // wrap point, and subtracted because it falls.
        return value - PolyBlep(shifted, aDt);
    }

    // A leaky integral of the band-limited square.
    static float Triangle(ref float aState, float aSquare, float aDt)
    {
        // Half a cycle lasts 0.5 / aDt samples, so the factor 4 gives a swing of about 2 at any
        // but very low pitch. The leak fades the offset left by starting at zero.
        aState = aState * 0.999f + 4f * aDt * aSquare;
        return aState;
    }

    /// <summary>
    /// Correction for an upward jump of 2 at the wrap: it climbs from 0 to 1 just before and from
    /// -1 to 0 just after, and is 0 elsewhere.
    /// </summary>
    static float PolyBlep(float aPhase, float aDt)
    {
        if (aPhase < aDt) { float t = aPhase / aDt; return t + t - t * t - 1f; }
        if (aPhase > 1f - aDt) { float t = (aPhase - 1f) / aDt; return t * t + t + t + 1f; }
        return 0f;
    }
}
