/*
 * Walks the chord table once, and for each bar adds drums, bass, strings, lyre and lead to a
 * looping bus. PartOf turns the bar number into a section, which decides what plays; the last four
 * bars of the breakdown are treated apart as the build. The bus length follows the chord table,
 * but the section limits and several bar tests are fixed numbers, so adding or removing bars means
 * changing them together. Notes come from one Band, so repeated ones are rendered once.
 */
namespace Vartane.Content.Audio;

/// <summary>
/// The fight music: 36 bars at 132 BPM (65 s) in D minor, intro, A, B, A' and a breakdown that builds back into the intro.
/// Drums, bass, strings, lyre and a brass lead; every tail wraps round so the loop has no seam.
/// </summary>
public static class RaceTheme
{
    const float BPM = 132f;
    const float BAR = 240f / BPM;
    const float STEP = BAR / 16f;

    // Chord root degrees, bar by bar.
    static readonly int[] CHORDS =
    {
        0, 0, 5, 4,
        0, 5, 6, 4, 0, 5, 6, 4,
        3, 0, 5, 4, 3, 0, 5, 4,
        0, 5, 6, 4, 0, 5, 6, 4,
        0, 0, 5, 5, 3, 3, 4, 4,
    };

    enum Part { Intro, A, B, Breakdown }

    /// <summary>
    /// Bars 0-3, 4-11, 12-19, 20-27 and 28-35, matching the rows of CHORDS.
    /// </summary>
    static Part PartOf(int aBar) => aBar < 4 ? Part.Intro : aBar < 12 ? Part.A : aBar < 20 ? Part.B : aBar < 28 ? Part.A : Part.Breakdown;

    /// <summary>
    /// One row per bar of a four-bar phrase; the lengths in a row add up to 16 steps, so the line
    /// has no rests.
    /// </summary>
    static readonly MelodyNote[][] LEAD_A =
    {
        new MelodyNote[] { new(0, 3, 7), new(3, 3, 4), new(6, 2, 2), new(8, 6, 4), new(14, 2, 5) },
        new MelodyNote[] { new(0, 2, 4), new(2, 2, 5), new(4, 4, 7), new(8, 3, 6), new(11, 3, 4), new(14, 2, 2) },
        new MelodyNote[] { new(0, 3, 9), new(3, 3, 7), new(6, 2, 4), new(8, 4, 5), new(12, 4, 7) },
        new MelodyNote[] { new(0, 4, 4), new(4, 4, 2), new(8, 8, 0) },
    };

    /// <summary>
    /// Also played over the build, where the bar is counted from 32.
    /// </summary>
    static readonly MelodyNote[][] LEAD_B =
    {
        new MelodyNote[] { new(0, 8, 7), new(8, 4, 9), new(12, 4, 7) },
        new MelodyNote[] { new(0, 6, 6), new(6, 2, 7), new(8, 8, 4) },
        new MelodyNote[] { new(0, 4, 9), new(4, 4, 11), new(8, 4, 9), new(12, 4, 7) },
        new MelodyNote[] { new(0, 12, 6), new(12, 4, 4) },
    };

    /// <summary>
    /// One degree for each sixteenth of the bar, so it needs 16 entries.
    /// </summary>
    static readonly int[] ARPEGGIO = { 0, 2, 4, 7, 4, 2, 0, 2, 4, 7, 9, 7, 4, 2, 4, 7 };

