namespace Vartane.Content.Audio;

/// <summary>Building blocks shared by many recipes: whooshes, thumps, booms, clangs, squelches, chimes.</summary>
public static class Kit
{
    /// <summary>Air pushed by a moving blade: band-passed noise swelling and sweeping between two centres.</summary>
    public static float[] Whoosh(float aSeconds, float aFromHz, float aToHz, float aQ, SynthRandom aRandom, float aPeakAt = 0.45f)
    {
        var air = Noise.White(aSeconds, aRandom);
        // Two passes: a steeper band, so the sweep is heard as a moving pitch of air.
        air.BandPass(Env.Glide(aFromHz, aToHz, aSeconds), aQ).BandPass(Env.Glide(aFromHz, aToHz, aSeconds), aQ);
        return air.Shape(Env.Swell(aSeconds * aPeakAt, aSeconds, 3f));
    }

    /// <summary>A body blow: a sine falling in pitch with a hard start.</summary>
    public static float[] Thump(float aFromHz, float aToHz, float aSeconds)
    {
        var body = Osc.Tone(aSeconds, Env.Glide(aFromHz, aToHz, aSeconds * 0.4f));
        return body.Shape(Env.Perc(0.002f, aSeconds));
    }

    /// <summary>A deep blast: a sub thump, low noise rumble closing down and a crackle.</summary>
    public static float[] Boom(float aSeconds, float aWeight, SynthRandom aRandom)
    {
        var sub = Thump(90f * aWeight, 32f * aWeight, aSeconds * 0.8f);
        var rumble = Noise.White(aSeconds, aRandom).LowPass(Env.Glide(3000f, 120f, aSeconds * 0.6f), 0.9f).Shape(Env.Perc(0.004f, aSeconds));
        var crackle = Noise.Dust(aSeconds * 0.6f, Env.Glide(900f, 30f, aSeconds * 0.6f), aRandom).BandPass(2500f, 0.8f).Shape(Env.Perc(0.01f, aSeconds * 0.5f));
        return Dsp.Layer((sub, 1f, 0f), (rumble, 1.3f, 0f), (crackle, 2.5f, 0.01f));
    }

    /// <summary>Struck metal: inharmonic partials and the click of the strike.</summary>
    public static float[] Clang(float aFundamental, float aDecay, SynthRandom aRandom, float aBrightness = 1f)
    {
        var ring = Modal.Strike(aDecay * 1.2f, Modal.Metal(aFundamental, aDecay, aRandom, aBrightness), aRandom);
        var click = Noise.White(0.03f, aRandom).HighPass(2500f).Shape(Env.Perc(0.0005f, 0.025f));
        return Dsp.Layer((ring, 0.5f, 0f), (click, 0.8f, 0f));
    }

    /// <summary>Something wet giving way: noise through a resonance that jumps about.</summary>
    public static float[] Squelch(float aSeconds, float aCentre, SynthRandom aRandom)
    {
        var wobble = Noise.White(aSeconds, aRandom).LowPass(30f);
        var wet = Noise.White(aSeconds, aRandom);
        wet.BandPass(t => aCentre * (1f + 40f * wobble[Math.Min((int)(t * Dsp.RATE), wobble.Length - 1)]), 4f);
        return wet.Shape(Env.Perc(0.004f, aSeconds));
    }

    /// <summary>Droplets: short ringing blips at random pitches and times, each falling in pitch.</summary>
    public static float[] Droplets(float aSeconds, int aCount, float aLowHz, float aHighHz, SynthRandom aRandom)
    {
        var output = new float[Dsp.Frames(aSeconds + 0.1f)];
        for (int d = 0; d < aCount; d++)
        {
            float hz = aRandom.Range(aLowHz, aHighHz);
            float length = aRandom.Range(0.02f, 0.06f);
            var drop = Osc.Tone(length, Env.Glide(hz, hz * 0.6f, length)).Shape(Env.Perc(0.001f, length));
            output.Add(drop, aRandom.Range(0.3f, 1f), aRandom.Value * aSeconds);
        }
        return output;
    }

    /// <summary>A bell-like tone: a sine with a few bright partials, ringing down.</summary>
    public static float[] Chime(float aHz, float aSeconds, SynthRandom aRandom, float aBrightness = 0.5f)
    {
        var modes = new[]
        {
            new Modal.Mode(aHz, 1f, aSeconds),
            new Modal.Mode(aHz * 2f, 0.5f * aBrightness, aSeconds * 0.6f),
            new Modal.Mode(aHz * 3.01f, 0.35f * aBrightness, aSeconds * 0.4f),
            new Modal.Mode(aHz * 4.2f, 0.2f * aBrightness, aSeconds * 0.25f),
        };
        return Modal.Strike(aSeconds, modes, aRandom).Shape(Env.Perc(0.002f, aSeconds * 3f));
    }

    /// <summary>Notes one after another, each on its own, ringing over the next: jingles and arpeggios.</summary>
    public static float[] Arpeggio(float[] aMidiNotes, float aStep, Func<float, float, float[]> aVoice)
    {
        var layers = aMidiNotes.Select((midi, i) => (aVoice(Note.Hz(midi), i), 1f, i * aStep)).ToArray();
        return Dsp.Layer(layers);
    }

    /// <summary>A brass-like tone: detuned saws whose filter opens with the breath.</summary>
    public static float[] Horn(float aHz, float aSeconds, SynthRandom aRandom, float aBrightness = 1f)
    {
        var body = Osc.Supersaw(aSeconds, Env.Wobble(aHz, 0.004f, 5.5f), 3, 8f, aRandom);
        body.LowPass(Env.Points((0f, 300f), (0.06f, 2600f * aBrightness), (aSeconds, 1400f * aBrightness)), 1.2f);
        return body.Shape(Env.Adsr(0.03f, 0.15f, 0.75f, aSeconds - 0.12f, 0.12f));
    }

    /// <summary>Grains of sand or gravel crushed underfoot.</summary>
    public static float[] Crunch(float aSeconds, float aCentre, SynthRandom aRandom)
    {
        var grains = Noise.Dust(aSeconds, Env.Glide(4000f, 400f, aSeconds), aRandom).BandPass(aCentre, 1.2f).LowPass(5000f);
        var hush = Noise.Pink(aSeconds, aRandom).BandPass(aCentre * 0.6f, 0.8f).Shape(Env.Perc(0.01f, aSeconds));
        return Dsp.Layer((grains, 3f, 0f), (hush, 0.8f, 0f));
    }
}
