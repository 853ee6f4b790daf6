/*
 * Pairs sound names with deferred synthesis: All yields the recipes, and no audio is computed
 * until a recipe is synthesised and its delegate receives a SynthRandom. The private method behind
 * it then either shapes one Vocal.Cry or mixes several short buffers through Dsp.Layer, whose
 * tuples read as buffer, gain and start in seconds; many end with a touch of Room. Nothing is kept
 * between calls, so numbered variants differ by the arguments All passes and by the noise drawn.
 * SoundBank keys its clips by these names and throws on a duplicate, so a new name must be unique
 * across all the recipe classes.
 */
namespace Vartane.Content.Audio;

/// <summary>Sounds of bodies and blades: swings, flesh and metal hits, splatters, footsteps, the player's death and the special cries.</summary>
public static class CharacterRecipes
{
    public static IEnumerable<SoundRecipe> All()
    {
        // Swings: length, sweep from and to, resonance.
        (float S, float From, float To, float Q)[] swings = { (0.28f, 600f, 2600f, 2.5f), (0.36f, 1100f, 1500f, 5f), (0.24f, 2200f, 700f, 2f) };
        for (int n = 1; n <= 3; n++)
        {
            // The lambda runs long after the loop has moved on, and a for loop has one n shared by
            // all its passes. Reading swings[n - 1] inside the lambda would see n = 4 and overrun
            // the array, so each pass copies what it needs into a local; the loops below do the
            // same with k. The name is formatted at once and may use n directly.
            var w = swings[n - 1];
            yield return new SoundRecipe($"Character/Melee{n}", SoundFamily.WHOOSH, r => Swing(w.S, w.From, w.To, w.Q, r));
        }
        (float Thump, float Squelch, bool Crack)[] flesh = { (140f, 650f, false), (115f, 950f, false), (165f, 480f, true) };
        for (int n = 1; n <= 3; n++)
        {
            var f = flesh[n - 1];
            yield return new SoundRecipe($"Character/HitFlesh{n}", SoundFamily.GORE, r => FleshHit(f.Thump, f.Squelch, f.Crack, r));
        }
        float[] metal = { 430f, 545f, 360f };
        for (int n = 1; n <= 3; n++)
        {
            float hz = metal[n - 1];
            int k = n;
            // The second argument lengthens the ring with the number: 0.85, 1.0 and 1.15.
            yield return new SoundRecipe($"Character/HitMetal{n}", SoundFamily.IMPACT, r => MetalHit(hz, 0.7f + 0.15f * k, r));
        }
        for (int n = 1; n <= 2; n++)
        {
            int k = n;
            // Variant 1 lasts 0.5 s with 32 drops, variant 2 lasts 0.65 s with 44.
            yield return new SoundRecipe($"Character/Splatter{n}", SoundFamily.GORE, r => Splatter(0.35f + 0.15f * k, 20 + 12 * k, r));
        }
        for (int n = 1; n <= 4; n++)
        {
            int k = n;
            yield return new SoundRecipe($"Character/Death{n}", SoundFamily.VOICE, r => PlayerDeath(k, r));
        }
        for (int n = 1; n <= 2; n++)
        {
            int k = n;
            yield return new SoundRecipe($"Character/StepSand{n}", SoundFamily.FOOTSTEP, r => SandStep(k == 1 ? 2300f : 1800f, r));
            yield return new SoundRecipe($"Character/StepSplash{n}", SoundFamily.FOOTSTEP, r => SplashStep(k == 1 ? 1900f : 1500f, r));
        }
        yield return new SoundRecipe("Character/StepLeft", SoundFamily.FOOTSTEP, r => HeavyStep(68f, r));
        yield return new SoundRecipe("Character/StepRight", SoundFamily.FOOTSTEP, r => HeavyStep(60f, r));
        for (int n = 1; n <= 3; n++)
        {
            int k = n;
            yield return new SoundRecipe($"Character/Scared{n}", SoundFamily.VOICE, r => Scared(k, r));
            yield return new SoundRecipe($"Character/Enemy/HitShield{n}", SoundFamily.IMPACT, r => ShieldBlock(300f + 60f * k, r));
            // Centred on the middle variant, giving pitch factors of 0.94, 1 and 1.06, so the
            // three stay recognisable as one cue.
            yield return new SoundRecipe($"Character/Enemy/WindUp{n}", SoundFamily.IMPACT, r => WindUp(1f + 0.06f * (k - 2), r));
            yield return new SoundRecipe($"Character/Flavius/FlaviusKamikaze{n}", SoundFamily.VOICE, r => Kamikaze(k, r));
        }
        // CryRecipes makes a Taunt1 for Zaduzu, Brutus and Porcius only; adding Flavius there
        // would clash with this name.
        yield return new SoundRecipe("Character/Flavius/FlaviusTaunt1", SoundFamily.VOICE, Laugh);
        yield return new SoundRecipe("Character/Zaduzu/ZaduzuYell", SoundFamily.VOICE, Yell);
        yield return new SoundRecipe("Character/Zaduzu/ZaduzuMenuLand", SoundFamily.IMPACT, Landing);
    }

