namespace Vartane.Content.Audio;

/// <summary>Pitches by MIDI note number (60 is middle C, 69 the A at 440 Hz).</summary>
public static class Note
{
    public static float Hz(float aMidi) => 440f * MathF.Pow(2f, (aMidi - 69f) / 12f);
}
