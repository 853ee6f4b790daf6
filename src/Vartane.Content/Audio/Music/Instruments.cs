/*
 * Synthesises the single notes that Band caches and the themes mix. A method builds its note from
 * oscillators, filtered noise or a plucked string, then shapes it with envelopes. Band keys its
 * cache on instrument, pitch and length alone, so a new parameter that changes the sound must also
 * enter that key. A cached note is one shared array, repeated with the same noise.
 */
namespace Vartane.Content.Audio;

/// <summary>The band: arena drums, a growling bass, a string pad, a lyre and a brass lead. Each returns one mono note.</summary>
public static class Instruments
{
    public static float[] Kick(SynthRandom r)
    {
        var body = Osc.Tone(0.45f, Env.Glide(160f, 42f, 0.12f)).Shape(Env.Perc(0.002f, 0.45f));
        var click = Noise.White(0.01f, r).LowPass(5000f).Shape(Env.Perc(0.0003f, 0.008f));
        return Dsp.Layer((body, 1f, 0f), (click, 0.3f, 0f));
    }

    public static float[] Snare(SynthRandom r)
    {
        var rattle = Noise.White(0.25f, r).HighPass(1200f).Shape(Env.Perc(0.001f, 0.22f));
        var skin = Osc.Tone(0.15f, Env.Glide(240f, 170f, 0.05f)).Shape(Env.Perc(0.001f, 0.13f));
        return Dsp.Layer((rattle, 0.7f, 0f), (skin, 0.6f, 0f));
    }

    public static float[] Hat(float aLength, SynthRandom r) => Noise.White(aLength, r).HighPass(7500f).Shape(Env.Perc(0.0005f, aLength));

    /// <summary>A big low drum with a skin slap: the arena's heartbeat.</summary>
    public static float[] Taiko(float aPitch, SynthRandom r)
    {
        // The pitch drops from 1.6 times the asked value: a taiko at 60 Hz starts at 96 Hz.
        var boom = Osc.Tone(0.9f, Env.Glide(aPitch * 1.6f, aPitch, 0.08f)).Shape(Env.Perc(0.003f, 0.9f));
        var slap = Noise.White(0.08f, r).LowPass(1500f).Shape(Env.Perc(0.001f, 0.07f));
        return Dsp.Layer((boom, 1f, 0f), (slap, 0.5f, 0f));
    }

    public static float[] Cymbal(float aLength, SynthRandom r)
    {
        var wash = Noise.White(aLength, r).HighPass(5000f).Shape(Env.Perc(0.005f, aLength));
        return wash.RingMod(3100f, 0.3f);
    }

    public static float[] Bass(float aHz, float aLength)
    {
        // The extra 0.05 s holds the envelope's release, which begins at aLength; a shorter buffer
        // would cut the fade.
        var saw = Osc.Tone(aLength + 0.05f, aHz, Wave.Saw);
        var sub = Osc.Tone(aLength + 0.05f, aHz);
        // Filters saw in place, so the result is not assigned. The cutoff falls from 1800 to 500
        // Hz in 0.12 s, which gives the note its bright attack.
        saw.LowPass(Env.Points((0f, 1800f), (0.12f, 500f), (aLength, 350f)), 1.3f);
        // The envelope comes after the drive, so the distortion does not change as the note fades.
        return Dsp.Layer((saw, 0.7f, 0f), (sub, 0.6f, 0f)).Drive(1.5f).Shape(Env.Adsr(0.004f, 0.1f, 0.8f, aLength, 0.05f));
    }

    /// <summary>A sustained string chord voice: slow bow, detuned, warm.</summary>
    public static float[] Pad(float aHz, float aLength, SynthRandom r)
    {
        var strings = Osc.Supersaw(aLength + 0.4f, Env.Wobble(aHz, 0.003f, 4.7f), 3, 12f, r);
        strings.LowPass(1400f, 0.8f);
        return strings.Shape(Env.Adsr(0.25f, 0.3f, 0.8f, aLength, 0.4f));
    }

    /// <summary>
    /// The 0.6 s beyond aLength is 0.3 s more of hold and 0.3 s of release.
    /// </summary>
    public static float[] Lyre(float aHz, float aLength, SynthRandom r) =>
        Pluck.String(aHz, aLength + 0.6f, 0.55f, r).Shape(Env.Adsr(0.001f, 0.1f, 0.9f, aLength + 0.3f, 0.3f));

    public static float[] Brass(float aHz, float aLength, SynthRandom r)
    {
        var horn = Kit.Horn(aHz, aLength + 0.12f, r, 0.9f);
        var vibrato = Osc.Tone(aLength + 0.12f, Env.Wobble(aHz * 2f, 0.006f, 5f), Wave.Triangle).Shape(Env.Adsr(0.08f, 0.1f, 0.6f, aLength, 0.12f));
        return Dsp.Layer((horn, 1f, 0f), (vibrato, 0.1f, 0f));
    }
}