    /// <summary>
    /// Only the edge layer follows the arguments, rising in the first two variants and falling from
    /// 2200 to 700 in the third. The low body is the same for each swing and gives them a common
    /// weight.
    /// </summary>
    static float[] Swing(float aSeconds, float aFrom, float aTo, float aQ, SynthRandom r)
    {
        var edge = Kit.Whoosh(aSeconds, aFrom, aTo, aQ, r, 0.5f);
        var body = Kit.Whoosh(aSeconds, 250f, 450f, 1f, r, 0.55f);
        return Dsp.Layer((edge, 1f, 0f), (body, 0.6f, 0f));
    }

    static float[] FleshHit(float aThump, float aSquelch, bool aCrack, SynthRandom r)
    {
        var thump = Kit.Thump(aThump, aThump * 0.4f, 0.22f);
        var smack = Noise.White(0.06f, r).LowPass(1800f).Shape(Env.Perc(0.001f, 0.05f));
        var wet = Kit.Squelch(0.2f, aSquelch, r);
        // A list rather than a direct Layer call, because the number of layers depends on aCrack.
        var layers = new List<(float[], float, float)> { (thump, 1f, 0f), (smack, 0.7f, 0f), (wet, 0.9f, 0.01f) };
        if (aCrack) layers.Add((Noise.White(0.02f, r).HighPass(3000f).Shape(Env.Perc(0.0005f, 0.015f)), 0.6f, 0.004f));
        return Dsp.Layer(layers.ToArray());
    }

    static float[] MetalHit(float aHz, float aDecay, SynthRandom r)
    {
        var ring = Kit.Clang(aHz, aDecay, r);
        var scrape = Noise.White(0.12f, r).BandPass(Env.Glide(5000f, 2500f, 0.12f), 3f).Shape(Env.Perc(0.001f, 0.1f));
        var body = Kit.Thump(180f, 90f, 0.1f);
        // The three layers start together so they fuse into one blow; the thump lends weight that
        // the ring and scrape lack.
        return Dsp.Layer((ring, 1f, 0f), (scrape, 0.4f, 0f), (body, 0.5f, 0f)).Room(0.3f, 0.15f, 0.3f);
    }

    static float[] Splatter(float aSeconds, int aDrops, SynthRandom r)
    {
        var drops = Kit.Droplets(aSeconds, aDrops, 350f, 1600f, r);
        var slap = Noise.White(0.1f, r).LowPass(2500f).Shape(Env.Perc(0.002f, 0.09f));
        var wet = Kit.Squelch(aSeconds * 0.6f, 800f, r);
        return Dsp.Layer((slap, 0.8f, 0f), (wet, 0.8f, 0.01f), (drops, 0.5f, 0.03f));
    }

