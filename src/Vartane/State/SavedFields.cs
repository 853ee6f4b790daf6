using System.Globalization;
using Vartane.Config;

namespace Vartane.State;

/// <summary>
/// Reads a stored progress text one saved key (one line) at a time: a key that is missing, unreadable or of another type
/// than its default in the Globals text keeps that default alone, and a value the content cannot use is moved to the
/// nearest one it can. Each such field is reported once. A new saved key needs only its default in the Globals text
/// and its name in the save list; a check against the content is one line in <see cref="CHECKS"/>.
/// </summary>
public static class SavedFields
{
    /// <summary>What was read and what could not be, for the log and the one line on screen.</summary>
    public sealed class Report
    {
        /// <summary>The version that wrote the text; null when it does not say.</summary>
        public string? StoredVersion;
        /// <summary>One line per field that fell back or was corrected, or was left out.</summary>
        public readonly List<string> Fields = new();
        /// <summary>The player's names of the fields among them that the player would notice.</summary>
        public readonly List<string> Noticed = new();
    }

    /// <summary>Corrects the value in place when the content cannot use it and says how; null when it is sound.</summary>
    delegate string? Check(ref DicEntry anEntry, OrderedDictionary<string, DicEntry> aRead);

    const string VERSION_KEY = "VersionNumber";

    static readonly Dictionary<string, Check> CHECKS = new()
    {
        ["Highscore"] = NotNegative,
        ["NumPlays"] = NotNegative,
        ["PlayerLevel"] = PlayerLevel,
        ["KillsProgress"] = KillsProgress,
        ["RightHandEquip"] = (ref DicEntry e, OrderedDictionary<string, DicEntry> r) => Equipment(ref e, r, "RightEquip", aShield: false),
        ["LeftHandEquip"] = (ref DicEntry e, OrderedDictionary<string, DicEntry> r) => Equipment(ref e, r, "LeftEquip", aShield: true),
        ["HelmEquip"] = Helmet,
        ["MedalProgression"] = Trophies,
    };

    /// <summary>What the player knows a field as; fields not named here fall back without a word on screen.</summary>
    static readonly Dictionary<string, string> PLAYER_NAMES = new()
    {
        ["Highscore"] = "highscore", ["PlayerLevel"] = "level", ["KillsProgress"] = "level progress", ["MedalProgression"] = "trophies",
        ["SFX"] = "sound", ["Music"] = "music", ["HighDetails"] = "detail setting", ["NoGore"] = "gore setting",
    };

    /// <summary>
    /// A sound value for every save-listed key but the version, read from the text where it can be and from
    /// <paramref name="aDefaults"/> (copied) where it cannot.
    /// </summary>
    public static OrderedDictionary<string, DicEntry> Read(string aText, IReadOnlyList<string> aSaveList, OrderedDictionary<string, DicEntry> aDefaults, Report aReport)
    {
        var lines = ReadLines(aText, out var unreadable);
        if (lines.TryGetValue(VERSION_KEY, out var version) && version.type == DicEntry.EntryType.STRING) aReport.StoredVersion = version.s;

        var read = new OrderedDictionary<string, DicEntry>();
        foreach (var key in aSaveList)
        {
            if (key == VERSION_KEY) continue;
            var fallback = aDefaults[key];
            string? problem = null;
            if (unreadable.TryGetValue(key, out var cause)) problem = cause;
            else if (!lines.TryGetValue(key, out var entry)) problem = "is missing";
            else if (entry.type != fallback.type) problem = $"is {Describe(entry)} where {Describe(fallback)} belongs";
            else
            {
                if (CHECKS.TryGetValue(key, out var check) && check(ref entry, read) is string correction) pReport(aReport, key, correction);
                read[key] = entry;
                continue;
            }
            read[key] = Copy(fallback);
            pReport(aReport, key, problem + "; it falls back to " + pValueText(key, read[key]));
        }
        foreach (var key in lines.Keys.Concat(unreadable.Keys).Distinct())
            if (key != VERSION_KEY && !aSaveList.Contains(key)) aReport.Fields.Add($"{key} is not saved by this version; left out");
        return read;
    }

    static void pReport(Report aReport, string aKey, string aWhat)
    {
        aReport.Fields.Add(aKey + " " + aWhat);
        if (PLAYER_NAMES.TryGetValue(aKey, out var name) && !aReport.Noticed.Contains(name)) aReport.Noticed.Add(name);
    }

    /// <summary>Each line on its own, so one bad line costs only its key; the causes of unreadable lines by key.</summary>
    static OrderedDictionary<string, DicEntry> ReadLines(string aText, out Dictionary<string, string> anUnreadable)
    {
        var read = new OrderedDictionary<string, DicEntry>();
        anUnreadable = new Dictionary<string, string>();
        var lines = aText.Split('\n');
        for (int number = 1; number <= lines.Length; number++)
        {
            var line = lines[number - 1].TrimEnd('\r');
            if (line.Trim().Length == 0) continue;
            try
            {
                TextLoader.LoadText(line + "\n", read);
            }
            catch (Exception e) when (e is ConfigFormatException or InvalidOperationException or ArgumentException)
            {
                var key = line.Trim().Split(' ', '\t')[0];
                var reason = e is ConfigFormatException format ? format.Reason : e.Message;
                anUnreadable[key] = $"could not be read (line {number}: {reason})";
                read.Remove(key);
            }
        }
        return read;
    }

