/*
 * Synthesises crowd and open-air sounds from noise and shouted vowels. All only pairs names with
 * render methods, so synthesis starts when a recipe is called with its random source. The render
 * methods mix beds from Babble with single voices from Shouts and hits from Claps, or with
 * filtered wind, through Dsp.Layer. The random source is shared along the way, so adding or
 * reordering a draw changes what later layers receive. Looping sounds render longer than LOOP and
 * finish in Loops.Seamless.
 */
namespace Vartane.Content.Audio;

/// <summary>The arena's audience (idle murmur, cheers, boos) and the results' open-air ambience.</summary>
public static class CrowdRecipes
{
    static readonly Vowel[] ALL_VOWELS = { Vowel.A, Vowel.E, Vowel.I, Vowel.O, Vowel.U, Vowel.Uh, Vowel.Ae };

    public static IEnumerable<SoundRecipe> All()
    {
        yield return new SoundRecipe("Effects/AudienceCheer", SoundFamily.CROWD, Cheer);
        yield return new SoundRecipe("Effects/AudienceBooh", SoundFamily.CROWD, Booh);
        yield return new SoundRecipe("Effects/AudienceIdle", SoundFamily.AMBIENCE, Idle, IsLoop: true);
        yield return new SoundRecipe("Effects/Ambient", SoundFamily.AMBIENCE, Ambient, IsLoop: true);
    }

    /// <summary>Many people talking at once: breathy noise through vowels that change syllable by syllable.</summary>
    static float[] Babble(float aSeconds, int aGroups, float aSyllablesPerSecond, Vowel[] aVowels, SynthRandom r)
    {
        var output = new float[Dsp.Frames(aSeconds)];
        for (int g = 0; g < aGroups; g++)
        {
            // A group may speak up to 1.3 times faster than this count assumes, so the lookup
            // below clamps to the last vowel: 3 s at 5 per second gives 17 syllables, but at rate
            // 6.5 the index would reach 19.
            int syllables = (int)(aSeconds * aSyllablesPerSecond) + 2;
            var vowels = Enumerable.Range(0, syllables).Select(_ => aVowels[(int)(r.Value * aVowels.Length)]).ToArray();
            float rate = aSyllablesPerSecond * r.Range(0.7f, 1.3f);
            float scale = r.Range(0.9f, 1.25f);
            Func<float, Vowel> at = t => vowels[Math.Min((int)(t * rate), syllables - 1)];
            var source = Noise.White(aSeconds, r);
            var voice = new float[source.Length];
            voice.Add(Filter.Band(source, t => at(t).F1 * scale, 5f), 1f);
            voice.Add(Filter.Band(source, t => at(t).F2 * scale, 7f), 0.5f);
            float phase = r.Value;
            // Squared sine gives one pulse per syllable, between 0.35 and 1; the random phase
            // keeps the groups from pulsing together.
            voice.Shape(t => 0.35f + 0.65f * MathF.Pow(MathF.Sin(MathF.PI * (t * rate + phase)), 2f));
            // Independent noises add in power, so dividing by the root of the group count keeps
            // the level about equal for any aGroups.
            output.Add(voice, 1f / MathF.Sqrt(aGroups));
        }
        return output.LowPass(5000f);
    }

    /// <summary>Single shouts standing out of the crowd.</summary>
    static float[] Shouts(float aSeconds, int aCount, float aLowHz, float aHighHz, Vowel[][] aWords, float aRise, SynthRandom r)
    {
        // A shout may start as late as aSeconds and last 0.8 s, so the extra second holds its end.
        var output = new float[Dsp.Frames(aSeconds + 1f)];
        for (int i = 0; i < aCount; i++)
        {
            var voice = new VoiceModel(r.Range(aLowHz, aHighHz), r.Range(0.95f, 1.2f), 0.1f, 0.35f, 0.2f);
            float length = r.Range(0.35f, 0.8f);
            var word = aWords[(int)(r.Value * aWords.Length)];
            // Pitch factors run from 1 to aRise at 40% of the shout, then ease to 90% of it; above
            // 1 sounds eager, below 1 sinks.
            var shout = Vocal.Cry(voice, length, word, Env.Points((0f, 1f), (length * 0.4f, aRise), (length, aRise * 0.9f)),
                Env.Adsr(0.03f, 0.1f, 0.8f, length - 0.12f, 0.12f), r);
            output.Add(shout, r.Range(0.2f, 0.5f), r.Value * aSeconds);
        }
        return output;
    }

