/*
 * Synthesises the short sounds of menus, counters and announcements. All pairs names with render
 * methods, and a method runs only when its recipe is called with a random source. Most methods
 * build notes with Kit.Arpeggio or stacked horns, add noise or drums, and mix them with Dsp.Layer
 * as (sound, gain, start in seconds). Several start times are worked out from an arpeggio's step
 * or a drum hit, so tempo and offsets must be changed together.
 */
namespace Vartane.Content.Audio;

/// <summary>Clicks, ticks, the heartbeat and the stingers of the menus and the display.</summary>
public static class InterfaceRecipes
{
    public static IEnumerable<SoundRecipe> All()
    {
        yield return new SoundRecipe("Interface/SelectSmall", SoundFamily.INTERFACE, SelectSmall);
        yield return new SoundRecipe("Interface/SelectBig", SoundFamily.INTERFACE, SelectBig);
        yield return new SoundRecipe("Interface/KillStreakCounter", SoundFamily.INTERFACE, Tick);
        yield return new SoundRecipe("Interface/Score", SoundFamily.INTERFACE, Score);
        yield return new SoundRecipe("Interface/Heart", SoundFamily.IMPACT, Heart);
        yield return new SoundRecipe("Interface/StartGame", SoundFamily.STINGER, StartGame);
        yield return new SoundRecipe("Interface/Ready", SoundFamily.STINGER, Ready);
        yield return new SoundRecipe("Interface/LevelUp", SoundFamily.STINGER, LevelUp);
        yield return new SoundRecipe("Interface/LogoAppear", SoundFamily.WHOOSH, LogoAppear);
        yield return new SoundRecipe("Interface/Title_Morvane", SoundFamily.STINGER, Title);
        yield return new SoundRecipe("Interface/Banner", SoundFamily.WHOOSH, Banner);
        yield return new SoundRecipe("Interface/MenuSwordDraw", SoundFamily.IMPACT, SwordDraw);
        yield return new SoundRecipe("Interface/SpecialChallenger", SoundFamily.STINGER, Challenger);
        yield return new SoundRecipe("Interface/Trophy", SoundFamily.STINGER, Trophy);
    }

    static float[] SelectSmall(SynthRandom r)
    {
        // A slight fall in pitch within 0.05 s makes the tone read as a click rather than a note.
        var blip = Osc.Tone(0.06f, Env.Glide(1700f, 1300f, 0.05f), Wave.Triangle).Shape(Env.Perc(0.001f, 0.05f));
        var tick = Noise.White(0.01f, r).HighPass(3000f).Shape(Env.Perc(0.0003f, 0.008f));
        return Dsp.Layer((blip, 1f, 0f), (tick, 0.4f, 0f));
    }

    static float[] SelectBig(SynthRandom r)
    {
        // Two chimes a fifth apart give the bigger choice more weight than the single blip of
        // SelectSmall.
        var chord = Kit.Arpeggio(new[] { 69f, 76f }, 0.05f, (hz, _) => Kit.Chime(hz, 0.45f, r, 0.7f));
        var ring = Kit.Clang(1200f, 0.3f, r, 0.4f);
        return Dsp.Layer((chord, 1f, 0f), (ring, 0.3f, 0f), (Kit.Whoosh(0.2f, 1500f, 4000f, 2f, r), 0.3f, 0f)).Room(0.4f, 0.2f, 0.3f);
    }

    static float[] Tick(SynthRandom r)
    {
        var block = Modal.Strike(0.05f, new[] { new Modal.Mode(1850f, 1f, 0.03f), new Modal.Mode(3100f, 0.4f, 0.02f) }, r);
        // The envelope closes at about 0.045 s, before the 0.05 s buffer ends, so the ringing
        // modes are not cut off with a click.
        return block.Shape(Env.Perc(0.0005f, 0.045f));
    }

    /// <summary>
    /// Two chimes step up a fourth, 0.06 s apart.
    /// </summary>
    static float[] Score(SynthRandom r) => Kit.Arpeggio(new[] { 83f, 88f }, 0.06f, (hz, _) => Kit.Chime(hz, 0.35f, r, 0.6f));

