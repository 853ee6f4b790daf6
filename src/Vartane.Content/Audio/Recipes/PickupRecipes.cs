/*
 * Synthesises the short sounds of pickups, power-ups, the get-ready call and kill streaks. All()
 * only describes them: each recipe holds a function that runs later, when the bank builds the
 * clip. These functions make separate layers with the synthesis kit, and Dsp.Layer mixes them from
 * tuples of samples, gain and start time in seconds. Room comes last, so the whole mix shares one
 * reverb.
 */
namespace Vartane.Content.Audio;

/// <summary>Pickup jingles, power-up charges and the kill-streak stingers that rise from double to god-like.</summary>
public static class PickupRecipes
{
    /// <summary>
    /// Order carries meaning: the name at index i belongs to streak level i + 1 and goes into the
    /// recipe's name. Streak has steps for five levels, and level 5 uses up its table.
    /// </summary>
    public static readonly string[] STREAKS = { "DoubleKill", "TripleKill", "MultiKill", "UltraKill", "GodLikeKill" };

    /// <summary>
    /// Names must be unique across all recipe classes, since the SoundBank constructor throws on a
    /// duplicate.
    /// </summary>
    public static IEnumerable<SoundRecipe> All()
    {
        yield return new SoundRecipe("PickUps/PickUpBonus", SoundFamily.PICKUP, r => Jingle(new[] { 84f, 88f, 91f, 96f }, 0.04f, 0.5f, r));
        yield return new SoundRecipe("PickUps/PickUpGold", SoundFamily.PICKUP, r => Jingle(new[] { 83f, 88f }, 0.08f, 0.7f, r));
        yield return new SoundRecipe("PickUps/PickUpDiamond", SoundFamily.PICKUP, r => Jingle(new[] { 88f, 92f, 95f, 100f, 104f }, 0.05f, 0.9f, r));
        yield return new SoundRecipe("PickUps/PickUpRuby", SoundFamily.PICKUP, r => Jingle(new[] { 76f, 80f, 83f, 88f, 92f, 95f }, 0.06f, 1.2f, r));
        yield return new SoundRecipe("PickUps/PickUpItem", SoundFamily.PICKUP, r => Jingle(new[] { 69f, 72f, 76f, 81f, 80f }, 0.1f, 1.2f, r));
        yield return new SoundRecipe("PickUps/PickUpHealth", SoundFamily.PICKUP, Health);
        yield return new SoundRecipe("PickUps/PickUpFlameBurst", SoundFamily.PICKUP, Flame);
        yield return new SoundRecipe("PickUps/PickUpFury", SoundFamily.PICKUP, r => Zap(400f, 2400f, 0.6f, r));
        yield return new SoundRecipe("PickUps/PickUpNitro", SoundFamily.PICKUP, r => Zap(150f, 1200f, 0.9f, r));
        yield return new SoundRecipe("PickUps/PickUpRage", SoundFamily.PICKUP, Rage);
        yield return new SoundRecipe("PickUps/PickUpRepair", SoundFamily.PICKUP, Repair);
        yield return new SoundRecipe("PickUps/PickUpWeapon", SoundFamily.PICKUP, Weapon);
        yield return new SoundRecipe("PickUps/PickUpGetReady", SoundFamily.STINGER, GetReady);
        for (int level = 1; level <= STREAKS.Length; level++)
        {
            // The lambda runs after the loop has ended, and a for loop has one variable for all
            // its passes; without this copy every streak would be built as level 6.
            int k = level;
            yield return new SoundRecipe($"PickUps/Pickup{STREAKS[level - 1]}", SoundFamily.STINGER, r => Streak(k, r));
        }
        yield return new SoundRecipe("PowerUps/PowerUpFury", SoundFamily.PICKUP, Charge);
        yield return new SoundRecipe("PowerUps/PowerUpHeal", SoundFamily.PICKUP, Heal);
    }

    /// <summary>
    /// Chimes start aStep seconds apart while the dust thins out over aRing. The ruby's six notes
    /// at 0.06 s put its last bell at 0.3 s.
    /// </summary>
    static float[] Jingle(float[] aNotes, float aStep, float aRing, SynthRandom r)
    {
        var bells = Kit.Arpeggio(aNotes, aStep, (hz, _) => Kit.Chime(hz, aRing, r, 0.7f));
        var sparkle = Noise.Dust(aRing, Env.Glide(400f, 20f, aRing), r).BandPass(9000f, 3f);
        return Dsp.Layer((bells, 1f, 0f), (sparkle, 1f, 0f)).Room(0.5f, 0.2f, 0.5f);
    }

