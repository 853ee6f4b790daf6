/*
 * Writes the piece bar by bar into a looping bus whose length comes from the chord table. The
 * drums are rendered once before the loop; pitched notes come from the Band as needed, which
 * reuses repeated ones. Each bar takes its chord, and all its pitches are scale degrees over that
 * chord.
 */
namespace Vartane.Content.Audio;

/// <summary>The menu music: 16 slow bars at 92 BPM (42 s) of taiko, lyre, strings and a brass call, looping without a seam.</summary>
public static class MenuTheme
{
    const float BPM = 92f;
    /// <summary>
    /// Four beats of 60 / BPM seconds: 240 / 92 = 2.61 s, so a sixteenth lasts 0.163 s.
    /// </summary>
    const float BAR = 240f / BPM;
    const float STEP = BAR / 16f;

    static readonly int[] CHORDS = { 0, 5, 2, 6, 0, 3, 5, 4, 0, 5, 2, 6, 3, 5, 4, 4 };

    static readonly MelodyNote[][] CALL =
    {
        new MelodyNote[] { new(0, 6, 4), new(6, 2, 5), new(8, 8, 4) },
        new MelodyNote[] { new(0, 4, 2), new(4, 4, 4), new(8, 8, 7) },
        new MelodyNote[] { new(0, 8, 6), new(8, 4, 4), new(12, 4, 2) },
        new MelodyNote[] { new(0, 16, 4) },
    };

    static readonly int[] ARPEGGIO = { 0, 4, 7, 9, 7, 4, 2, 4 };

    public static float[] Compose(SynthRandom r)
    {
        var band = new Band(r);
        var bus = new MusicBus(CHORDS.Length * BAR, true);
        var taiko = band.Taiko(60f);
        var highTaiko = band.Taiko(95f);
        // LowPass works in place and the Band returns its cached array, so without the clone later
        // snares would be muffled too.
        var frame = ((float[])band.Snare().Clone()).LowPass(2500f);
        for (int bar = 0; bar < CHORDS.Length; bar++)
        {
            float t0 = bar * BAR;
            int chord = CHORDS[bar];
            bus.Add(taiko, t0, 0.8f, 0f, 0.35f);
            bus.Add(taiko, t0 + 10 * STEP, 0.55f, -0.2f, 0.35f);
            if (bar >= 4) bus.Add(frame, t0 + 12 * STEP, 0.3f, 0.2f, 0.4f);
            if (bar % 4 == 3) for (int s = 12; s < 16; s++) bus.Add(highTaiko, t0 + s * STEP, 0.35f, s % 2 == 0 ? -0.4f : 0.4f, 0.35f);

            int root = Harmony.Degree(chord - 7, chord);
            // Held 1.252 s plus 0.05 s of release, this ends just before the second bass note at
            // 1.304 s.
            bus.Add(band.Bass(Note.Hz(root), BAR * 0.48f), t0, 0.3f, 0f, 0.1f);
            bus.Add(band.Bass(Note.Hz(root), BAR * 0.45f), t0 + 8 * STEP, 0.25f, 0f, 0.1f);

            var triad = Harmony.Triad(chord);
            for (int v = 0; v < triad.Length; v++) bus.Add(band.Pad(Note.Hz(triad[v]), BAR), t0, 0.14f, -0.6f + 0.6f * v, 0.6f);

            for (int e = 0; e < 8; e++)
            {
                // Roots 5 and 6 drop an octave to keep the lyre in one register: chord 5 starts at
                // degree 5, chord 4 at 11.
                int degree = 7 + chord - (chord >= 5 ? 7 : 0) + ARPEGGIO[e];
                bus.Add(band.Lyre(Note.Hz(Harmony.Degree(degree, chord)), STEP * 2f), t0 + e * 2 * STEP, 0.2f, 0.4f, 0.45f);
            }

            // Skips the rest of the bar, so anything meant for the first four bars must come
            // before this.
            if (bar < 4) continue;
            int baseDegree = 7 + chord - (chord >= 5 ? 7 : 0);
            foreach (var note in CALL[bar % 4])
                bus.Add(band.Brass(Note.Hz(Harmony.Degree(baseDegree + note.Degree, chord)), note.Length * STEP * 0.95f), t0 + note.Step * STEP, 0.26f, -0.15f, 0.5f);
        }
        return bus.Render(0.85f);
    }
}