    /// <summary>Lub-dub: two soft, low beats.</summary>
    static float[] Heart(SynthRandom r)
    {
        // Each beat sinks to 60% of its pitch, 62 to about 37 Hz and 52 to about 31 Hz, and the
        // low-pass keeps it soft. The second, lower and quieter, starts at 0.2 s, just as the
        // first ends.
        float[] Beat(float aHz, float aSeconds) => Kit.Thump(aHz, aHz * 0.6f, aSeconds).LowPass(200f);
        return Dsp.Layer((Beat(62f, 0.2f), 1f, 0f), (Beat(52f, 0.25f), 0.75f, 0.2f)).Room(0.3f, 0.1f, 0.2f);
    }

    static float[] StartGame(SynthRandom r)
    {
        // Four notes at 0.08 s steps put the next step at 0.32 s, where the final chord, cymbal
        // and thump all land. Changing the step or the number of notes means changing those three
        // offsets.
        var rise = Kit.Arpeggio(new[] { 62f, 66f, 69f, 74f }, 0.08f, (hz, _) => Kit.Horn(hz, 0.35f, r));
        var final = Dsp.Layer((Kit.Horn(Note.Hz(74), 1f, r), 1f, 0f), (Kit.Horn(Note.Hz(78), 1f, r), 0.7f, 0f), (Kit.Horn(Note.Hz(81), 1f, r), 0.6f, 0f));
        var cymbal = Noise.White(1.2f, r).HighPass(6000f).Shape(Env.Perc(0.003f, 1.1f));
        return Dsp.Layer((rise, 0.7f, 0f), (final, 0.6f, 0.32f), (cymbal, 0.2f, 0.32f), (Kit.Thump(100f, 45f, 0.5f), 0.8f, 0.32f)).Room(0.7f, 0.25f, 0.8f);
    }

    static float[] Ready(SynthRandom r)
    {
        // The short pickup note lasts 0.25 s and overlaps the held pair at 0.18 s, so no gap
        // opens. The second drum uses the same 0.18 s to land with them.
        var notes = Dsp.Layer((Kit.Horn(Note.Hz(67), 0.25f, r), 1f, 0f), (Kit.Horn(Note.Hz(74), 0.7f, r), 1f, 0.18f), (Kit.Horn(Note.Hz(79), 0.7f, r), 0.6f, 0.18f));
        var drums = Dsp.Layer((Kit.Thump(120f, 55f, 0.3f), 1f, 0f), (Kit.Thump(120f, 55f, 0.4f), 1f, 0.18f));
        return Dsp.Layer((notes, 0.6f, 0f), (drums, 0.8f, 0f)).Room(0.6f, 0.25f, 0.6f);
    }

    static float[] LevelUp(SynthRandom r)
    {
        // Seven notes at 0.06 s steps fill 0.42 s, which is when the bells enter, taking up the
        // arpeggio's last note, 84.
        var arp = Kit.Arpeggio(new[] { 60f, 64f, 67f, 72f, 76f, 79f, 84f }, 0.06f, (hz, _) => Osc.Tone(0.4f, hz, Wave.Square).LowPass(3000f).Shape(Env.Perc(0.003f, 0.35f)));
        var bells = Kit.Arpeggio(new[] { 84f, 88f, 91f }, 0.07f, (hz, _) => Kit.Chime(hz, 0.9f, r));
        return Dsp.Layer((arp, 0.35f, 0f), (bells, 0.6f, 0.42f)).Room(0.6f, 0.25f, 0.6f);
    }

    static float[] LogoAppear(SynthRandom r)
    {
        var swell = Kit.Whoosh(1.2f, 300f, 5000f, 1.5f, r, 0.8f);
        var shimmer = Noise.Dust(1.2f, t => 40f + 200f * t, r).BandPass(7000f, 3f).Shape(Env.Swell(0.9f, 1.2f));
        // The pitch stays fixed; the sense of rising comes from the low-pass opening from 200 to
        // 2000 Hz. Its swell peaks at 0.95 s, close to the shimmer's 0.9 s, so the layers crest
        // together.
        var tone = Osc.Supersaw(1.2f, _ => Note.Hz(50), 5, 14f, r).LowPass(Env.Glide(200f, 2000f, 1.1f)).Shape(Env.Swell(0.95f, 1.2f));
        return Dsp.Layer((swell, 1f, 0f), (shimmer, 2f, 0f), (tone, 0.15f, 0f)).Room(0.8f, 0.3f, 0.8f);
    }

