/*
 * Holds the two parsed configuration trees and a flat copy of the settings as static fields that
 * other classes read directly. Init fills the trees, has DataCheck examine them, lets GameData
 * make the player record and then copies the values out of Globals; a problem in the texts ends it
 * with an exception before any setting is copied. CopyFromDataToGlobals goes the other way, so a
 * changed field reaches the tree only once that runs. Both copies end in GameData, which works on
 * the same Globals tree, so Init has to come before either.
 */
using Vartane.Config;

namespace Vartane.State;

/// <summary>The configuration trees and the settings copied out of Globals; Globals stays the source of truth for what is saved.</summary>
public static class Data
{
    public static OrderedDictionary<string, DicEntry> Globals = null!;
    public static OrderedDictionary<string, DicEntry> Shared = null!;

    public static string scene = null!;
    public static int level;
    public static string versionNumber = null!;
    public static bool loadUserData;
    public static List<string> saveList = null!;
    public static bool sfx;
    public static bool music;
    public static bool highDetails;
    public static int fullScreenWidth;
    public static int fullScreenHeight;
    public static int targetFrameRate;
    public static bool clickLinks;
    public static string branding = null!;
    public static string platform = null!;
    public static bool splash;
    public static bool debug;
    public static bool cheats;
    public static bool useAssetBundles;
    public static bool noGore;
    public static bool userLoggedIn;
    public static int highscore;
    /// <summary>
    /// Neither copy method touches this field, nor pause and pausingAllowed below: they live in
    /// memory alone and Init leaves them as they are.
    /// </summary>
    public static bool muteAllSound;
    public static List<PlayerBaseData> playerBaseList = null!;
    public static PlayerBaseData playerBase = null!;
    public static bool pause;
    public static bool pausingAllowed;

    /// <summary>
    /// An explicit static constructor runs just before the class is first used, so the settings
    /// hold these defaults even before Init.
    /// </summary>
    static Data() => ResetFields();

    /// <summary>The values at program load; tests call it to start a run afresh.</summary>
    internal static void ResetFields()
    {
        Globals = null!;
        Shared = null!;
        scene = "Menu";
        level = 1;
        versionNumber = "";
        loadUserData = false;
        saveList = null!;
        sfx = true;
        music = true;
        highDetails = false;
        fullScreenWidth = 800;
        fullScreenHeight = 450;
        targetFrameRate = -1;
        clickLinks = true;
        branding = "None";
        platform = "PC";
        splash = false;
        debug = false;
        cheats = false;
        useAssetBundles = false;
        noGore = false;
        userLoggedIn = false;
        highscore = 0;
        muteAllSound = false;
        // An empty list, not null: the PlayerBaseData constructor reads its Count and adds itself
        // to it.
        playerBaseList = new List<PlayerBaseData>();
        playerBase = null!;
        pause = false;
        pausingAllowed = true;
    }

    public static void Init(string aGlobalsText, string aSharedText) =>
        Init(aGlobalsText, "Globals.txt", aSharedText, "SharedData.txt");

    /// <summary>Reads both texts (errors name the file and line), builds the player records and copies the settings out.</summary>
    public static void Init(string aGlobalsText, string aGlobalsName, string aSharedText, string aSharedName)
    {
        // Fresh trees, so a second Init keeps no entry of the first. They are replaced before the
        // check: when it fails, the trees hold the new texts while the setting fields keep their
        // former values.
        Globals = new OrderedDictionary<string, DicEntry>();
        Shared = new OrderedDictionary<string, DicEntry>();
        TextLoader.LoadText(aGlobalsText, Globals, aGlobalsName);
        TextLoader.LoadText(aSharedText, Shared, aSharedName);
        var problems = DataCheck.Problems(Globals, aGlobalsName, Shared, aSharedName);
        // Joined into one message so that a single failed start shows all the problems, and thrown
        // before a player record is made.
        if (problems.Count > 0) throw new ConfigFormatException(string.Join("\n", problems), null, 0);
        // Emptied before GameData.Init because a record takes its index from the list's count: the
        // first one made gets 0, from which SetKeyInput builds a key starting with "Player1".
        playerBaseList = new List<PlayerBaseData>();
        GameData.Init();
        playerBase = playerBaseList[0];
        // Must follow GameData.Init, which gives GameData the Globals tree that its half of the
        // copy reads.
        CopyFromGlobalsToData();
    }

    public static OrderedDictionary<string, DicEntry> GetGlobals() => Globals;

    public static void CopyFromGlobalsToData()
    {
        scene = Globals["Scene"].s;
        level = Globals["Level"].i;
        versionNumber = Globals["VersionNumber"].s;
        loadUserData = Globals["LoadUserData"].b;
        // A separate list of strings, so that clearing the entry's list in CopyFromDataToGlobals
        // does not empty this one.
        saveList = Globals["SaveList"].l.Select(e => e.s).ToList();
        sfx = Globals["SFX"].b;
        music = Globals["Music"].b;
        highDetails = Globals["HighDetails"].b;
        fullScreenWidth = Globals["FullScreenWidth"].i;
        fullScreenHeight = Globals["FullScreenHeight"].i;
        targetFrameRate = Globals["TargetFrameRate"].i;
        clickLinks = Globals["ClickLinks"].b;
        branding = Globals["Branding"].s;
        platform = Globals["Platform"].s;
        splash = Globals["Splash"].b;
        debug = Globals["Debug"].b;
        cheats = Globals["Cheats"].b;
        useAssetBundles = Globals["UseAssetBundles"].b;
        noGore = Globals["NoGore"].b;
        userLoggedIn = Globals["UserLoggedIn"].b;
        highscore = Globals["Highscore"].i;
        GameData.CopyFromGlobalsToGameData();
    }

    public static void CopyFromDataToGlobals()
    {
        Globals["Scene"].s = scene;
        Globals["Level"].i = level;
        Globals["VersionNumber"].s = versionNumber;
        Globals["LoadUserData"].b = loadUserData;
        var list = Globals["SaveList"].l;
        list.Clear();
        foreach (var name in saveList) list.Add(new DicEntry(name));
        Globals["SFX"].b = sfx;
        Globals["Music"].b = music;
        Globals["HighDetails"].b = highDetails;
        Globals["FullScreenWidth"].i = fullScreenWidth;
        Globals["FullScreenHeight"].i = fullScreenHeight;
        Globals["TargetFrameRate"].i = targetFrameRate;
        Globals["ClickLinks"].b = clickLinks;
        Globals["Branding"].s = branding;
        Globals["Platform"].s = platform;
        Globals["Splash"].b = splash;
        Globals["Debug"].b = debug;
        Globals["Cheats"].b = cheats;
        Globals["UseAssetBundles"].b = useAssetBundles;
        Globals["NoGore"].b = noGore;
        Globals["UserLoggedIn"].b = userLoggedIn;
        Globals["Highscore"].i = highscore;
        GameData.CopyFromGameDataToGlobals();
    }
}
