namespace Vartane.Content.Audio;

/// <summary>The first three formants of a vowel of an adult male voice, in Hz.</summary>
public readonly record struct Vowel(float F1, float F2, float F3)
{
    public static readonly Vowel A = new(730f, 1090f, 2440f);
    public static readonly Vowel E = new(530f, 1840f, 2480f);
    public static readonly Vowel I = new(270f, 2290f, 3010f);
    public static readonly Vowel O = new(570f, 840f, 2410f);
    public static readonly Vowel U = new(300f, 870f, 2240f);
    /// <summary>The open, short "uh" of grunts.</summary>
    public static readonly Vowel Uh = new(640f, 1190f, 2390f);
    public static readonly Vowel Ae = new(660f, 1720f, 2410f);

    public static Vowel Lerp(Vowel a, Vowel b, float t) =>
        new(a.F1 + (b.F1 - a.F1) * t, a.F2 + (b.F2 - a.F2) * t, a.F3 + (b.F3 - a.F3) * t);

    /// <summary>The vowel at a point 0..1 along a path of vowels spread evenly over the sound.</summary>
    public static Vowel Along(Vowel[] aPath, float aProgress)
    {
        if (aPath.Length == 1) return aPath[0];
        float position = Math.Clamp(aProgress, 0f, 1f) * (aPath.Length - 1);
        int index = Math.Min((int)position, aPath.Length - 2);
        return Lerp(aPath[index], aPath[index + 1], position - index);
    }
}