    /// <summary>The title lands: a huge drum, an iron ring and a dark horn chord.</summary>
    static float[] Title(SynthRandom r)
    {
        var boom = Kit.Boom(1.8f, 0.8f, r);
        var iron = Kit.Clang(180f, 2f, r, 0.8f);
        // Root, fifth and octave, the same spacing as the fight's opening horns but an octave
        // lower. It starts 0.02 s late so the drum's attack stays clear.
        var chord = Dsp.Layer((Kit.Horn(Note.Hz(38), 2f, r, 0.6f), 1f, 0f), (Kit.Horn(Note.Hz(45), 2f, r, 0.6f), 0.8f, 0f), (Kit.Horn(Note.Hz(50), 2f, r, 0.7f), 0.7f, 0f));
        return Dsp.Layer((boom, 1f, 0f), (iron, 0.4f, 0f), (chord, 0.4f, 0.02f)).Room(0.9f, 0.35f, 1.4f);
    }

    /// <summary>Cloth unrolling: a flapping rush.</summary>
    static float[] Banner(SynthRandom r)
    {
        const float SECONDS = 0.9f;
        var rush = Kit.Whoosh(SECONDS, 600f, 1800f, 1.2f, r, 0.4f);
        // The phase (9 + 6t)t has the rate 9 + 12t, so the sine speeds up from 9 to 19.8 Hz. The
        // absolute value doubles that to about 18 to 40 flaps a second, with gain between 0.55 and
        // 1. It acts on rush in place.
        rush.Shape(t => 0.55f + 0.45f * MathF.Abs(MathF.Sin(2f * MathF.PI * (9f + 6f * t) * t)));
        var snap = Noise.White(0.04f, r).BandPass(1500f, 1.2f).Shape(Env.Perc(0.001f, 0.035f));
        // The snap comes at 0.675 s, when the cloth is nearly unrolled.
        return Dsp.Layer((rush, 1f, 0f), (snap, 0.6f, SECONDS * 0.75f));
    }

    static float[] SwordDraw(SynthRandom r)
    {
        var scrape = Noise.White(0.5f, r).BandPass(Env.Glide(2500f, 6500f, 0.45f), 6f).Shape(Env.Swell(0.35f, 0.5f, 1.2f));
        var ring = Modal.Strike(1.4f, Modal.Metal(2100f, 1.2f, r, 0.6f), r);
        // The ring enters at 0.4 s, just after the scrape's peak at 0.35 s, as if the blade had
        // left its sheath.
        return Dsp.Layer((scrape, 1f, 0f), (ring, 0.25f, 0.4f)).Room(0.5f, 0.2f, 0.5f);
    }

    static float[] Challenger(SynthRandom r)
    {
        var taiko = new float[Dsp.Frames(2.4f)];
        // The gaps halve from 0.28 to 0.14 s, so the drums press forward. The last hit, 0.84 s, is
        // also the start of horns and clang below; move them together.
        float[] hits = { 0f, 0.28f, 0.56f, 0.7f, 0.84f };
        foreach (float at in hits) taiko.Add(Kit.Thump(95f, 48f, 0.5f), 1f, at);
        // Notes 41 and 42 are a semitone apart and grate against each other, which gives the
        // menace.
        var cluster = Dsp.Layer((Kit.Horn(Note.Hz(41), 1.5f, r, 0.7f), 1f, 0f), (Kit.Horn(Note.Hz(42), 1.5f, r, 0.7f), 0.6f, 0f), (Kit.Horn(Note.Hz(48), 1.5f, r, 0.8f), 0.7f, 0f));
        return Dsp.Layer((taiko, 0.8f, 0f), (cluster, 0.45f, 0.84f), (Kit.Clang(250f, 1.5f, r, 0.8f), 0.3f, 0.84f)).Room(0.85f, 0.3f, 1f);
    }

    static float[] Trophy(SynthRandom r)
    {
        var bells = Kit.Arpeggio(new[] { 72f, 76f, 79f, 84f }, 0.09f, (hz, _) => Kit.Chime(hz, 1.2f, r, 0.6f));
        var sparkle = Noise.Dust(1f, Env.Glide(300f, 10f, 1f), r).BandPass(8000f, 3f);
        // The sparkle waits 0.27 s, three steps of 0.09 s, so it bursts with the fourth and
        // highest bell.
        return Dsp.Layer((bells, 1f, 0f), (sparkle, 1.5f, 0.27f)).Room(0.7f, 0.3f, 0.8f);
    }
}