    static float[] Health(SynthRandom r)
    {
        var warm = Kit.Arpeggio(new[] { 67f, 71f, 74f, 79f }, 0.09f, (hz, _) => Osc.Tone(0.8f, Env.Wobble(hz, 0.006f, 6f)).Shape(Env.Perc(0.01f, 0.75f)));
        // The high chime enters at 0.27 s, three steps of 0.09 s, so it doubles the fourth note
        // (79) an octave up (91).
        return Dsp.Layer((warm, 0.8f, 0f), (Kit.Chime(Note.Hz(91), 0.8f, r, 0.3f), 0.3f, 0.27f)).Room(0.6f, 0.3f, 0.6f);
    }

    static float[] Flame(SynthRandom r)
    {
        var roar = Noise.White(0.9f, r).LowPass(Env.Glide(400f, 3000f, 0.4f)).Shape(Env.Swell(0.3f, 0.9f, 1.5f));
        var crackle = Noise.Dust(0.9f, _ => 250f, r).BandPass(3000f, 1f).Shape(Env.Swell(0.35f, 0.9f));
        return Dsp.Layer((roar, 1f, 0f), (crackle, 3f, 0f), (Kit.Thump(90f, 50f, 0.3f), 0.6f, 0f)).Room(0.5f, 0.2f, 0.4f);
    }

    /// <summary>
    /// Both tones reach their top at 80% of the length, the buzz 1.5 times higher. For the fury
    /// pickup the sweep climbs from 400 to 2400 Hz in 0.48 s and the buzz from 600 to 3600 Hz.
    /// </summary>
    static float[] Zap(float aFrom, float aTo, float aSeconds, SynthRandom r)
    {
        var sweep = Osc.Tone(aSeconds, Env.Glide(aFrom, aTo, aSeconds * 0.8f), Wave.Square).LowPass(4000f).Shape(Env.Perc(0.01f, aSeconds));
        var buzz = Osc.Tone(aSeconds, Env.Glide(aFrom * 1.5f, aTo * 1.5f, aSeconds * 0.8f), Wave.Saw).RingMod(60f).Shape(Env.Perc(0.01f, aSeconds * 0.7f));
        var air = Kit.Whoosh(aSeconds, 1000f, 6000f, 1.5f, r, 0.7f);
        return Dsp.Layer((sweep, 0.35f, 0f), (buzz, 0.15f, 0f), (air, 0.8f, 0f)).Room(0.5f, 0.2f, 0.4f);
    }

    static float[] Rage(SynthRandom r)
    {
        // The pitch climbs one octave (33 to 45) as the filter opens. Drive follows the filter, so
        // the harmonics it adds are not filtered away.
        var growl = Osc.Supersaw(1.1f, Env.Glide(Note.Hz(33), Note.Hz(45), 0.9f), 5, 25f, r).LowPass(Env.Glide(300f, 2500f, 1f), 2f).Drive(3f).Shape(Env.Perc(0.02f, 1.1f));
        var boom = Kit.Boom(1f, 0.8f, r);
        return Dsp.Layer((growl, 0.5f, 0f), (boom, 1f, 0f)).Room(0.6f, 0.2f, 0.6f);
    }

    static float[] Repair(SynthRandom r)
    {
        // The last of five clicks starts at 4 * 0.06 = 0.24 s and has had its 0.06 s by 0.3 s,
        // when the clank enters.
        var ratchet = new float[Dsp.Frames(0.5f)];
        for (int i = 0; i < 5; i++) ratchet.Add(Kit.Clang(r.Range(1400f, 1800f), 0.06f, r, 0.6f), 0.5f, i * 0.06f);
        var clank = Kit.Clang(500f, 0.4f, r);
        var chime = Kit.Arpeggio(new[] { 79f, 86f }, 0.08f, (hz, _) => Kit.Chime(hz, 0.7f, r));
        return Dsp.Layer((ratchet, 1f, 0f), (clank, 0.6f, 0.3f), (chime, 0.5f, 0.35f)).Room(0.4f, 0.2f, 0.4f);
    }

    static float[] Weapon(SynthRandom r)
    {
        var shing = Noise.White(0.35f, r).BandPass(Env.Glide(3000f, 7000f, 0.3f), 5f).Shape(Env.Swell(0.22f, 0.35f));
        var ring = Modal.Strike(1.2f, Modal.Metal(1500f, 1f, r, 0.6f), r);
        var chord = Dsp.Layer((Kit.Horn(Note.Hz(62), 0.9f, r), 1f, 0f), (Kit.Horn(Note.Hz(69), 0.9f, r), 0.8f, 0f), (Kit.Horn(Note.Hz(74), 0.9f, r), 0.7f, 0f));
        return Dsp.Layer((shing, 0.8f, 0f), (ring, 0.2f, 0.25f), (chord, 0.3f, 0.25f)).Room(0.6f, 0.25f, 0.6f);
    }

