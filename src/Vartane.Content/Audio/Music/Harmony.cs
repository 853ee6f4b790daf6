namespace Vartane.Content.Audio;

/// <summary>D minor, the arena's key: scale degrees to notes, chords by their root degree.</summary>
public static class Harmony
{
    /// <summary>Natural minor steps from D; the dominant (degree 4, A major) raises the seventh, the ancient colour.</summary>
    static readonly int[] MINOR = { 0, 2, 3, 5, 7, 8, 10 };
    static readonly int[] HARMONIC = { 0, 2, 3, 5, 7, 8, 11 };
    public const int D3 = 50;

    /// <summary>The MIDI note of a scale degree (0 = D3, 7 = D4, negative below) over a chord whose root is the given degree.</summary>
    public static int Degree(int aDegree, int aChordRoot = 0)
    {
        var scale = ((aChordRoot % 7) + 7) % 7 == 4 ? HARMONIC : MINOR;
        int octave = (int)Math.Floor(aDegree / 7.0);
        return D3 + 12 * octave + scale[aDegree - 7 * octave];
    }

    /// <summary>The triad on a root degree: root, third and fifth within the key.</summary>
    public static int[] Triad(int aRootDegree) => new[] { Degree(aRootDegree, aRootDegree), Degree(aRootDegree + 2, aRootDegree), Degree(aRootDegree + 4, aRootDegree) };
}