    static float[] PlayerDeath(int n, SynthRandom r)
    {
        // One vowel path per variant, so n must be 1 to 4; any other value throws here.
        var path = new[] { new[] { Vowel.A, Vowel.O, Vowel.U }, new[] { Vowel.Ae, Vowel.A }, new[] { Vowel.O, Vowel.Uh, Vowel.U }, new[] { Vowel.E, Vowel.A, Vowel.Uh } }[n - 1];
        float seconds = 1.1f + 0.15f * n;
        var pitch = Env.Points((0f, 1.25f), (0.15f, 1.35f), (seconds * 0.6f, 1.0f), (seconds, 0.55f));
        // The with expression makes a changed copy, leaving the shared Zaduzu voice as it is for
        // other cries. The last two envelope times are 0.55 and 0.45 of the length, so together
        // they fill the cry exactly.
        var cry = Vocal.Cry(Voices.Zaduzu with { Growl = 0.45f }, seconds, path, pitch, Env.Adsr(0.02f, 0.3f, 0.7f, seconds * 0.55f, seconds * 0.45f), r);
        // The returned buffer is not used, so the wobble reaches the sound only through RingMod
        // writing into cry itself. It has to come before Room, which would otherwise add its
        // reflections from the unmodulated voice.
        if (n == 4) cry.RingMod(11f, 0.4f);
        return cry.Room(0.5f, 0.2f, 0.5f);
    }

    static float[] SandStep(float aCentre, SynthRandom r)
    {
        var crunch = Kit.Crunch(0.13f, aCentre, r);
        var heel = Kit.Thump(110f, 60f, 0.08f);
        return Dsp.Layer((heel, 0.5f, 0f), (crunch, 1f, 0.005f));
    }

    static float[] SplashStep(float aCentre, SynthRandom r)
    {
        // The band falls to 35% of its start, for example from 1900 to 665, within 0.2 s of the
        // 0.22 s noise.
        var splash = Noise.White(0.22f, r).BandPass(Env.Glide(aCentre, aCentre * 0.35f, 0.2f), 2.5f).Shape(Env.Perc(0.004f, 0.2f));
        var drops = Kit.Droplets(0.18f, 8, 500f, 1500f, r);
        var plop = Kit.Thump(220f, 90f, 0.07f);
        return Dsp.Layer((plop, 0.5f, 0f), (splash, 1f, 0f), (drops, 0.35f, 0.03f));
    }

    static float[] HeavyStep(float aHz, SynthRandom r)
    {
        // The pitch drops by half, from 68 to 34 for the left foot and from 60 to 30 for the
        // right.
        var boom = Kit.Thump(aHz, aHz * 0.5f, 0.45f);
        var dirt = Kit.Crunch(0.25f, 900f, r);
        return Dsp.Layer((boom, 1f, 0f), (dirt, 0.6f, 0.01f)).Room(0.5f, 0.12f, 0.4f);
    }

    static float[] Scared(int n, SynthRandom r)
    {
        float seconds = 0.4f + 0.12f * n;
        var path = new[] { new[] { Vowel.E, Vowel.I }, new[] { Vowel.A, Vowel.E }, new[] { Vowel.O, Vowel.I } }[n - 1];
        // Pitch points are multiples of the voice's own pitch, and Times lays a tremble over them.
        // Variant 1 lasts 0.52 s and peaks at 1.55 after 0.364 s; variant 3 lasts 0.76 s and peaks
        // at 1.75.
        var pitch = Env.Points((0f, 1f), (seconds * 0.7f, 1.45f + 0.1f * n), (seconds, 1.3f)).Times(Env.Wobble(1f, 0.05f, 9f));
        return Vocal.Cry(Voices.Scared, seconds, path, pitch, Env.Adsr(0.02f, 0.1f, 0.8f, seconds - 0.1f, 0.1f), r).Room(0.3f, 0.12f, 0.3f);
    }

    static float[] ShieldBlock(float aHz, SynthRandom r)
    {
        var ring = Kit.Clang(aHz, 0.45f, r, 0.8f);
        var board = Modal.Strike(0.2f, Modal.Wood(170f, 0.12f, r), r);
        var knock = Kit.Thump(150f, 70f, 0.12f);
        return Dsp.Layer((ring, 0.9f, 0f), (board, 0.7f, 0f), (knock, 0.8f, 0f)).Room(0.3f, 0.15f, 0.3f);
    }

