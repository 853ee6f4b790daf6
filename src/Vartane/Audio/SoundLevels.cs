using System.Globalization;
using System.Text;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Audio;

/// <summary>
/// The player's sound levels: all sound, the music and the effects, each from 0 to 100 % in steps of
/// <see cref="STEP"/>. Kept as lines "Master=80" (only those off 100 %) under a storage key of their own beside the
/// saved progress, and applied to the mixer: the master to the listener, the others to their groups. They sit under
/// the mute (M, the sound button, adverts), which silences everything whatever the levels say.
/// </summary>
public static class SoundLevels
{
    public enum Level { Master, Music, Effects }

    public const string STORAGE_KEY = "Sound";
    public const int STEP = 10;
    const int FULL = 100;

    static readonly int[] sPercents = { FULL, FULL, FULL };

    public static int Percent(Level aLevel) => sPercents[(int)aLevel];

    public static void Set(Level aLevel, int aPercent)
    {
        sPercents[(int)aLevel] = Math.Clamp(aPercent / STEP * STEP, 0, FULL);
        Apply();
        Save();
    }

    /// <summary>One step up (a positive direction) or down, stopping at the ends.</summary>
    public static void Step(Level aLevel, int aDirection) => Set(aLevel, Percent(aLevel) + Math.Sign(aDirection) * STEP);

    public static void Apply()
    {
        AudioListener.Volume = Percent(Level.Master) / (float)FULL;
        AudioListener.SetGroupVolume(AudioGroup.Music, Percent(Level.Music) / (float)FULL);
        AudioListener.SetGroupVolume(AudioGroup.Effects, Percent(Level.Effects) / (float)FULL);
    }

    public static void Save() => Engine.Current.Storage.SetString(STORAGE_KEY, Format());

    /// <summary>Reads the stored levels (a run without any keeps them full) and applies them.</summary>
    public static void Load()
    {
        ResetStatics();
        Parse(Engine.Current.Storage.GetString(STORAGE_KEY, ""));
        Apply();
    }

    internal static void ResetStatics() => Array.Fill(sPercents, FULL);

    public static string Format()
    {
        var text = new StringBuilder();
        foreach (var level in Enum.GetValues<Level>())
            if (Percent(level) != FULL) text.Append(level).Append('=').Append(Percent(level).ToString(CultureInfo.InvariantCulture)).Append('\n');
        return text.ToString();
    }

    /// <summary>Takes every line it understands; any other is logged with its line number and its level kept.</summary>
    public static void Parse(string aText) => StoredLines.Parse(aText, "sound levels", STORAGE_KEY, "the level is kept", pParseLine);

    static string? pParseLine(string aLine)
    {
        int equals = aLine.IndexOf('=');
        if (equals < 0) return "\"" + aLine + "\" is not \"Level=percent\"";
        var name = aLine[..equals].Trim();
        var value = aLine[(equals + 1)..].Trim();
        if (name.Length == 0 || !char.IsLetter(name[0]) || !Enum.TryParse<Level>(name, false, out var level)) return "unknown level \"" + name + "\"";
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int percent) || percent > FULL || percent % STEP != 0)
            return "\"" + value + "\" for " + name + " is not a percentage in steps of " + STEP;
        sPercents[(int)level] = percent;
        return null;
    }
}