    public static float[] Compose(SynthRandom r)
    {
        var band = new Band(r);
        var bus = new MusicBus(CHORDS.Length * BAR, true);
        var kick = band.Kick();
        var snare = band.Snare();
        var hat = band.Hat(0.05f);
        var openHat = band.Hat(0.2f);
        var taiko = band.Taiko(70f);
        var lowTaiko = band.Taiko(52f);
        var cymbal = band.Cymbal(2f);

        for (int bar = 0; bar < CHORDS.Length; bar++)
        {
            float t0 = bar * BAR;
            int chord = CHORDS[bar];
            var part = PartOf(bar);
            // Negative in bars 1 to 3, but only parts A and B index with it, and they start at bar
            // 4.
            int phrase = (bar - 4) % 4;
            bool build = part == Part.Breakdown && bar >= 32;

            // Drums
            if (bar % 8 == 4 || bar == 0) bus.Add(cymbal, t0, 0.25f, 0.3f, 0.3f);
            for (int s = 0; s < 16; s++)
            {
                float t = t0 + s * STEP;
                // Drawn on every step, used or not, so one more hit of a ready drum does not shift
                // the accents after it.
                float accent = 0.9f + 0.1f * r.Value;
                switch (part)
                {
                    case Part.Intro:
                        if (s is 0 or 6 or 8) bus.Add(s == 0 ? lowTaiko : taiko, t, 0.8f * accent, s == 6 ? -0.3f : 0.2f, 0.25f);
                        if (bar >= 2 && s % 4 == 0) bus.Add(kick, t, 0.7f, 0f, 0.05f);
                        // A fill into part A: four hits on steps 8 to 14, rising in gain from 0.57
                        // to 0.81.
                        if (bar == 3 && s >= 8 && s % 2 == 0) bus.Add(snare, t, 0.25f + 0.04f * s, 0f, 0.2f);
                        break;
                    case Part.A:
                    case Part.B:
                        if (s % 4 == 0 || (part == Part.B && s == 10)) bus.Add(kick, t, 0.85f, 0f, 0.05f);
                        if (s is 4 or 12) bus.Add(snare, t, 0.6f * accent, 0.05f, 0.2f);
                        // Part A plays only the even steps, eight hats a bar; part B adds softer
                        // ones on the odd steps. The open hat falls on steps 2, 6, 10 and 14,
                        // between the kicks.
                        if (part == Part.B || s % 2 == 0) bus.Add(s % 4 == 2 ? openHat : hat, t, (s % 2 == 0 ? 0.22f : 0.14f) * accent, 0.35f, 0.05f);
                        // Within these parts the test holds in bars 11, 19 and 27, the last bar of
                        // each section, where the taiko alternates left and right.
                        if (bar % 8 == 3 && s >= 8 && s % 2 == 0) bus.Add(taiko, t, 0.6f, s % 4 == 0 ? -0.4f : 0.4f, 0.25f);
                        break;
                    case Part.Breakdown:
                        if (!build && (s == 0 || s == 8)) bus.Add(lowTaiko, t, 0.8f, 0f, 0.3f);
                        if (!build && s == 12) bus.Add(snare, t, 0.35f, 0f, 0.4f);
                        if (build && s % 4 == 0) bus.Add(kick, t, 0.85f, 0f, 0.05f);
                        // The roll climbs over the 64 steps of the build: gain 0.2 at bar 32, step
                        // 0, and 0.2 + 0.5 * 63 / 64 = 0.69 at the end, before the accent. Bar 35
                        // doubles it to every sixteenth.
                        if (build && (bar == 35 || s % 2 == 0)) bus.Add(snare, t, (0.2f + 0.5f * ((bar - 32) * 16 + s) / 64f) * accent, 0f, 0.2f);
                        break;
                }
            }

            // Bass: driving eighths with an octave jump on the offbeat, long notes in the breakdown
            int root = Harmony.Degree(chord - 7, chord);
            // Bars 28 to 31 get one long note. The branch below leaves bars 0 and 1 without bass,
            // and bars 2 and 3 without the octave jump.
            if (part == Part.Breakdown && !build) bus.Add(band.Bass(Note.Hz(root), BAR * 0.95f), t0, 0.35f, 0f, 0.05f);
            else if (part != Part.Intro || bar >= 2)
                for (int e = 0; e < 8; e++)
                    bus.Add(band.Bass(Note.Hz(root + (e % 2 == 1 && part != Part.Intro ? 12 : 0)), STEP * 1.7f), t0 + e * 2 * STEP, 0.4f, 0f, 0.05f);

            // Strings: the chord held for the bar, spread wide
            float padGain = part == Part.Intro ? 0.09f : 0.13f;
            var triad = Harmony.Triad(chord);
            for (int v = 0; v < triad.Length; v++) bus.Add(band.Pad(Note.Hz(triad[v]), BAR), t0, padGain, -0.6f + 0.6f * v, 0.5f);

            // Lyre: running sixteenths over the chord in B and the breakdown
            if (part is Part.B || (part == Part.Breakdown && !build))
                for (int s = 0; s < 16; s++)
                    bus.Add(band.Lyre(Note.Hz(Harmony.Degree(7 + chord % 7 + ARPEGGIO[s] - (chord >= 5 ? 7 : 0), chord)), STEP), t0 + s * STEP, 0.16f, 0.45f, 0.35f);

            // Lead
            MelodyNote[]? pattern = part switch
            {
                Part.A => LEAD_A[phrase],
                Part.B => LEAD_B[phrase],
                Part.Breakdown when build => LEAD_B[(bar - 32) % 4],
                _ => null,
            };
            // The intro and the first half of the breakdown have no lead.
            if (pattern == null) continue;
            int baseDegree = 7 + chord - (chord >= 5 ? 7 : 0);
            foreach (var note in pattern)
            {
                // The chord matters as well as the degree: over chord 4 the scale has a raised
                // seventh, so degree 13 is note 73, where over other chords it is 72.
                float hz = Note.Hz(Harmony.Degree(baseDegree + note.Degree, chord));
                bus.Add(band.Brass(hz, note.Length * STEP * 0.92f), t0 + note.Step * STEP, 0.28f, -0.1f, 0.35f);
            }
        }
        return bus.Render(0.75f);
    }
}
