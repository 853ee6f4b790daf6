/*
 * Writes two passes into one bus that does not loop: first strings, bass and drum chord by chord,
 * then the brass line on its own clock. Both count beats from zero, so a change to the chord
 * lengths must also reach the chord lookup in the second pass.
 */
namespace Vartane.Content.Audio;

/// <summary>The lament at game over, played once: a falling brass line over slow strings, settling on D minor.</summary>
public static class GameOverTheme
{
    public static float[] Compose(SynthRandom r)
    {
        var band = new Band(r);
        const float BEAT = 60f / 70f;
        var bus = new MusicBus(9f, false);
        int[] chords = { 0, 5, 3, 4, 0 };
        float[] beats = { 2, 2, 2, 2, 4 };
        float at = 0f;
        for (int c = 0; c < chords.Length; c++)
        {
            float length = beats[c] * BEAT;
            var triad = Harmony.Triad(chords[c]);
            for (int v = 0; v < triad.Length; v++) bus.Add(band.Pad(Note.Hz(triad[v]), length), at, 0.15f, -0.5f + 0.5f * v, 0.6f);
            bus.Add(band.Bass(Note.Hz(Harmony.Degree(chords[c] - 7, chords[c])), length * 0.9f), at, 0.3f, 0f, 0.2f);
            bus.Add(band.Taiko(50f), at, c == 0 || c == 4 ? 0.8f : 0.45f, 0f, 0.4f);
            at += length;
        }
        int[] line = { 11, 10, 9, 8, 7, 6, 5, 4, 6, 7 };
        float[] lengths = { 1, 1, 1, 1, 1, 1, 1, 1, 1.5f, 3f };
        float t = 0f;
        for (int i = 0; i < line.Length; i++)
        {
            // The first four chords last two beats each, so a note on beat 5 gets index 5 / 2 = 2;
            // the clamp keeps later beats on the last chord.
            int chord = chords[Math.Min(chords.Length - 1, (int)(t / (2 * BEAT)))];
            bus.Add(band.Brass(Note.Hz(Harmony.Degree(line[i], chord)), lengths[i] * BEAT * 0.95f), t, 0.25f, -0.1f, 0.5f);
            t += lengths[i] * BEAT;
        }
        return bus.Render(0.85f);
    }
}
