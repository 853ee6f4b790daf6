/*
 * Synthesises the one-shot and looping sounds of the arena's objects and weapons. All pairs each
 * name with a render method, and numbered variants go through lambdas that pass a number, pitch or
 * flag. Rendering happens when a recipe is called: a method builds short parts from noise, struck
 * modes, plucks and Kit helpers, then Dsp.Layer mixes them as (sound, gain, start in seconds),
 * often followed by Room. WoodKnock and BoneRattle also serve as building blocks for other sounds
 * here.
 */
namespace Vartane.Content.Audio;

/// <summary>Arena machinery, weapons, crates, orbs, explosions and the results scenery.</summary>
public static class EffectRecipes
{
    public static IEnumerable<SoundRecipe> All()
    {
        yield return new SoundRecipe("Effects/Start", SoundFamily.STINGER, FightStart);
        yield return new SoundRecipe("Effects/OpenGate", SoundFamily.MACHINERY, OpenGate);
        yield return new SoundRecipe("Effects/CloseGate", SoundFamily.MACHINERY, CloseGate);
        yield return new SoundRecipe("Effects/ExplosionMedium", SoundFamily.EXPLOSION, Explosion);
        yield return new SoundRecipe("Effects/ShotGun", SoundFamily.EXPLOSION, ShotGun);
        yield return new SoundRecipe("Effects/SpinAttack", SoundFamily.WHOOSH, Spin);
        yield return new SoundRecipe("Effects/ShieldBurst", SoundFamily.EXPLOSION, r => ShieldBurst(false, r));
        yield return new SoundRecipe("Effects/SpecialShieldBurst", SoundFamily.EXPLOSION, r => ShieldBurst(true, r));
        for (int n = 1; n <= 2; n++)
        {
            // Declared inside the loop, so each lambda keeps its own pitch.
            float hz = n == 1 ? 260f : 330f;
            yield return new SoundRecipe($"Effects/HitCrate{n}", SoundFamily.IMPACT, r => WoodKnock(hz, r));
        }
        for (int n = 1; n <= 3; n++)
        {
            // The lambdas need a copy because a for loop has one n for all its rounds. A recipe
            // run after the loop would otherwise see n as 4, which is past the end of OrbPing's
            // note table.
            int k = n;
            yield return new SoundRecipe($"Effects/HitOrb{n}", SoundFamily.IMPACT, r => OrbPing(k, r));
            yield return new SoundRecipe($"Effects/CrateHitGround{n}", SoundFamily.IMPACT, r => CrateLanding(k, r));
            yield return new SoundRecipe($"Effects/SpecialWeaponWhoosh{n}", SoundFamily.WHOOSH, r => MagicWhoosh(k, r));
        }
        yield return new SoundRecipe("Effects/OpenCrate", SoundFamily.IMPACT, OpenCrate);
        yield return new SoundRecipe("Effects/OpenOrb", SoundFamily.IMPACT, OpenOrb);
        yield return new SoundRecipe("Effects/AttackBowPull", SoundFamily.WHOOSH, BowPull);
        yield return new SoundRecipe("Effects/AttackBowRelease", SoundFamily.WHOOSH, BowRelease);
        yield return new SoundRecipe("Effects/AttackBowArrowHit", SoundFamily.IMPACT, ArrowHit);
        yield return new SoundRecipe("Effects/SkullPileRiseStart", SoundFamily.MACHINERY, SkullPileStart);
        // The loop flag goes with a sound that ends in Loops.Seamless; the one-shots here do
        // without both.
        yield return new SoundRecipe("Effects/SkullPileRiseLoop", SoundFamily.AMBIENCE, SkullPileLoop, IsLoop: true);
        yield return new SoundRecipe("Effects/Crows", SoundFamily.VOICE, Crows);
        yield return new SoundRecipe("Effects/DownGradePower", SoundFamily.PICKUP, DownGrade);
    }

    /// <summary>A war horn over a big drum: the fight begins.</summary>
    static float[] FightStart(SynthRandom r)
    {
        // The notes are a root with the fifth and octave above it (7 and 12 semitones), open and
        // neither major nor minor. The top horn enters 0.08 s late and is 0.1 s shorter, so it
        // ends just before the others.
        var horn = Dsp.Layer((Kit.Horn(Note.Hz(50), 1.3f, r, 0.8f), 1f, 0f), (Kit.Horn(Note.Hz(57), 1.3f, r, 0.8f), 0.7f, 0f), (Kit.Horn(Note.Hz(62), 1.2f, r), 0.6f, 0.08f));
        var drum = Dsp.Layer((Kit.Thump(110f, 50f, 0.6f), 1f, 0f), (Noise.White(0.3f, r).LowPass(900f).Shape(Env.Perc(0.002f, 0.25f)), 0.5f, 0f));
        return Dsp.Layer((drum, 1f, 0f), (horn, 0.5f, 0.02f), (Kit.Clang(320f, 1.2f, r, 0.7f), 0.25f, 0f)).Room(0.85f, 0.3f, 1f);
    }

