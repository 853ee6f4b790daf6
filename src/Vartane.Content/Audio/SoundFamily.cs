/*
 * Couples each sound family's name to the mastering level that SoundRecipe.Synthesise passes to
 * Master for a recipe. The names are plain strings, and MUSIC also decides a recipe's asset folder
 * and clip suffix.
 */
namespace Vartane.Content.Audio;

/// <summary>Kinds of sound and the loudness (RMS of the loudest 0.3 s, dBFS) each is mastered to, so families sit together in the mix.</summary>
public static class SoundFamily
{
    public const string WHOOSH = "Whoosh";
    public const string IMPACT = "Impact";
    public const string GORE = "Gore";
    public const string FOOTSTEP = "Footstep";
    public const string VOICE = "Voice";
    public const string CROWD = "Crowd";
    public const string AMBIENCE = "Ambience";
    public const string MACHINERY = "Machinery";
    public const string EXPLOSION = "Explosion";
    public const string INTERFACE = "Interface";
    public const string STINGER = "Stinger";
    public const string PICKUP = "Pickup";
    public const string MUSIC = "Music";

    /// <summary>
    /// Matching is exact and case-sensitive, so "whoosh" or null throws; a new constant needs its
    /// own arm here. Levels are in decibels: EXPLOSION at -13 is 6 dB above WHOOSH at -19, about
    /// twice the amplitude.
    /// </summary>
    public static float TargetRmsDb(string aFamily) => aFamily switch
    {
        WHOOSH => -19f,
        IMPACT => -15f,
        GORE => -17f,
        FOOTSTEP => -23f,
        VOICE => -16f,
        CROWD => -19f,
        AMBIENCE => -24f,
        MACHINERY => -17f,
        EXPLOSION => -13f,
        INTERFACE => -19f,
        STINGER => -16f,
        PICKUP => -17f,
        MUSIC => -17f,
        _ => throw new ArgumentException($"Unknown sound family \"{aFamily}\"."),
    };
}
