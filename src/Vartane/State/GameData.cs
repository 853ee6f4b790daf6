using Vartane.Config;
using Vartane.Platform;
using Vartane.Tools;

namespace Vartane.State;

/// <summary>The player's progress copied out of Globals, the layer numbers, the player record, the living enemies and the client.</summary>
public static class GameData
{
    public enum Clients { None = 0, QuarnGames = 1, Teskra = 2 }

    public static readonly string[] LAYER_NAMES =
        { "Default", "Interface", "Skybox", "Player", "Enemy", "Crate", "InvisibleWall", "Gib", "EnemyDead", "LightMap" };

    public static OrderedDictionary<string, DicEntry> Globals = null!;
    public static int playerLevel;
    public static int killsProgress;
    public static string rightHandEquip = null!;
    public static string leftHandEquip = null!;
    public static string helmEquip = null!;
    public static OrderedDictionary<string, DicEntry> medalProgression = null!;
    public static int numPlays;
    /// <summary>The enemy entries whose staged entrance the player has seen, in the order met.</summary>
    public static List<string> enemiesMet = null!;
    /// <summary>The opening film has played in this run: later games go straight to the fighter's entrance.</summary>
    public static bool openingFilmSeen;
    public static bool pAvoidStartUpPauseAndroid;
    public static int defaultLayer, interfaceLayer, skyboxLayer, playerLayer, enemyLayer, crateLayer, invisibleWallLayer, gibLayer, enemyDeadLayer;
    /// <summary>The floor's light-map surface, which only the characters' ground tint looks for: nothing collides with it.</summary>
    public static int lightMapLayer;
    public static List<PlayerData> playerList = null!;
    public static List<Enemies.EnemyBaseScript> enemyList = new();
    public static PlayerData player = null!;
    public static Clients client;
    public static bool isMobile;
    public static bool enableLogging;

    static GameData() => ResetFields();

    /// <summary>The values at program load; tests call it to start a run afresh.</summary>
    internal static void ResetFields()
    {
        Globals = null!;
        playerLevel = 0;
        killsProgress = 0;
        rightHandEquip = "";
        leftHandEquip = "";
        helmEquip = "";
        medalProgression = null!;
        numPlays = 0;
        enemiesMet = new List<string>();
        openingFilmSeen = false;
        pAvoidStartUpPauseAndroid = true;
        defaultLayer = interfaceLayer = skyboxLayer = playerLayer = enemyLayer = crateLayer = invisibleWallLayer = gibLayer = enemyDeadLayer = lightMapLayer = 0;
        playerList = new List<PlayerData>();
        enemyList = new List<Enemies.EnemyBaseScript>();
        player = null!;
        client = Clients.None;
        isMobile = false;
        enableLogging = false;
    }

    /// <summary>The layer table every engine of the game uses.</summary>
    public static LayerTable CreateLayerTable() => new(LAYER_NAMES);

    public static void Init()
    {
        Globals = Data.GetGlobals();
        playerList = new List<PlayerData>();
        var layers = Engine.HasCurrent ? Engine.Current.Layers : CreateLayerTable();
        defaultLayer = layers.NameToLayer("Default");
        interfaceLayer = layers.NameToLayer("Interface");
        skyboxLayer = layers.NameToLayer("Skybox");
        playerLayer = layers.NameToLayer("Player");
        enemyLayer = layers.NameToLayer("Enemy");
        crateLayer = layers.NameToLayer("Crate");
        invisibleWallLayer = layers.NameToLayer("InvisibleWall");
        gibLayer = layers.NameToLayer("Gib");
        enemyDeadLayer = layers.NameToLayer("EnemyDead");
        lightMapLayer = layers.NameToLayer("LightMap");
        // The record enters the player list as it is made; the list was emptied above, so it is the first.
        player = new PlayerData("Player1");
    }

    /// <summary>The second half of the start-up: trophies, display quality, the play count, then on to loading.</summary>
    public static void Start()
    {
        medalProgression = Globals["MedalProgression"].d;
        Scripts.medalsManager = new Pickups.MedalsManager();
        Flow.Options.SetVisuals();
        // A count that has reached the largest number stays there rather than turn negative; coming back from watching
        // a run is no new play.
        if (numPlays < int.MaxValue && Replay.WatchBestRun.comingBack == null) numPlays += 1;
        UserData.Save();
        Engine.Current.LoadScene(Flow.LoaderScript.SCENE_NAME);
    }

    /// <summary>The application went to the background (true) or came back (false); the first notice after start-up is ignored.</summary>
    public static void OnApplicationPause(bool aPaused)
    {
        // Going to the background may be the last the game hears before it is closed.
        if (aPaused) UserData.SaveNow();
        if (pAvoidStartUpPauseAndroid)
        {
            pAvoidStartUpPauseAndroid = false;
            return;
        }
        if (!aPaused) Ads.Advertisements.ShowMidRoll();
    }

    public static void CopyFromGlobalsToGameData()
    {
        Debug.Log("PlayerLevel from globals = " + Globals["PlayerLevel"].i);
        playerLevel = Globals["PlayerLevel"].i;
        killsProgress = Globals["KillsProgress"].i;
        rightHandEquip = Globals["RightHandEquip"].s;
        leftHandEquip = Globals["LeftHandEquip"].s;
        helmEquip = Globals["HelmEquip"].s;
        numPlays = Globals["NumPlays"].i;
        enemiesMet = Globals["EnemiesMet"].l.Select(e => e.s).ToList();
    }

    public static void CopyFromGameDataToGlobals()
    {
        Globals["PlayerLevel"].i = playerLevel;
        Globals["KillsProgress"].i = killsProgress;
        Globals["RightHandEquip"].s = rightHandEquip;
        Globals["LeftHandEquip"].s = leftHandEquip;
        Globals["HelmEquip"].s = helmEquip;
        Globals["NumPlays"].i = numPlays;
        var met = Globals["EnemiesMet"].l;
        met.Clear();
        foreach (var name in enemiesMet) met.Add(new DicEntry(name));
    }
}