    /// <summary>
    /// An enemy's wind-up, the cue to raise the shield: the blade scraping back with a rising pitch, a bright glint at the
    /// top of the pull and a short grunt of effort. Nothing else in the fight rises like it.
    /// </summary>
    static float[] WindUp(float aPitch, SynthRandom r)
    {
        const float PULL = 0.2f;
        // The same gliding band is applied twice to narrow the noise further, so the rise is heard
        // as a pitch rather than a hiss. Both glides must keep the same limits, or the second
        // would cut away what the first lets through.
        var scrape = Noise.White(PULL, r).BandPass(Env.Glide(900f * aPitch, 4200f * aPitch, PULL), 6f).BandPass(Env.Glide(900f * aPitch, 4200f * aPitch, PULL), 6f)
            .Shape(Env.Swell(PULL * 0.85f, PULL, 2f));
        var glint = Kit.Clang(1850f * aPitch, 0.25f, r, 1.4f);
        var grunt = Kit.Thump(150f * aPitch, 110f * aPitch, 0.14f);
        // The glint starts at 0.17 s, the very moment the scrape's swell peaks; both use PULL *
        // 0.85 and must change together.
        return Dsp.Layer((scrape, 1.2f, 0f), (grunt, 0.3f, 0.03f), (glint, 0.8f, PULL * 0.85f)).Room(0.25f, 0.1f, 0.25f);
    }

    static float[] Kamikaze(int n, SynthRandom r)
    {
        float seconds = 0.75f + 0.15f * n;
        var path = new[] { new[] { Vowel.I, Vowel.A, Vowel.E }, new[] { Vowel.A, Vowel.Ae, Vowel.A }, new[] { Vowel.E, Vowel.I, Vowel.A } }[n - 1];
        // Starts at 1.5 and climbs to 2.15, 2.3 or 2.45 for variants 1 to 3, then ends at 1.7,
        // still above its start, so the cry never sounds like a dying one.
        var pitch = Env.Points((0f, 1.5f), (seconds * 0.4f, 2.0f + 0.15f * n), (seconds, 1.7f)).Times(Env.Wobble(1f, 0.06f, 7f));
        var voice = Voices.Flavius with { Rasp = 0.6f };
        return Vocal.Cry(voice, seconds, path, pitch, Env.Adsr(0.02f, 0.1f, 0.85f, seconds - 0.15f, 0.15f), r).Room(0.4f, 0.15f, 0.4f);
    }

    static float[] Laugh(SynthRandom r)
    {
        const float SECONDS = 1.3f;
        // Each positive half of the sine opens the voice for about 0.18 s and each negative half
        // shuts it, so a "ha" begins every 0.36 s: at 0, 0.36, 0.73 and 1.09 s, the last closed at
        // 1.15 s. The Max must come before the Pow, since a negative base with exponent 1.5 gives
        // NaN. The final factor fades later bursts, down to about 0.69 at the third one's peak.
        Func<float, float> gate = t => t > 1.15f ? 0f : MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * 5.5f * t)), 1.5f) * (1f - t / SECONDS * 0.5f);
        var pitch = Env.Points((0f, 1.35f), (SECONDS, 1.0f));
        var laugh = Vocal.Cry(Voices.Flavius, SECONDS, new[] { Vowel.A, Vowel.Ae, Vowel.A }, pitch, gate, r);
        return laugh.Room(0.35f, 0.15f, 0.3f);
    }

    static float[] Yell(SynthRandom r)
    {
        const float SECONDS = 1.5f;
        var pitch = Env.Points((0f, 0.95f), (0.2f, 1.35f), (1.1f, 1.4f), (SECONDS, 1.1f));
        // Growl and rasp are set on a copy, for this yell alone. The envelope's 1.2 s and 0.3 s
        // add up to SECONDS.
        var yell = Vocal.Cry(Voices.Zaduzu with { Growl = 0.5f, Rasp = 0.6f }, SECONDS, new[] { Vowel.A, Vowel.A, Vowel.O }, pitch,
            Env.Adsr(0.04f, 0.2f, 0.85f, SECONDS - 0.3f, 0.3f), r);
        return yell.Room(0.7f, 0.25f, 0.8f);
    }

    static float[] Landing(SynthRandom r)
    {
        var boom = Kit.Boom(0.9f, 0.8f, r);
        var dirt = Kit.Crunch(0.4f, 1200f, r);
        var armour = Kit.Clang(900f, 0.25f, r, 0.6f);
        // Dirt and armour trail the boom by 10 and 20 ms, so the impact is heard first and the
        // debris and rattle as its result.
        return Dsp.Layer((boom, 1f, 0f), (dirt, 0.7f, 0.01f), (armour, 0.3f, 0.02f)).Room(0.6f, 0.18f, 0.6f);
    }
}