    static float[] GetReady(SynthRandom r)
    {
        // Just long enough: the third note starts at 2 * 0.35 = 0.7 s and lasts 0.9 s. A wider
        // spacing or longer last note needs a longer buffer.
        var output = new float[Dsp.Frames(1.6f)];
        float[] notes = { 62f, 62f, 74f };
        for (int i = 0; i < notes.Length; i++)
        {
            float length = i == 2 ? 0.9f : 0.2f;
            output.Add(Kit.Horn(Note.Hz(notes[i]), length, r), 0.5f, i * 0.35f);
            output.Add(Kit.Thump(110f, 50f, 0.3f), 0.8f, i * 0.35f);
        }
        return output.Room(0.6f, 0.25f, 0.6f);
    }

    /// <summary>Streak level 1 (double) to 5 (god-like): a higher key, more notes, more drums, a longer and brighter final chord.</summary>
    static float[] Streak(int aLevel, SynthRandom r)
    {
        // Two semitones per level and one more from level 4: 59, 61, 63, 66, 68.
        float root = 57f + 2f * aLevel + (aLevel >= 4 ? 1f : 0f);
        float[] steps = { 0f, 4f, 7f, 12f, 16f, 19f };
        float step = 0.07f;
        // Level n plays the first n + 1 steps: level 1 gives 59 and 63, level 5 all six notes from
        // 68 to 87.
        var run = Kit.Arpeggio(steps.Take(aLevel + 1).Select(s => root + s).ToArray(), step, (hz, _) => Kit.Horn(hz, 0.22f, r));
        // One step after the last note of the run: 0.14 s at level 1, 0.42 s at level 5. The
        // chord, the boom and the extra layers all start here.
        float at = step * (aLevel + 1);
        float hold = 0.5f + 0.2f * aLevel;
        // The chord sits an octave above the run's root. The low root is heard from level 3; below
        // that its gain is 0.
        var chord = Dsp.Layer(
            (Kit.Horn(Note.Hz(root + 12f), hold, r, 0.7f + 0.1f * aLevel), 1f, 0f),
            (Kit.Horn(Note.Hz(root + 16f), hold, r, 0.7f + 0.1f * aLevel), 0.8f, 0f),
            (Kit.Horn(Note.Hz(root + 19f), hold, r, 0.7f + 0.1f * aLevel), 0.7f, 0f),
            (Kit.Horn(Note.Hz(root), hold, r, 0.6f), aLevel >= 3 ? 0.8f : 0f, 0f));
        var drums = new float[Dsp.Frames(at + 1f)];
        // One thump per level, so each note of the run but the last has a drum, and the boom then
        // marks the chord.
        for (int i = 0; i < aLevel; i++) drums.Add(Kit.Thump(120f, 50f, 0.3f), 0.7f, i * step);
        drums.Add(Kit.Boom(0.8f + 0.1f * aLevel, 0.9f, r), 0.25f + 0.1f * aLevel, at);
        var layers = new List<(float[], float, float)> { (run, 0.5f, 0f), (chord, 0.45f, at), (drums, 0.9f, 0f) };
        if (aLevel >= 2) layers.Add((Noise.White(hold + 0.5f, r).HighPass(6000f).Shape(Env.Perc(0.003f, hold + 0.4f)), 0.12f, at));
        if (aLevel == 5) layers.Add((Kit.Arpeggio(new[] { 93f, 96f, 100f, 105f }, 0.05f, (hz, _) => Kit.Chime(hz, 1f, r)), 0.3f, at));
        return Dsp.Layer(layers.ToArray()).Room(0.7f, 0.25f, 0.8f);
    }

    static float[] Charge(SynthRandom r)
    {
        // Climbs two octaves (45 to 69) and swells until 0.95 s, the moment the closing chime
        // enters.
        var rise = Osc.Supersaw(1.1f, Env.Glide(Note.Hz(45), Note.Hz(69), 1f), 5, 18f, r).LowPass(Env.Glide(300f, 5000f, 1f), 1.5f).Shape(Env.Swell(0.95f, 1.1f, 1.5f));
        var sparkle = Noise.Dust(1.1f, t => 30f + 400f * t, r).BandPass(7000f, 3f).Shape(Env.Swell(0.95f, 1.1f));
        return Dsp.Layer((rise, 0.5f, 0f), (sparkle, 2.5f, 0f), (Kit.Chime(Note.Hz(93), 0.8f, r), 0.3f, 0.95f)).Room(0.6f, 0.25f, 0.6f);
    }

    static float[] Heal(SynthRandom r)
    {
        var pad = Osc.Supersaw(1.6f, _ => Note.Hz(67), 4, 10f, r).LowPass(1500f).Shape(Env.Swell(0.6f, 1.6f));
        // The last bell starts at 0.05 + 4 * 0.14 = 0.61 s, just as the pad reaches its peak at
        // 0.6 s.
        var bells = Kit.Arpeggio(new[] { 79f, 83f, 86f, 91f, 95f }, 0.14f, (hz, _) => Kit.Chime(hz, 1f, r, 0.4f));
        return Dsp.Layer((pad, 0.3f, 0f), (bells, 0.7f, 0.05f)).Room(0.8f, 0.35f, 0.8f);
    }
}
