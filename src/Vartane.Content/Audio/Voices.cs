/*
 * Holds the fixed voice settings that Vocal.Cry turns into sound and finds them by name; the
 * shared records are immutable, so callers can't alter each other's voices.
 */
namespace Vartane.Content.Audio;

/// <summary>The throats of the game's characters, by model name.</summary>
public static class Voices
{
    public static readonly VoiceModel Zaduzu = new(118f, 1.0f, 0.25f, 0.12f, 0.35f);
    public static readonly VoiceModel Flavius = new(168f, 1.13f, 0.08f, 0.2f, 0.2f);
    public static readonly VoiceModel Brutus = new(80f, 0.85f, 0.6f, 0.15f, 0.7f);
    public static readonly VoiceModel Porcius = new(138f, 1.05f, 0.4f, 0.32f, 0.45f);
    public static readonly VoiceModel Trex = new(46f, 0.62f, 1.0f, 0.45f, 1.0f);
    /// <summary>A frightened, thin voice for the runners.</summary>
    public static readonly VoiceModel Scared = new(255f, 1.18f, 0.0f, 0.25f, 0.1f);

    /// <summary>
    /// Names match exactly, case included, and null or an unlisted name throws. Scared has no name
    /// here, so callers use its field.
    /// </summary>
    public static VoiceModel ByModel(string aModel) => aModel switch
    {
        "Zaduzu" => Zaduzu,
        "Flavius" => Flavius,
        "Brutus" => Brutus,
        "Porcius" => Porcius,
        "Trex" => Trex,
        _ => throw new ArgumentException($"No voice for model \"{aModel}\"."),
    };
}