    static float[] Claps(float aSeconds, int aCount, SynthRandom r)
    {
        // The extra 0.1 s holds a 0.03 s clap that starts at the very end.
        var output = new float[Dsp.Frames(aSeconds + 0.1f)];
        for (int i = 0; i < aCount; i++)
        {
            var clap = Noise.White(0.03f, r).BandPass(r.Range(900f, 2200f), 1.5f).Shape(Env.Perc(0.001f, 0.025f));
            output.Add(clap, r.Range(0.3f, 1f), r.Value * aSeconds);
        }
        return output;
    }

    static float[] Cheer(SynthRandom r)
    {
        const float SECONDS = 3f;
        var bed = Babble(SECONDS, 8, 5f, new[] { Vowel.A, Vowel.E, Vowel.Ae, Vowel.O }, r).Shape(Env.Swell(0.6f, SECONDS, 1.5f));
        // Shouts start within 1.8 s, so even the longest ends by 2.65 s, inside the 3 s bed.
        var shouts = Shouts(1.8f, 18, 120f, 260f, new[] { new[] { Vowel.E, Vowel.A }, new[] { Vowel.A }, new[] { Vowel.O, Vowel.A } }, 1.3f, r);
        var claps = Claps(2.4f, 70, r).Shape(Env.Swell(0.8f, 2.6f, 1f));
        return Dsp.Layer((bed, 1f, 0f), (shouts, 0.8f, 0.05f), (claps, 0.35f, 0.2f)).Room(0.9f, 0.3f, 0.8f);
    }

    static float[] Booh(SynthRandom r)
    {
        const float SECONDS = 2.4f;
        var bed = Babble(SECONDS, 8, 2f, new[] { Vowel.U, Vowel.O }, r).Shape(Env.Swell(0.5f, SECONDS, 1.5f));
        // A rise of 0.8 makes each boo fall in pitch, where the cheer's 1.3 climbs.
        var boos = Shouts(1.2f, 20, 95f, 170f, new[] { new[] { Vowel.U }, new[] { Vowel.O, Vowel.U } }, 0.8f, r);
        return Dsp.Layer((bed, 0.8f, 0f), (boos, 1f, 0.05f)).Room(0.9f, 0.3f, 0.8f);
    }

    static float[] Idle(SynthRandom r)
    {
        const float LOOP = 9f;
        // The second beyond LOOP matches the last argument of Loops.Seamless; change both
        // together.
        var murmur = Babble(LOOP + 1f, 10, 4f, ALL_VOWELS, r).LowPass(2500f);
        var calls = Shouts(LOOP, 5, 110f, 200f, new[] { new[] { Vowel.E, Vowel.O }, new[] { Vowel.A } }, 1.1f, r);
        var claps = Claps(LOOP, 14, r);
        var crowd = Dsp.Layer((murmur, 1f, 0f), (calls, 0.25f, 0f), (claps, 0.12f, 0f)).Room(0.9f, 0.3f, 0f);
        return Loops.Seamless(crowd, LOOP, 1f);
    }

    static float[] Ambient(SynthRandom r)
    {
        const float LOOP = 10f;
        float phase = r.Value * 6f;
        // The two sines sum to between -2 and 2, so gusts stays within 0 to 1.
        Func<float, float> gusts = t => 0.5f + 0.25f * (MathF.Sin(0.8f * t + phase) + MathF.Sin(1.9f * t + 2f * phase));
        var wind = Noise.Pink(LOOP + 1.5f, r);
        // One gust value drives both centre (400 to 2200 Hz) and gain (0.4 to 1.4), so stronger
        // wind is also brighter. The result is not assigned: the mix below relies on wind being
        // changed in place.
        wind.BandPass(t => 400f + 1800f * gusts(t), 1.5f).Shape(t => 0.4f + gusts(t));
        var far = Babble(LOOP + 1.5f, 6, 3f, ALL_VOWELS, r).LowPass(900f);
        return Loops.Seamless(Dsp.Layer((wind, 1f, 0f), (far, 0.25f, 0f)), LOOP, 1.5f);
    }
}
