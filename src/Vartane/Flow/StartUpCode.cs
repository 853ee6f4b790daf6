using Vartane.Ads;
using Vartane.Audio;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;
using Vartane.Tools;

namespace Vartane.Flow;

/// <summary>The first thing that runs: configuration, saved progress, client and branding, the persistent managers.</summary>
public sealed class StartUpCode : Component, IFrameStep
{
    public const string OBJECT_NAME = "StartUp";

    static bool pRanOnce;

    public TextAsset globalsText = null!;
    public TextAsset sharedText = null!;
    public bool isMobile;
    public GameData.Clients client = GameData.Clients.None;

    protected override void OnCreate()
    {
        if (pRanOnce)
        {
            Node.Destroy();
            return;
        }
        pRanOnce = true;

        Data.Init(globalsText.Text, globalsText.Name, sharedText.Text, sharedText.Name);
        if (Data.loadUserData) UserData.Load();
        ControlSettings.Load();
        GameData.Start();
        SetupNewStuff();
        FPSCounter.Initialize();
        WebPageBridge.Initialize();
        Advertisements.Initialize();
        if (GameData.client == GameData.Clients.QuarnGames && GameData.isMobile) XChartboost.Initialize();
        xScreenCapture.Initialize();
        StorageNotice.Create();
        Scripts.Init();
        Engine.Window.SetTargetFrameRate(Engine.Backend.Host.PlatformName == "WebGL" ? -1 : 60);
        CreateGameAudio();
        SoundLevels.Load();
        AddComponent<FullScreenKeys>();
        Node.Persistent = true;
    }

    bool pHadFocus = true;
    bool pFocusSeen;

    /// <summary>
    /// A save that waited for its second is written. The window losing and regaining focus is this platform's going to
    /// the background and coming back. A fight pauses while its window has no focus, so nothing happens to the player
    /// while he looks elsewhere, also when he looked away during the entrance and the fight began behind his back; the
    /// menu and the results run on behind. A window that never had focus (a developer view under a bare X server) is
    /// left to play.
    /// </summary>
    public void Update()
    {
        UserData.WriteIfDue();
        bool hasFocus = Engine.Window.HasFocus;
        pFocusSeen |= hasFocus;
        if (!hasFocus && pFocusSeen) Scripts.levelScript?.PauseForFocusLoss();
        if (hasFocus == pHadFocus) return;
        pHadFocus = hasFocus;
        OnApplicationPause(!hasFocus);
    }

    public void OnApplicationPause(bool aPaused) => GameData.OnApplicationPause(aPaused);

    public void SetupNewStuff()
    {
        var platformName = Engine.Backend.Host.PlatformName;
        GameData.isMobile = isMobile || platformName == "Android" || platformName == "IPhonePlayer";
        if (GameData.isMobile)
        {
            Data.platform = "Android";
            Data.clickLinks = false;
            client = GameData.Clients.QuarnGames;
        }
        GameData.client = client;
        Data.branding = GameData.client.ToString();
    }

    /// <summary>The persistent "GameAudio" object: the point all sound is heard from, and the sound manager.</summary>
    void CreateGameAudio()
    {
        var gameAudio = Engine.Scene.Create("GameAudio");
        gameAudio.AddComponent<AudioListener>();
        Scripts.audioManager = gameAudio.AddComponent<GlobalAudio>();
        gameAudio.Persistent = true;
    }

    /// <summary>Forgets that a start-up ran, for a new run in the same process.</summary>
    internal static void ResetRanOnce() => pRanOnce = false;
}