    /// <summary>Stone grinding down its slot: a rumbling, stuttering scrape with chain rattle.</summary>
    static float[] OpenGate(SynthRandom r)
    {
        const float SECONDS = 1.4f;
        var rumble = Noise.Brown(SECONDS, r).LowPass(220f).Gain(3f);
        // The scrape's centre wanders between 400 and 1000 Hz about three times a second.
        var grind = Noise.White(SECONDS, r).BandPass(t => 700f + 300f * MathF.Sin(2f * MathF.PI * 3.1f * t), 2f);
        // Gain stutters between 0.2 and 1. The inner sine bends the 13 Hz rate by 2 x 2.3 Hz, so
        // it drifts between 8.4 and 17.6 Hz and avoids a mechanical tremolo. The result is
        // dropped, so grind has to be changed in place.
        grind.Shape(t => 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 13f * t + 2f * MathF.Sin(2f * MathF.PI * 2.3f * t)));
        var chain = new float[Dsp.Frames(SECONDS)];
        // Nine links rattle at roughly even steps with up to 0.05 s of jitter. The last starts by
        // 1.14 s and rings 0.12 s, so it fits the 1.4 s buffer.
        for (int i = 0; i < 9; i++) chain.Add(Kit.Clang(r.Range(1800f, 2600f), 0.12f, r, 0.5f), 0.15f, 0.05f + i * 0.13f + r.Range(0f, 0.05f));
        var start = Kit.Thump(90f, 50f, 0.3f);
        var body = Dsp.Layer((rumble, 1f, 0f), (grind, 0.5f, 0f), (chain, 1f, 0f)).Shape(Env.Adsr(0.1f, 0.2f, 0.85f, SECONDS - 0.3f, 0.3f));
        // The starting thump is layered outside the body's envelope, whose 0.1 s attack would
        // blunt its hit.
        return Dsp.Layer((start, 0.7f, 0f), (body, 1f, 0f)).Room(0.6f, 0.2f, 0.5f);
    }

    /// <summary>The gate slams home: a heavy boom, a ringing iron clang and settling debris.</summary>
    static float[] CloseGate(SynthRandom r)
    {
        var boom = Kit.Boom(1f, 0.9f, r);
        var iron = Kit.Clang(140f, 1.1f, r, 0.9f);
        var grit = Kit.Crunch(0.4f, 1500f, r);
        return Dsp.Layer((boom, 1f, 0f), (iron, 0.6f, 0f), (grit, 0.4f, 0.05f)).Room(0.7f, 0.25f, 0.8f);
    }

    /// <summary>
    /// Three stages: a crack of 0.05 s, the low blast, then debris from 0.1 s whose grains thin out
    /// from a rate of 200 to 5. Drive comes after the mix, so the layers distort together as one
    /// blast, and before Room, so the reverb itself is not driven.
    /// </summary>
    static float[] Explosion(SynthRandom r)
    {
        var blast = Kit.Boom(2f, 1f, r);
        var crack = Noise.White(0.05f, r).Shape(Env.Perc(0.0005f, 0.04f));
        var debris = Noise.Dust(1.5f, Env.Glide(200f, 5f, 1.5f), r).BandPass(1800f, 1f).Shape(Env.Perc(0.2f, 1.3f));
        return Dsp.Layer((crack, 0.7f, 0f), (blast, 1f, 0f), (debris, 4f, 0.1f)).Drive(1.5f).Room(0.8f, 0.25f, 1f);
    }

    static float[] ShotGun(SynthRandom r)
    {
        // The closing low-pass takes the crack from bright to dull within 0.08 s, handing over to
        // the thump and the 600 Hz body that start with it.
        var crack = Noise.White(0.08f, r).LowPass(Env.Glide(9000f, 1500f, 0.08f)).Shape(Env.Perc(0.0005f, 0.07f));
        var boom = Kit.Thump(130f, 45f, 0.35f);
        var body = Noise.White(0.3f, r).LowPass(600f).Shape(Env.Perc(0.002f, 0.25f));
        return Dsp.Layer((crack, 1f, 0f), (boom, 1f, 0f), (body, 0.8f, 0f)).Drive(2f).Room(0.6f, 0.25f, 0.6f);
    }

    /// <summary>A blade whirled around: three whooshes rising, close on each other.</summary>
    static float[] Spin(SynthRandom r) => Dsp.Layer(
        (Kit.Whoosh(0.3f, 500f, 1400f, 2.5f, r), 1f, 0f),
        (Kit.Whoosh(0.3f, 700f, 1900f, 2.5f, r), 1f, 0.17f),
        (Kit.Whoosh(0.35f, 900f, 2600f, 2.5f, r), 1f, 0.34f),
        (Osc.Tone(0.8f, Env.Glide(300f, 900f, 0.7f), Wave.Saw).LowPass(1200f).Shape(Env.Swell(0.5f, 0.8f)), 0.08f, 0f));

    /// <summary>
    /// Both variants share the thump and the falling gust. The special one appends a rising chime
    /// arpeggio and a square tone climbing from 200 to 1600 Hz against the gust; a list is used
    /// because the number of layers varies.
    /// </summary>
    static float[] ShieldBurst(bool aSpecial, SynthRandom r)
    {
        var thump = Kit.Boom(0.9f, 0.9f, r);
        var gust = Kit.Whoosh(0.7f, 2500f, 300f, 1.2f, r, 0.15f);
        var layers = new List<(float[], float, float)> { (thump, 1f, 0f), (gust, 0.8f, 0f) };
        if (aSpecial)
        {
            var shimmer = Kit.Arpeggio(new[] { 74f, 78f, 81f, 86f, 90f }, 0.05f, (hz, _) => Kit.Chime(hz, 0.9f, r, 0.8f));
            layers.Add((shimmer, 0.35f, 0.03f));
            layers.Add((Osc.Tone(0.9f, Env.Glide(200f, 1600f, 0.8f), Wave.Square).LowPass(2500f).Shape(Env.Perc(0.01f, 0.8f)), 0.1f, 0f));
        }
        return Dsp.Layer(layers.ToArray()).Room(0.7f, 0.25f, 0.8f);
    }

    /// <summary>
    /// The knock and thump follow aHz, so one number moves the whole hit: 260 Hz gives a click
    /// around 1040 Hz and a thump falling from 130 to 78 Hz. Room is already applied here, which
    /// callers that reuse the knock inherit.
    /// </summary>
    static float[] WoodKnock(float aHz, SynthRandom r)
    {
        var board = Modal.Strike(0.35f, Modal.Wood(aHz, 0.14f, r), r);
        var knock = Noise.White(0.02f, r).BandPass(aHz * 4f, 1f).Shape(Env.Perc(0.0005f, 0.015f));
        return Dsp.Layer((board, 1f, 0f), (knock, 0.6f, 0f), (Kit.Thump(aHz * 0.5f, aHz * 0.3f, 0.1f), 0.4f, 0f)).Room(0.3f, 0.12f, 0.3f);
    }

    static float[] OrbPing(int n, SynthRandom r)
    {
        // Only n from 1 to 3 has a note; together the three pings spell a major chord.
        float hz = Note.Hz(new[] { 84f, 88f, 91f }[n - 1]);
        // The upper modes are not whole multiples of hz, which makes the ring glassy rather than
        // like a string, and they are weaker and shorter the higher they lie.
        var glass = Modal.Strike(1.2f, new[] { new Modal.Mode(hz, 1f, 1f), new Modal.Mode(hz * 2.32f, 0.5f, 0.6f), new Modal.Mode(hz * 4.25f, 0.3f, 0.3f), new Modal.Mode(hz * 6.63f, 0.2f, 0.2f) }, r);
        var tick = Noise.White(0.01f, r).HighPass(4000f).Shape(Env.Perc(0.0003f, 0.008f));
        return Dsp.Layer((glass, 1f, 0f), (tick, 0.5f, 0f)).RingMod(5f, 0.2f).Room(0.6f, 0.25f, 0.6f);
    }

    /// <summary>
    /// A higher n deepens the thud while brightening board and sand: n = 1 gives 108, 240 and 1700
    /// Hz, n = 3 gives 84, 320 and 2300 Hz.
    /// </summary>
    static float[] CrateLanding(int n, SynthRandom r)
    {
        var thud = Kit.Thump(120f - 12f * n, 55f, 0.25f);
        var board = Modal.Strike(0.25f, Modal.Wood(200f + 40f * n, 0.1f, r), r);
        var sand = Kit.Crunch(0.2f, 1400f + 300f * n, r);
        return Dsp.Layer((thud, 1f, 0f), (board, 0.7f, 0f), (sand, 0.5f, 0.005f));
    }

    /// <summary>
    /// A higher n is longer and higher: n = 1 lasts 0.55 s and sweeps 500 to 2800 Hz, n = 3 lasts
    /// 0.75 s and sweeps 1500 to 4000 Hz. The sung tone climbs exactly one octave over the same
    /// time.
    /// </summary>
    static float[] MagicWhoosh(int n, SynthRandom r)
    {
        float seconds = 0.45f + 0.1f * n;
        var air = Kit.Whoosh(seconds, 500f * n, 2200f + 600f * n, 3f, r);
        float root = Note.Hz(60 + 5 * n);
        var sing = Osc.Tone(seconds, Env.Glide(root, root * 2f, seconds), Wave.Triangle).Shape(Env.Swell(seconds * 0.5f, seconds));
        var sparkle = Noise.Dust(seconds, _ => 60f, r).BandPass(6000f, 3f).Shape(Env.Swell(seconds * 0.6f, seconds));
        return Dsp.Layer((air, 1f, 0f), (sing, 0.15f, 0f), (sparkle, 2f, 0f)).Room(0.6f, 0.3f, 0.6f);
    }

    static float[] OpenCrate(SynthRandom r)
    {
        var output = new float[Dsp.Frames(0.7f)];
        // Five boards break in quick succession, the last starting by 0.16 s. Each knock brings
        // its own Room from WoodKnock, so the final mix adds none.
        for (int i = 0; i < 5; i++) output.Add(WoodKnock(r.Range(200f, 420f), r), r.Range(0.4f, 0.9f), i * 0.035f + r.Range(0f, 0.02f));
        var splinter = Noise.Dust(0.4f, Env.Glide(3000f, 100f, 0.4f), r).BandPass(2500f, 1.5f);
        return Dsp.Layer((output, 1f, 0f), (splinter, 2f, 0.01f));
    }

    static float[] OpenOrb(SynthRandom r)
    {
        var shards = new float[Dsp.Frames(1.2f)];
        for (int i = 0; i < 12; i++)
        {
            float hz = r.Range(2500f, 6000f);
            // Shards start within 0.35 s and last 0.3 s, so they end by 0.65 s, well inside the
            // buffer.
            shards.Add(Modal.Strike(0.3f, new[] { new Modal.Mode(hz, 1f, 0.2f), new Modal.Mode(hz * 1.7f, 0.5f, 0.1f) }, r), r.Range(0.2f, 0.5f), r.Range(0f, 0.35f));
        }
        var burst = Noise.White(0.15f, r).HighPass(2000f).Shape(Env.Perc(0.001f, 0.12f));
        var magic = Kit.Arpeggio(new[] { 79f, 83f, 86f, 91f }, 0.06f, (hz, _) => Kit.Chime(hz, 0.8f, r));
        return Dsp.Layer((burst, 0.6f, 0f), (shards, 1f, 0f), (magic, 0.4f, 0.05f)).Room(0.7f, 0.3f, 0.7f);
    }

    /// <summary>The bowstring drawn: a creak made of fast irregular friction pulses.</summary>
    static float[] BowPull(SynthRandom r)
    {
        const float SECONDS = 0.6f;
        // Pulse rate rises from 60 to 240 over the draw while the band below climbs from 900 to
        // 1260 Hz, so the creak tightens in speed and pitch at once.
        var pulses = Noise.Dust(SECONDS, t => 60f + 300f * t, r);
        var creak = Filter.Band(pulses, t => 900f + 500f * t, 8f).Gain(6f);
        var stretch = Osc.Tone(SECONDS, Env.Glide(180f, 260f, SECONDS), Wave.Saw).LowPass(800f).Gain(0.05f);
        // The swell peaks at 80% of the draw and is timed 0.05 s longer than the sound, so the
        // tension is not fully released when it stops.
        return Dsp.Layer((creak, 1f, 0f), (stretch, 1f, 0f)).Shape(Env.Swell(SECONDS * 0.8f, SECONDS + 0.05f, 1f));
    }

    static float[] BowRelease(SynthRandom r)
    {
        var twang = Pluck.String(150f, 0.6f, 0.7f, r);
        // The arrow's air falls in pitch as it flies off, starting 0.02 s after the string so that
        // the twang leads.
        var flight = Kit.Whoosh(0.35f, 3000f, 1500f, 4f, r, 0.3f);
        return Dsp.Layer((twang, 1f, 0f), (flight, 0.5f, 0.02f));
    }

    static float[] ArrowHit(SynthRandom r)
    {
        var thunk = Modal.Strike(0.25f, Modal.Wood(420f, 0.08f, r), r);
        // The shaft's quiver is a short, high pluck, entering 0.01 s after the impact that causes
        // it.
        var shaft = Pluck.String(620f, 0.3f, 0.5f, r).Shape(Env.Perc(0.001f, 0.25f));
        return Dsp.Layer((Kit.Thump(160f, 80f, 0.1f), 0.6f, 0f), (thunk, 1f, 0f), (shaft, 0.4f, 0.01f));
    }

    static float[] SkullPileStart(SynthRandom r)
    {
        var boom = Kit.Boom(1.2f, 0.7f, r);
        // About 25 knocks a second for the eruption, against roughly 9 a second in the loop that
        // carries on the rise.
        var rattle = BoneRattle(1.2f, 30, r);
        return Dsp.Layer((boom, 1f, 0f), (rattle, 0.6f, 0.05f)).Room(0.7f, 0.25f, 0.7f);
    }

    static float[] SkullPileLoop(SynthRandom r)
    {
        const float LOOP = 4f;
        var rumble = Noise.Brown(LOOP + 0.5f, r).LowPass(160f).Gain(3f);
        // The 0.7 Hz wobble makes 2.8 turns in 4 s, so its ends do not meet by themselves. The
        // extra 0.5 s, equal to the last argument of Loops.Seamless, provides the overlap; keep
        // the two equal.
        var grind = Noise.White(LOOP + 0.5f, r).BandPass(t => 350f + 120f * MathF.Sin(2f * MathF.PI * 0.7f * t), 3f);
        var rattle = BoneRattle(LOOP + 0.5f, 40, r);
        return Loops.Seamless(Dsp.Layer((rumble, 1f, 0f), (grind, 0.4f, 0f), (rattle, 0.5f, 0f)), LOOP, 0.5f);
    }

    /// <summary>Skulls and bones knocking together: hollow little knocks.</summary>
    static float[] BoneRattle(float aSeconds, int aKnocks, SynthRandom r)
    {
        // Knocks may start as late as aSeconds and last 0.08 s, so 0.1 s more holds the last one.
        var output = new float[Dsp.Frames(aSeconds + 0.1f)];
        for (int i = 0; i < aKnocks; i++)
            output.Add(Modal.Strike(0.08f, Modal.Wood(r.Range(600f, 1400f), 0.04f, r), r), r.Range(0.2f, 0.6f), r.Value * aSeconds);
        return output;
    }

    static float[] Crows(SynthRandom r)
    {
        var crow = new VoiceModel(520f, 1.9f, 0.6f, 0.45f, 0.9f);
        // At their longest, three caws of 0.3 s and two gaps of 0.25 s take 1.4 s, which fits;
        // more caws need a longer buffer.
        var output = new float[Dsp.Frames(1.6f)];
        float at = 0f;
        for (int i = 0; i < 3; i++)
        {
            float length = r.Range(0.2f, 0.3f);
            var caw = Vocal.Cry(crow, length, new[] { Vowel.Ae, Vowel.A }, Env.Points((0f, 1.1f), (length, 0.85f)), Env.Adsr(0.01f, 0.05f, 0.8f, length - 0.06f, 0.06f), r);
            output.Add(caw, i == 1 ? 0.6f : 1f, at);
            // Advancing by the caw's own length plus a gap keeps the caws from overlapping.
            at += length + r.Range(0.12f, 0.25f);
        }
        return output.Room(0.9f, 0.35f, 1f);
    }

    static float[] DownGrade(SynthRandom r)
    {
        // The pitch drops two octaves while the low-pass closes, so the tone sinks and dulls
        // together; the arpeggio steps down alongside it.
        var fall = Osc.Tone(0.8f, Env.Glide(Note.Hz(76), Note.Hz(52), 0.7f), Wave.Square).LowPass(Env.Glide(3000f, 500f, 0.8f)).Shape(Env.Perc(0.01f, 0.8f));
        var steps = Kit.Arpeggio(new[] { 72f, 68f, 65f, 61f }, 0.12f, (hz, _) => Osc.Tone(0.3f, hz, Wave.Triangle).Shape(Env.Perc(0.005f, 0.28f)));
        return Dsp.Layer((fall, 0.4f, 0f), (steps, 0.8f, 0f)).Room(0.4f, 0.2f, 0.4f);
    }
}
