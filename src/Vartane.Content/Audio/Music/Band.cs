namespace Vartane.Content.Audio;

/// <summary>
/// The instruments of one piece. Each distinct note (instrument, pitch, length) is rendered once and reused, as a
/// sampler would: loops repeat their chords and riffs, so this saves most of the work.
/// </summary>
public sealed class Band(SynthRandom aRandom)
{
    readonly Dictionary<(string, float, float), float[]> pNotes = new();

    public float[] Kick() => Get("kick", 0f, 0f, () => Instruments.Kick(aRandom));
    public float[] Snare() => Get("snare", 0f, 0f, () => Instruments.Snare(aRandom));
    public float[] Hat(float aLength) => Get("hat", 0f, aLength, () => Instruments.Hat(aLength, aRandom));
    public float[] Taiko(float aPitch) => Get("taiko", aPitch, 0f, () => Instruments.Taiko(aPitch, aRandom));
    public float[] Cymbal(float aLength) => Get("cymbal", 0f, aLength, () => Instruments.Cymbal(aLength, aRandom));
    public float[] Bass(float aHz, float aLength) => Get("bass", aHz, aLength, () => Instruments.Bass(aHz, aLength));
    public float[] Pad(float aHz, float aLength) => Get("pad", aHz, aLength, () => Instruments.Pad(aHz, aLength, aRandom));
    public float[] Lyre(float aHz, float aLength) => Get("lyre", aHz, aLength, () => Instruments.Lyre(aHz, aLength, aRandom));
    public float[] Brass(float aHz, float aLength) => Get("brass", aHz, aLength, () => Instruments.Brass(aHz, aLength, aRandom));

    float[] Get(string anInstrument, float aHz, float aLength, Func<float[]> aRender)
    {
        var key = (anInstrument, aHz, aLength);
        if (!pNotes.TryGetValue(key, out var note)) pNotes[key] = note = aRender();
        return note;
    }
}
