using Vartane.Config;
using Vartane.Platform;
using Vartane.Tools;

namespace Vartane.State;

/// <summary>Saved progress: the save-listed Globals keys, stored as one configuration text under "Save".</summary>
public static class UserData
{
    public const string SAVE_KEY = "Save";
    /// <summary>Prefix of the keys under which stored texts that could not be used are kept, so nothing is lost.</summary>
    public const string DAMAGED_SAVE_PREFIX = "Save.damaged.";
    /// <summary>Prefix of the keys under which a save of another version is kept before the reset, followed by that version.</summary>
    public const string OTHER_VERSION_SAVE_PREFIX = "Save.version-";

    /// <summary>Logged at a first start, when nothing is stored yet: nothing failed.</summary>
    public const string NO_SAVE_MESSAGE = "Loading: no saved game yet, starting from the defaults.";
    const string MEDAL_PROGRESSION_KEY = "MedalProgression";

    static IKeyValueStorage Storage => Engine.Current.Storage;

    public static void Save()
    {
        Data.CopyFromDataToGlobals();
        var text = TextLoader.SaveText(Data.GetGlobals());
        // Every settings button and kill saves: the whole text only at the debug level.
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

        var loaded = new OrderedDictionary<string, DicEntry>();
        string storedVersion;
        try
        {
            TextLoader.LoadText(text, loaded, SAVE_KEY);
            storedVersion = loaded["VersionNumber"].s;
        }
        catch (Exception e) when (e is ConfigFormatException or KeyNotFoundException or InvalidOperationException)
        {
            KeepDamaged(text, e.Message);
            return;
        }
        if (storedVersion != Data.versionNumber)
        {
            Debug.Log("Loading: Version number did not match. Should be " + Data.versionNumber + " but is " + storedVersion);
            var key = KeepAside(OTHER_VERSION_SAVE_PREFIX + storedVersion + ".", text);
            EngineConsole.Write(LogLevel.Warning, $"{SAVE_KEY}: progress of version {storedVersion} kept under \"{key}\"; version {Data.versionNumber} starts from the defaults.");
            Reset();
            return;
        }

        var before = new Dictionary<string, DicEntry>();
        foreach (var key in Data.saveList)
        {
            if (!loaded.TryGetValue(key, out var entry))
            {
                Debug.Log("Loading: Property " + key + " not found in loaded text");
                Reset();
                return;
            }
            before[key] = Data.Globals[key];
            Data.Globals[key] = entry;
        }
        try
        {
            Data.CopyFromGlobalsToData();
            // Not a mirrored field, but the trophies take it as a dictionary as soon as start-up goes on.
            _ = Data.Globals[MEDAL_PROGRESSION_KEY].d;
        }
        catch (InvalidOperationException e)
        {
            // An entry of the wrong type: put the Globals defaults back so the run starts clean.
            foreach (var (key, entry) in before) Data.Globals[key] = entry;
            Data.CopyFromGlobalsToData();
            KeepDamaged(text, e.Message);
        }
    }

    public static void Reset()
    {
        Storage.DeleteKey(SAVE_KEY);
        Save();
    }

    /// <summary>Keeps the unusable text under a key of its own, then starts from the Globals defaults.</summary>
    static void KeepDamaged(string aText, string aCause)
    {
        var key = KeepAside(DAMAGED_SAVE_PREFIX, aText);
        EngineConsole.Write(LogLevel.Error, $"{SAVE_KEY}: stored progress could not be used ({aCause}); kept under \"{key}\", starting from the defaults.");
        Reset();
    }

    /// <summary>Stores the text under the prefix and the time, numbered on when that key is taken; returns the key.</summary>
    static string KeepAside(string aPrefix, string aText)
    {
        var stamp = aPrefix + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff");
        var key = stamp;
        for (int number = 2; Storage.HasKey(key); number++) key = stamp + "-" + number;
        Storage.SetString(key, aText);
        return key;
    }
}
