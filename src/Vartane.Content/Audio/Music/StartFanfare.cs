/*
 * Places a snare roll, three blasts and a held D minor chord at fixed times on a bus that does not
 * loop. The last notes end about 4.8 s in, which leaves the rest of the 6.5 s for the reverb to
 * die away.
 */
namespace Vartane.Content.Audio;

/// <summary>The start of a fight, played once: a snare roll swelling into three brass blasts over the drums.</summary>
public static class StartFanfare
{
    public static float[] Compose(SynthRandom r)
    {
        var band = new Band(r);
        const float ROLL = 1.8f;
        var bus = new MusicBus(6.5f, false);
        var snare = band.Snare();
        int hits = 36;
        // A hit every 0.05 s, the last at 1.75 s, just before the first blast; gain grows from 0.1
        // to 0.59.
        for (int i = 0; i < hits; i++) bus.Add(snare, i * ROLL / hits, 0.1f + 0.5f * i / hits, 0.1f, 0.25f);
        float[] blasts = { ROLL, ROLL + 0.2f, ROLL + 0.4f };
        float[] lengths = { 0.15f, 0.15f, 2f };
        for (int b = 0; b < blasts.Length; b++)
        {
            bus.Add(band.Taiko(60f), blasts[b], 0.9f, 0f, 0.3f);
            // D, A, D and F; even notes go left and odd ones right, which spreads the chord.
            foreach (int midi in new[] { 62, 69, 74, 77 })
                bus.Add(band.Brass(Note.Hz(midi), lengths[b]), blasts[b], 0.22f, midi % 2 == 0 ? -0.3f : 0.3f, 0.4f);
        }
        float final = blasts[2];
        bus.Add(band.Cymbal(2.5f), final, 0.35f, 0.2f, 0.4f);
        bus.Add(band.Bass(Note.Hz(38), 2f), final, 0.5f, 0f, 0.1f);
        foreach (int midi in new[] { 50, 57, 62, 65 }) bus.Add(band.Pad(Note.Hz(midi), 2.2f), final, 0.15f, midi % 2 == 0 ? -0.5f : 0.5f, 0.5f);
        return bus.Render(0.8f);
    }
}