    static string pValueText(string aKey, DicEntry anEntry) => anEntry.IsComplexProp()
        ? "its defaults"
        : TextLoader.SaveText(new() { [aKey] = anEntry }, [aKey]).Trim()[(aKey.Length + 1)..];

    static string Describe(DicEntry anEntry) => anEntry.type switch
    {
        DicEntry.EntryType.BOOL => "a true or false",
        DicEntry.EntryType.INT => "a whole number",
        DicEntry.EntryType.FLOAT => "a decimal number",
        DicEntry.EntryType.STRING => "a name",
        DicEntry.EntryType.DICT => "a dictionary",
        _ => "a list",
    };

    /// <summary>A copy that shares nothing with the source, so later changes leave the defaults alone.</summary>
    public static DicEntry Copy(DicEntry anEntry) => anEntry.type switch
    {
        DicEntry.EntryType.DICT => new DicEntry(new OrderedDictionary<string, DicEntry>(anEntry.d.Select(p => KeyValuePair.Create(p.Key, Copy(p.Value))))),
        DicEntry.EntryType.LIST => new DicEntry(anEntry.l.Select(Copy).ToList()),
        _ => new DicEntry(anEntry),
    };

    // ---- checks against the content ---------------------------------------------------------

    static OrderedDictionary<string, DicEntry> Levels => Data.Shared["PlayerLevel"].d;

    static string? NotNegative(ref DicEntry anEntry, OrderedDictionary<string, DicEntry> aRead) =>
        pClamp(ref anEntry, 0, int.MaxValue);

    static string? PlayerLevel(ref DicEntry anEntry, OrderedDictionary<string, DicEntry> aRead) =>
        pClamp(ref anEntry, 1, Levels.Count);

    /// <summary>Below the kills the level requires: the top level's count only restarts.</summary>
    static string? KillsProgress(ref DicEntry anEntry, OrderedDictionary<string, DicEntry> aRead) =>
        pClamp(ref anEntry, 0, Math.Max(0, pLevel(aRead)["KillsRequired"].i - 1));

    static string? pClamp(ref DicEntry anEntry, int aMin, int aMax)
    {
        int value = anEntry.i, sound = Math.Clamp(value, aMin, aMax);
        if (sound == value) return null;
        anEntry = new DicEntry(sound);
        return string.Create(CultureInfo.InvariantCulture, $"{value} is outside {aMin} to {aMax}; corrected to {sound}");
    }

    static OrderedDictionary<string, DicEntry> pLevel(OrderedDictionary<string, DicEntry> aRead) =>
        Levels["Level" + (aRead.TryGetValue("PlayerLevel", out var level) ? level.i : 1)].d;

    /// <summary>A weapon or shield the game has, in the hand it belongs in; else the level's own.</summary>
    static string? Equipment(ref DicEntry anEntry, OrderedDictionary<string, DicEntry> aRead, string aLevelKey, bool aShield)
    {
        var weapons = Data.Shared["PlayerWeapon"].d;
        // A shield is the equipment that bursts (it has a jump); a weapon has none.
        if (weapons.TryGetValue(anEntry.s, out var weapon) && weapon.d.ContainsKey("JumpVelocity") == aShield) return null;
        return pReplace(ref anEntry, pLevel(aRead)[aLevelKey].s, aShield ? "is not a shield of this game" : "is not a weapon of this game");
    }

    static string? Helmet(ref DicEntry anEntry, OrderedDictionary<string, DicEntry> aRead)
    {
        var name = anEntry.s;
        if (name == "None" || Levels.Values.Any(l => l.d["Helmet"].s == name)) return null;
        return pReplace(ref anEntry, pLevel(aRead)["Helmet"].s, "is not a helmet of this game");
    }

    static string pReplace(ref DicEntry anEntry, string aSound, string aWhy)
    {
        var old = anEntry.s;
        anEntry = new DicEntry(aSound);
        return $"\"{old}\" {aWhy}; corrected to {aSound}";
    }

    /// <summary>One whole-number entry per configured trophy, from 0 to its goal; missing ones start at 0, unknown ones go.</summary>
    static string? Trophies(ref DicEntry anEntry, OrderedDictionary<string, DicEntry> aRead)
    {
        var stored = anEntry.d;
        var sound = new OrderedDictionary<string, DicEntry>();
        var fixes = new List<string>();
        var missing = new List<string>();
        foreach (var (key, medal) in Data.Shared["Medals"].d)
        {
            int goal = medal.d["Data"].i;
            if (!stored.TryGetValue(key, out var entry)) missing.Add(key);
            else if (entry.type != DicEntry.EntryType.INT) fixes.Add(key + $" {Describe(entry)}, set to 0");
            else if (entry.i < 0 || entry.i > goal) fixes.Add(string.Create(CultureInfo.InvariantCulture, $"{key} {entry.i} outside 0 to {goal}, corrected"));
            sound[key] = new DicEntry(entry?.type == DicEntry.EntryType.INT ? Math.Clamp(entry.i, 0, goal) : 0);
        }
        if (missing.Count > 0) fixes.Add(string.Join(", ", missing) + " missing, set to 0");
        foreach (var key in stored.Keys)
            if (!sound.ContainsKey(key)) fixes.Add(key + " is no trophy of this game, left out");
        if (fixes.Count == 0) return null;
        anEntry = new DicEntry(sound);
        return "had " + string.Join("; ", fixes);
    }
}
