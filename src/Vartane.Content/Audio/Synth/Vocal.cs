namespace Vartane.Content.Audio;

/// <summary>A formant voice: a buzzing throat with jitter and growl, shaped by three moving vowel resonances.</summary>
public static class Vocal
{
    /// <summary>
    /// A cry of the voice model: the pitch contour multiplies the model's pitch over time (seconds),
    /// the vowels are spread over the sound, and the envelope shapes its loudness.
    /// </summary>
    public static float[] Cry(VoiceModel aModel, float aSeconds, Vowel[] aVowels, Func<float, float> aPitch,
        Func<float, float> anEnvelope, SynthRandom aRandom)
    {
        var source = Throat(aModel, aSeconds, aPitch, aRandom);
        var output = new float[source.Length];
        float scale = aModel.FormantScale;
        Func<float, Vowel> vowelAt = t => Vowel.Along(aVowels, t / aSeconds);
        output.Add(Filter.Band(source, t => vowelAt(t).F1 * scale, 6f), 1.0f);
        output.Add(Filter.Band(source, t => vowelAt(t).F2 * scale, 9f), 0.55f);
        output.Add(Filter.Band(source, t => vowelAt(t).F3 * scale, 12f), 0.3f);
        output.Add(Filter.LowPass((float[])source.Clone(), 300f * scale), 0.25f);
        // Throats do not hiss above the top formants.
        output.LowPass(4500f * scale, 0.6f).Shape(anEnvelope);
        if (aModel.Rasp > 0f) output.Drive(1f + aModel.Rasp * 4f);
        return output;
    }

    /// <summary>The glottal buzz: a saw with a wandering pitch, a half-pitch growl and breath noise.</summary>
    static float[] Throat(VoiceModel aModel, float aSeconds, Func<float, float> aPitch, SynthRandom aRandom)
    {
        // About 1 % of slow pitch drift: no throat holds a note dead still.
        var pitchWander = Noise.White(aSeconds, aRandom).LowPass(6f);
        for (int i = 0; i < pitchWander.Length; i++) pitchWander[i] = 1f + pitchWander[i] * 0.9f;
        var buzz = Osc.Tone(aSeconds, t => aModel.Pitch * aPitch(t) * pitchWander[Math.Min((int)(t * Dsp.RATE), pitchWander.Length - 1)], Wave.Saw);
        if (aModel.Growl > 0f)
        {
            var under = Osc.Tone(aSeconds, t => aModel.Pitch * aPitch(t) * 0.5f, Wave.Sine);
            var flutter = Noise.White(aSeconds, aRandom).LowPass(40f);
            for (int i = 0; i < buzz.Length; i++)
                buzz[i] *= 1f + aModel.Growl * (0.8f * under[i] + 6f * flutter[i]);
        }
        var breath = Noise.White(aSeconds, aRandom).HighPass(400f);
        for (int i = 0; i < buzz.Length; i++) buzz[i] = buzz[i] * (1f - aModel.Breath) + breath[i] * aModel.Breath * 1.5f;
        return buzz;
    }
}
