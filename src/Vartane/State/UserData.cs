using Vartane.Config;
using Vartane.Platform;
using Vartane.Tools;

namespace Vartane.State;

/// <summary>
/// Saved progress: the save-listed Globals keys, stored as one configuration text under "Save". It is read field by
/// field (<see cref="SavedFields"/>), so a damaged field or another version's save costs only what cannot be read, and
/// the stored text is kept aside before anything in it is replaced.
/// </summary>
public static class UserData
{
    public const string SAVE_KEY = "Save";
    /// <summary>Prefix of the keys under which stored texts that had to be corrected are kept as they were.</summary>
    public const string DAMAGED_SAVE_PREFIX = "Save.damaged.";
    /// <summary>Prefix of the keys under which a save of another version is kept as it was, followed by that version.</summary>
    public const string OTHER_VERSION_SAVE_PREFIX = "Save.version-";
    /// <summary>
    /// Saves come in bursts in play (level-ups, option buttons, a fault): they are written at most once a second, the
    /// last one always; the end of a run, the window closing and losing focus write at once.
    /// </summary>
    public const double MIN_SECONDS_BETWEEN_WRITES = 1.0;

    /// <summary>Logged at a first start, when nothing is stored yet: nothing failed.</summary>
    public const string NO_SAVE_MESSAGE = "Loading: no saved game yet, starting from the defaults.";

    static double sLastWrite = double.NegativeInfinity;
    static bool sPending;

    /// <summary>The one line for the player about stored progress that could not be used as it was; empty when all was.</summary>
    public static string Notice { get; private set; } = "";

    static IKeyValueStorage Storage => Engine.Current.Storage;

    /// <summary>Saves now, or within the second when the last write was less than a second ago.</summary>
    public static void Save()
    {
        sPending = true;
        WriteIfDue();
    }

    /// <summary>Writes a save that waited for its second; runs every frame.</summary>
    public static void WriteIfDue()
    {
        if (sPending && Engine.Current.Time.RealTime - sLastWrite >= MIN_SECONDS_BETWEEN_WRITES) SaveNow();
    }

    public static void SaveNow()
    {
        // Until start-up has taken the trophies in, nothing has been earned and the stored progress stands as it is.
        if (GameData.medalProgression == null) return;
        sPending = false;
        sLastWrite = Engine.Current.Time.RealTime;
        Data.CopyFromDataToGlobals();
        foreach (var other in Storage.TakeOtherCopies(SAVE_KEY)) pKeepHigher(other);
        var text = TextLoader.SaveText(Data.GetGlobals());
        Debug.LogVerbose("Saved string:\n" + text);
        Storage.SetString(SAVE_KEY, text);
    }

    public static void Load()
    {
        var text = Storage.GetString(SAVE_KEY, "");
        if (text == "")
        {
            Debug.Log(NO_SAVE_MESSAGE);
            Reset();
            return;
        }
        Debug.Log("Loaded: \n" + text);
        var defaults = Data.saveList.Where(Data.Globals.ContainsKey).ToDictionary(k => k, k => Data.Globals[k]);
        try
        {
            pMerge(text);
        }
        catch (Exception e)
        {
            // Whatever went wrong, a save never stops the game: the defaults stand, the text is kept.
            foreach (var (key, entry) in defaults) Data.Globals[key] = entry;
            Data.CopyFromGlobalsToData();
            var kept = pKeepAside(DAMAGED_SAVE_PREFIX, text);
            EngineConsole.Write(LogLevel.Error, $"{SAVE_KEY}: stored progress could not be used ({e.GetType().Name}: {e.Message}); kept under \"{kept}\", starting from the defaults.");
            Notice = "Saved progress could not be read and starts afresh; the old save is kept aside.";
        }
    }

    static void pMerge(string aText)
    {
        var report = new SavedFields.Report();
        var read = SavedFields.Read(aText, Data.saveList, Data.Globals, report);
        var version = report.StoredVersion ?? "unknown";
        bool otherVersion = report.StoredVersion != Data.versionNumber;
        if (otherVersion) Debug.Log("Loading: Version number did not match. Should be " + Data.versionNumber + " but is " + version + "; the progress is carried over.");
        if (otherVersion || report.Fields.Count > 0)
        {
            // The next save replaces the text: keep it as it was first.
            var key = pKeepAside(otherVersion ? OTHER_VERSION_SAVE_PREFIX + version + "." : DAMAGED_SAVE_PREFIX, aText);
            foreach (var field in report.Fields) EngineConsole.Write(LogLevel.Warning, $"{SAVE_KEY}: {field}.");
            EngineConsole.Write(LogLevel.Warning, $"{SAVE_KEY}: the stored text is kept as it was under \"{key}\""
                + (otherVersion ? $"; the progress of version {version} is carried over into {Data.versionNumber}." : "."));
        }
        foreach (var (key, entry) in read) Data.Globals[key] = entry;
        Data.CopyFromGlobalsToData();
        if (report.Noticed.Count > 0)
            Notice = "Saved progress: the " + pJoin(report.Noticed) + " could not be read as stored and fell back to sound values; everything else is kept.";
    }

    static string pJoin(List<string> aNames) =>
        aNames.Count == 1 ? aNames[0] : string.Join(", ", aNames.Take(aNames.Count - 1)) + " and " + aNames[^1];

    /// <summary>Another copy of the game saved meanwhile: its higher highscore, level and trophy progress are kept, never lowered.</summary>
    static void pKeepHigher(string anOther)
    {
        var other = SavedFields.Read(anOther, Data.saveList, Data.Globals, new SavedFields.Report());
        var before = TextLoader.SaveText(Data.GetGlobals());
        int Stored(string aKey, int aMine) => other.TryGetValue(aKey, out var e) && e.type == DicEntry.EntryType.INT ? e.i : aMine;
        Data.highscore = Math.Max(Data.highscore, Stored("Highscore", Data.highscore));
        GameData.numPlays = Math.Max(GameData.numPlays, Stored("NumPlays", GameData.numPlays));
        var (level, kills) = (Stored("PlayerLevel", GameData.playerLevel), Stored("KillsProgress", GameData.killsProgress));
        if (level > GameData.playerLevel || (level == GameData.playerLevel && kills > GameData.killsProgress))
            (GameData.playerLevel, GameData.killsProgress) = (level, kills);
        if (other.TryGetValue("MedalProgression", out var medals))
            foreach (var (key, entry) in medals.d)
                if (GameData.medalProgression.TryGetValue(key, out var mine) && mine.type == DicEntry.EntryType.INT && entry.i > mine.i) mine.i = entry.i;
        Data.CopyFromDataToGlobals();
        if (TextLoader.SaveText(Data.GetGlobals()) != before)
            EngineConsole.Write(LogLevel.Info, $"{SAVE_KEY}: merged with the higher progress another copy of the game saved (highscore now {Data.highscore}).");
    }

    public static void Reset()
    {
        Storage.DeleteKey(SAVE_KEY);
        SaveNow();
    }

    /// <summary>Stores the text under the prefix and the time, numbered on when that key is taken; returns the key.</summary>
    static string pKeepAside(string aPrefix, string aText)
    {
        var stamp = aPrefix + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff");
        var key = stamp;
        for (int number = 2; Storage.HasKey(key); number++) key = stamp + "-" + number;
        Storage.SetString(key, aText);
        return key;
    }

    internal static void ResetStatics()
    {
        sLastWrite = double.NegativeInfinity;
        sPending = false;
        Notice = "";
    }
}
