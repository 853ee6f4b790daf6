/*
 * Runs the interface of the game scene around panel nodes that InterfaceBinding fills in before
 * this component is attached. OnCreate registers for messages and publishes the instance through
 * Scripts.interfaceScript; OnStart then reads Data.scene to show the menu or go straight into a
 * game. Button presses arrive as messages and are handled by name in OnButton, while the level
 * flow calls the public panel methods directly. Leaving or restarting a game goes through a fade
 * to black first, and QuitGame or RetryGame then sets Data.scene for the next start. The other
 * part of the class passes news of the fight to the in-game display.
 */
using Vartane.Audio;
using Vartane.Platform;
using Vartane.Player;
using Vartane.Replay;
using Vartane.State;
using Vartane.Tools;
using Vartane.Util;

namespace Vartane.Flow;

/// <summary>
/// The one controller of the game scene's interface: switches panels, turns every button press into its effect by
/// the button's name, starts a game through the mid-roll wait and the fades, opens links, and receives the messages
/// that fades send when they end.
/// </summary>
public sealed partial class InterfaceScript : Component, IFrameStep
{
    public const string OBJECT_NAME = "Interface";
    /// <summary>
    /// Sound names for button clicks: the small one goes with opening and closing panels, the big
    /// one with play, with retry and quit from the pause, and with watching the best run.
    /// </summary>
    const string SELECT_SMALL = "Interface/SelectSmall";
    const string SELECT_BIG = "Interface/SelectBig";
    /// <summary>A flash's strength, of its full one, when the player turned flashes off.</summary>
    public const float SOFT_FLASH = 0.25f;

    /// <summary>
    /// The panel fields hold null until InterfaceBinding.Bind fills them. The methods below use
    /// them without a null check, so a panel added here must be bound there too.
    /// </summary>
    public Node aboutPanel = null!;
    public Node patreonPanel = null!;
    public Node helpPanel = null!;
    public Node controlsPanel = null!;
    /// <summary>The options card: sound levels and gore.</summary>
    public Node settingsPanel = null!;
    public Node menuPanel = null!;
    public Node pausePanel = null!;
    public Node resultsPanel = null!;
    public Node optionsPanel = null!;
    public Node trophiesPanel = null!;
    public Node screenPanel = null!;
    public Node interfacePanel = null!;
    /// <summary>
    /// What was showing when the pause began: written by pauseGame, read by unPauseGame. They start
    /// as true, so resuming without a recorded pause would show both.
    /// </summary>
    bool pDisplayBeforePause = true, pOptionsBeforePause = true;
    public Node cinematicPanel = null!;
    public Node overlayPanel = null!;
    public Node scoreDynamicPanel = null!;
    /// <summary>
    /// Null until the scene's Localization object is found; pLocalized copes with that, and Update
    /// keeps looking.
    /// </summary>
    public Localization? localization;
    public UiLabel specialChallengerText = null!;
    public UiLabel specialChallengerStrokeText = null!;

    /// <summary>
    /// Looked up in the shared data at each use, so nothing here holds an old value.
    /// </summary>
    static float MusicVolume => Data.Shared["Misc"].d["MusicVolume"].f;
    static float MusicPauseVolume => Data.Shared["Misc"].d["MusicPauseVolume"].f;
    /// <summary>
    /// For calls made when the level script must exist; with none set, using the result throws.
    /// Update reads Scripts.levelScript with "?." instead, since it can do without one.
    /// </summary>
    static LevelScript Level => Scripts.levelScript!;
    /// <summary>
    /// In this class's expressions, Audio means this property and not the Vartane.Audio namespace.
    /// </summary>
    static GlobalAudio Audio => Scripts.audioManager!;

    protected override void OnCreate()
    {
        // Without the start-up object the interface switches itself off and returns before it
        // registers a message or publishes itself, so Scripts.interfaceScript is not set from
        // here.
        if (Engine.Scene.Find(StartUpCode.OBJECT_NAME) == null)
        {
            Debug.LogError("Please start in the StartUp scene!");
            Node.SetActive(false);
            return;
        }
        // Presses and releases carry the button's node as their argument. The other three messages
        // are matched by method name, so renaming one of those methods also changes the text a
        // sender must use.
        Node.OnMessage(UiButton.PRESS_MESSAGE, anArgument => OnButton((Node)anArgument!));
        Node.OnMessage(UiButton.RELEASE_MESSAGE, anArgument => ReleaseButton((Node)anArgument!));
        Node.OnMessage(nameof(StartGame), StartGame);
        Node.OnMessage(nameof(QuitGame), QuitGame);
        Node.OnMessage(nameof(RetryGame), RetryGame);

        // The overlay parent has to be on for its children (black bars, flashes) to show; they are
        // switched one by one through pOverlayChild.
        overlayPanel.SetActive(true);
        pFindLocalization();
        Scripts.interfaceScript = this;
        // Read once, so a replay player added to the engine after this point would not be noticed.
        pPlayback = Engine.GetSystem<ReplayPlayer>() != null;
        UpdateInterfacePlatform();
    }

    /// <summary>
    /// Data.scene was set before this scene was built: QuitGame leaves "Menu", which opens the
    /// menu, and RetryGame leaves "Game", which falls to the else branch and starts at once.
    /// </summary>
    protected override void OnStart()
    {
        Debug.Log("Scene is : " + Data.scene);
        if (Data.scene == "Menu")
        {
            // Back from watching the best run on the trophies: there again, over the menu's scene.
            if (WatchBestRun.comingBack == WatchBestRun.From.Trophies)
            {
                optionsPanel.SetActive(false);
                trophiesPanel.SetActive(true);
            }
            else menuPanel.SetActive(true);
            GenericFunctionsScript.Fade("FromBlackToMenu");
            // Cleared once it has been used, so that the next visit to the menu opens the menu
            // itself and not the trophies again.
            WatchBestRun.comingBack = null;
        }
        else
        {
            StartGame();
        }
        Engine.Scene.Find(LevelScript.OBJECT_NAME)!.GetComponent<LevelScript>()!.flow = LevelScript.pFlowState.MENU;
        // Done a second time after OnCreate, so that touch and keyboard objects are put right
        // again after the panels have been switched.
        UpdateInterfacePlatform();
    }

    public void Update()
    {
        // OnCreate may run before the Localization object can be found, so the search repeats each
        // frame until it succeeds.
        if (localization == null) pFindLocalization();
        // The start-of-game cinematic can be skipped; say so while it runs (no key hints on touch screens, and none over
        // a playback, where the keys steer the playback).
        pIntroSkipHint ??= overlayPanel.Find("BlackBars/IntroSkipHint");
        // Set anew each frame, so the hint goes away by itself when the flow leaves INTRO. Without
        // a level script the comparison is false and the hint stays hidden.
        pIntroSkipHint?.SetActive(Data.platform == "PC" && Scripts.levelScript?.flow == LevelScript.pFlowState.INTRO && !pPlayback);
    }

    Node? pIntroSkipHint;
    bool pPlayback;

    /// <summary>
    /// Gives null when either the object or its component is missing, so it can be called at any
    /// time.
    /// </summary>
    void pFindLocalization() => localization = Engine.Scene.Find("Localization")?.GetComponent<Localization>();

    /// <summary>
    /// Before a localisation is found the key itself comes back: "LinkFailedText" would be shown as
    /// that word and not as an empty label.
    /// </summary>
    string pLocalized(string aKey) => localization?.Get(aKey) ?? aKey;

    /// <summary>
    /// Shows the keyboard-and-mouse objects on desktop and the touch objects elsewhere; also those inside groups not
    /// shown yet, which a search of the shown objects would miss and leave in the wrong state for good.
    /// </summary>
    public void UpdateInterfacePlatform()
    {
        Debug.Log("Platform is: " + Data.platform);
        // "PC" is the one value that counts as desktop; any other platform name gets the touch
        // objects.
        bool pc = Data.platform == "PC";
        foreach (var node in Node.SelfAndDescendants())
        {
            // Objects with other tags are left alone. A tagged object is switched on by this even
            // if something else had hidden it, so its visibility should be controlled through a
            // parent.
            if (node.Tag == "Web") node.SetActive(pc);
            else if (node.Tag == "Touch") node.SetActive(!pc);
        }
    }

    // ---- buttons -----------------------------------------------------------

    public void OnButton(Node go) => OnButton(go.Name);

    /// <summary>
    /// Names are compared exactly, including case, and a name without a case is logged and
    /// otherwise ignored. Buttons whose Target was set to a panel during binding report there
    /// instead.
    /// </summary>
    public void OnButton(string aButtonName)
    {
        Debug.Log("Interface Button received: " + aButtonName);
        switch (aButtonName)
        {
            case "MenuPlayButton":
                // Play does not start the game here. It waits for the mid-roll in pPrepareGame and
                // then for a fade to black, and StartGame follows when the fade's message arrives.
                menuPanel.SetActive(false);
                optionsPanel.SetActive(false);
                Audio.PlaySFX(SELECT_BIG);
                Audio.PlaySFX("Interface/StartGame");
                ShowAdvertisement();
                break;
            case "MenuAboutButton": pOpenFromMenu(aboutPanel); break;
            case "MenuPatreonButton": pOpenFromMenu(patreonPanel); break;
            case "MenuTrophiesButton": pOpenFromMenu(trophiesPanel); break;
            case "AboutBackButton": pBackToMenuFrom(aboutPanel); break;
            case "PatreonBackButton": pBackToMenuFrom(patreonPanel); break;
            case "TrophiesBackButton": pBackToMenuFrom(trophiesPanel); break;
            case "HelpButton":
                // The results panel is not touched, so when help, controls or options are opened
                // over the results they are still there afterwards. pBackFromOverlayPanel brings
                // back the rest.
                pausePanel.SetActive(false);
                menuPanel.SetActive(false);
                optionsPanel.SetActive(false);
                helpPanel.SetActive(true);
                Audio.PlaySFX(SELECT_SMALL);
                break;
            case "ControlsButton":
                pausePanel.SetActive(false);
                menuPanel.SetActive(false);
                optionsPanel.SetActive(false);
                controlsPanel.SetActive(true);
                Audio.PlaySFX(SELECT_SMALL);
                break;
            case "ControlsBackButton":
                controlsPanel.SetActive(false);
                pBackFromOverlayPanel();
                break;
            case "SettingsButton":
                pausePanel.SetActive(false);
                menuPanel.SetActive(false);
                optionsPanel.SetActive(false);
                settingsPanel.SetActive(true);
                Audio.PlaySFX(SELECT_SMALL);
                break;
            case "SettingsBackButton":
                settingsPanel.SetActive(false);
                pBackFromOverlayPanel();
                break;
            case "HelpBackButton":
                helpPanel.SetActive(false);
                pBackFromOverlayPanel();
                break;
            case "PauseButton":
                // The pause shows its panels itself, and shows none where it cannot pause (an enemy's entrance).
                Level.PauseGame();
                break;
            case "PauseResumeButton":
                // The pause card is not hidden here; that is the work of unPauseGame, which also
                // restores the display.
                resultsPanel.SetActive(false);
                Level.UnPauseGame();
                break;
            case "PauseRetryButton":
                // The panels go at once, but the restart waits for the screen to be black:
                // RetryGame runs on a message and not from this case. Calling it directly would
                // show the scene change.
                pausePanel.SetActive(false);
                optionsPanel.SetActive(false);
                Audio.PlaySFX(SELECT_BIG);
                GenericFunctionsScript.Fade("FromZeroToBlackRetry");
                break;
            case "PauseQuitButton":
                pausePanel.SetActive(false);
                optionsPanel.SetActive(false);
                Audio.PlaySFX(SELECT_BIG);
                GenericFunctionsScript.Fade("FromZeroToBlackQuit");
                break;
            case "ResultsRetryButton":
                resultsPanel.SetActive(false);
                optionsPanel.SetActive(false);
                menuPanel.SetActive(false);
                Audio.PlaySFX(SELECT_SMALL);
                GenericFunctionsScript.Fade("FromZeroToBlackRetry");
                break;
            case "ResultsQuitButton":
                resultsPanel.SetActive(false);
                optionsPanel.SetActive(false);
                Audio.PlaySFX(SELECT_SMALL);
                GenericFunctionsScript.Fade("FromZeroToBlackQuit");
                break;
            case "ResultsWatchButton": pWatchBestRun(WatchBestRun.From.Results); break;
            case "TrophiesWatchButton": pWatchBestRun(WatchBestRun.From.Trophies); break;
            case "ScreenButton":
                Debug.Log("ScreenButton pressed, deactiving overlay");
                screenPanel.SetActive(false);
                break;
            case "SoundOnButton": pSetSound(true); break;
            case "SoundOffButton": pSetSound(false); break;
            case "LowQualityButton": pSetQuality(false); break;
            case "HighQualityButton": pSetQuality(true); break;
            case "FullScreenButton":
            case "WindowedButton":
                Options.ToggleFullScreen();
                Audio.PlaySFX(SELECT_SMALL);
                break;
            case "GoreButton":
                // Flipped first, so the test below sees the new state: true means gore has just
                // been switched off. The blood manager may be absent, the choice is saved either
                // way.
                Data.noGore = !Data.noGore;
                if (Data.noGore)
                {
                    Audio.PlaySFX(SELECT_SMALL);
                    Audio.PlaySFX("Effects/AudienceBooh");
                    Scripts.arenaBloodManager?.ToggleGoreOff();
                }
                else
                {
                    Audio.PlaySFX("Character/HitFlesh1");
                    Audio.PlaySFX("Effects/AudienceCheer");
                    Scripts.arenaBloodManager?.ToggleGoreOn();
                }
                interfacePanelScript?.ToggleGore();
                UserData.Save();
                break;
            // A press sets the input to 1 and ReleaseButton sets it back to 0, so it reads as held
            // in between. A player must exist here.
            case "AttackButton": Scripts.playerScript!.inputAttack = 1f; break;
            case "DefendButton": Scripts.playerScript!.inputShield = 1f; break;
            case "HomeButton":
                if (Data.scene != "Level") Engine.Quit();
                else OnButton("QuitButton");
                break;
            case "BrandingButton":
            case "MoreGamesButton": pOpenLink("BrandingURL"); break;
            case "Branding2Button": pOpenLink("Branding2URL"); break;
            case "PatreonJoinButton": pOpenLink("BrandingPatreonURL"); break;
            case "MenuDiscordButton": pOpenLink("BrandingDiscordURL"); break;
            case "MenuItchButton": pOpenLink("BrandingItchURL"); break;
            // The store key depends on the device, see MoreGamesKey.
            case "MenuMoreGamesButton": pOpenLink(MoreGamesKey(GameData.isMobile, Engine.Backend.Host.PlatformName)); break;
            case "HalvoriaBrandingButton": pOpenInPage("BrandingURL"); break;
            case "HalvoriaTwitterButton": pOpenInPage("TwitterURL"); break;
            case "HalvoriaFacebookButton": pOpenInPage("FacebookURL"); break;
            case "MenuLeaderboardsButton": OnButton("LeaderboardsButton"); break;
            case "ResultsSubmitButton": OnButton("SubmitButton"); break;
        }
    }

    public void ReleaseButton(Node go) => ReleaseButton(go.Name);

    public void ReleaseButton(string aButtonName)
    {
        Debug.Log("Interface ReleaseButton received: " + aButtonName);
        // Unlike a press, a release may arrive when there is no player, for instance if the scene
        // changed while the finger was down; it is then ignored.
        var player = Scripts.playerScript;
        if (player == null) return;
        if (aButtonName == "AttackButton") player.inputAttack = 0f;
        if (aButtonName == "DefendButton") player.inputShield = 0f;
    }

    /// <summary>Help, controls and options open over the menu, the pause or the results and return to it.</summary>
    void pBackFromOverlayPanel()
    {
        // What comes back depends on the state of the game, not on what was open before: the menu
        // in "Menu", the pause card in a paused "Level". Over the results neither applies, and the
        // options strip alone returns.
        if (Data.scene == "Menu") menuPanel.SetActive(true);
        // Over the results the game is not paused: the results stay as they were, with no pause card on them.
        if (Data.scene == "Level" && Data.pause) pausePanel.SetActive(true);
        optionsPanel.SetActive(true);
        Audio.PlaySFX(SELECT_SMALL);
    }

    /// <summary>
    /// Hides the menu and the strip together; pBackToMenuFrom is its mirror and must show again
    /// whatever is hidden here.
    /// </summary>
    void pOpenFromMenu(Node aPanel)
    {
        menuPanel.SetActive(false);
        optionsPanel.SetActive(false);
        aPanel.SetActive(true);
        Audio.PlaySFX(SELECT_SMALL);
    }

    void pBackToMenuFrom(Node aPanel)
    {
        aPanel.SetActive(false);
        menuPanel.SetActive(true);
        optionsPanel.SetActive(true);
        Audio.PlaySFX(SELECT_SMALL);
    }

    void pWatchBestRun(WatchBestRun.From aFrom)
    {
        // Switches no panels itself. The origin passed on is of the same kind as the value OnStart
        // compares when the player comes back.
        Audio.PlaySFX(SELECT_BIG);
        WatchBestRun.Ask(aFrom);
    }

    void pSetSound(bool anOn)
    {
        // The mute flag is the opposite of the other two: switching sound off gives muteAllSound
        // true, sfx false and music false. The click comes after the mute calls, so it is played
        // under the new setting.
        Data.muteAllSound = !anOn;
        Data.sfx = anOn;
        Audio.MuteSFX(!anOn);
        Data.music = anOn;
        Audio.MuteMusic(!anOn);
        UserData.Save();
        Audio.PlaySFX(SELECT_SMALL);
    }

    void pSetQuality(bool aHigh)
    {
        // SetVisuals takes no argument, so the new value has to be in Data before it is called.
        Data.highDetails = aHigh;
        Options.SetVisuals();
        UserData.Save();
        Audio.PlaySFX(SELECT_SMALL);
    }

    void pOpenLink(string aKey)
    {
        // The click sounds whether or not the link could be opened.
        OpenURL(aKey);
        Audio.PlaySFX(SELECT_SMALL);
    }

    /// <summary>Browser builds open the page's own window; a desktop build has no hosting page.</summary>
    void pOpenInPage(string aKey)
    {
        WebPageBridge.ExternalEval("window.open(\"" + pLocalized(aKey) + "\",\"_blank\")");
        Audio.PlaySFX(SELECT_SMALL);
    }

    /// <summary>
    /// The platform name counts on mobile alone: (false, "Android") gives the plain key, (true,
    /// "Android") the Android one, and a mobile platform not listed falls back to the plain key.
    /// </summary>
    public static string MoreGamesKey(bool anIsMobile, string aPlatformName) => !anIsMobile ? "BrandingMoreGamesURL" : aPlatformName switch
    {
        "Android" => "BrandingMoreGamesURLAndroid",
        "IPhonePlayer" => "BrandingMoreGamesURLiOS",
        _ => "BrandingMoreGamesURL",
    };

    // ---- links -------------------------------------------------------------

    /// <summary>An argument with a "." is an address; otherwise a localisation key whose text is the address.</summary>
    public void OpenURL(string url)
    {
        // With links switched off, "BrandingURL" is the one argument refused; a key such as
        // "BrandingDiscordURL" still opens.
        if (!Data.clickLinks && !CheckURLAllowed(url))
        {
            Debug.Log("InterfaceScript OpenURL called. Globals ClickLinks was false!");
            return;
        }
        // "BrandingItchURL" has no dot and is looked up as a key, while "example.org" would be
        // used as it stands. If opening fails, the address is shown so the player can type it.
        var address = url.Contains('.') ? url : pLocalized(url);
        if (!Links.Open(address)) pShowLinkNotice(address);
    }

    /// <summary>Says on screen for a moment that the page did not open, and where it lives.</summary>
    void pShowLinkNotice(string anAddress)
    {
        var notice = Node.Find("LinkNotice");
        if (notice == null) return;
        notice.Find("LinkNoticeText")!.GetComponent<UiLabel>()!.Text = pLocalized("LinkFailedText") + " " + anAddress;
        // Off and on again, so that a notice still showing from an earlier link is activated
        // afresh and not left as it was.
        notice.SetActive(false);
        notice.SetActive(true);
    }

    public static bool CheckURLAllowed(string aKey) => aKey != "BrandingURL";

    // ---- starting, retrying, quitting ---------------------------------------

    public void ShowAdvertisement()
    {
        Debug.Log("StartGame - Show midroll");
        // Must come before the sequence, which waits for the roll type this call may set.
        Ads.Advertisements.ShowMidRoll();
        StartSequence(pPrepareGame());
    }

    /// <summary>
    /// Checks again each time the sequence resumes, until the roll type is None; if it is None
    /// already, the fade starts without waiting. The game depends on that value returning to None.
    /// </summary>
    IEnumerator<Wait?> pPrepareGame()
    {
        while (Ads.Advertisements.lastRollType != Ads.Advertisements.RollTypes.None) yield return null;
        Debug.Log("PrepareGameCoroutine - ad done");
        GenericFunctionsScript.Fade("FromZeroToBlackStartGame");
    }

    /// <summary>
    /// Reached in two ways: by message after the fade from the menu, and directly from OnStart on a
    /// retry. It must therefore set up everything that either route needs.
    /// </summary>
    public void StartGame()
    {
        Debug.Log("StartGame - Actually starting game");
        Level.startButtonPressed = true;
        GenericFunctionsScript.Fade("FromBlackToZero");
        Level.StartGame();
        // A retry comes here without the menu's Fight, which hides the strip: its pause button returns with the fight.
        optionsPanel.SetActive(false);
        Audio.PlayMusic("Ostrevo/Start", MusicVolume);
        Audio.PlaySFX("Effects/AudienceIdle", 1f, -1);
        // Frames the opening; ActivateInterfacePanel and Results take the bars away again.
        pOverlayChild("BlackBars").SetActive(true);
    }

    /// <summary>
    /// Quitting and retrying use the same Level.RetryGame call. Data.scene makes the difference,
    /// and it is set first so that the restart finds it in place.
    /// </summary>
    public void QuitGame()
    {
        Debug.Log("InterfaceScript QuitGame called!");
        Data.scene = "Menu";
        Level.RetryGame();
    }

    public void RetryGame()
    {
        Debug.Log("InterfaceScript RetryGame called!");
        Data.scene = "Game";
        Level.RetryGame();
    }

    // ---- panels the level flow switches ---------------------------------------

    public void StartWave()
    {
        Debug.Log("InterfaceScript StartWave called!");
        // The display is switched on before its sequence is started. This method needs
        // interfacePanelScript to be bound, where the forwarding methods accept null.
        optionsPanel.SetActive(true);
        interfacePanel.SetActive(true);
        interfacePanelScript!.InterfacePanelSequence();
    }

    public void GameOver() => DeactivateInterfacePanel();

    public void DeactivateInterfacePanel()
    {
        // The reverse of ActivateInterfacePanel for the bars, the display and the strip; the
        // cinematic panel is left as it is.
        pOverlayChild("BlackBars").SetActive(true);
        interfacePanel.SetActive(false);
        optionsPanel.SetActive(false);
    }

    public void Results()
    {
        // Leaves the display and the strip alone: DeactivateInterfacePanel, which GameOver calls,
        // is what hides those.
        pOverlayChild("BlackBars").SetActive(false);
        cinematicPanel.SetActive(false);
        resultsPanel.SetActive(true);
    }

    /// <summary>
    /// Must run once per pause. A second call would record the paused screen itself, with the
    /// display already off, and resuming would then leave the display hidden.
    /// </summary>
    public void pauseGame()
    {
        // A pause in a close-up (a level-up, a new weapon) must hand the screen back as it was: without the display.
        pDisplayBeforePause = interfacePanel.ActiveSelf;
        pOptionsBeforePause = optionsPanel.ActiveSelf;
        interfacePanel.SetActive(false);
        pausePanel.SetActive(true);
        optionsPanel.SetActive(true);
        Audio.SetMusicVolume(MusicPauseVolume);
        Scripts.playerScript?.DeactivateEasyJoystick();
        Audio.PlaySFX(SELECT_SMALL);
    }

    public void unPauseGame()
    {
        pausePanel.SetActive(false);
        interfacePanel.SetActive(pDisplayBeforePause);
        optionsPanel.SetActive(pOptionsBeforePause);
        Audio.SetMusicVolume(MusicVolume);
        // The joystick returns together with the display. After a pause in a close-up both stay
        // off, until the flow brings them back.
        if (pDisplayBeforePause) Scripts.playerScript?.ActivateEasyJoystick();
        Audio.PlaySFX(SELECT_SMALL);
    }

    public void ActivateInterfacePanel()
    {
        pOverlayChild("BlackBars").SetActive(false);
        interfacePanel.SetActive(true);
        optionsPanel.SetActive(true);
        // The title's anchor is switched off separately from its panel, so switching the panel on
        // is not enough to show the title again.
        cinematicPanel.Find("TopAnchor")!.SetActive(false);
        cinematicPanel.SetActive(false);
    }

    public void UpdateChallengerName(string name)
    {
        Debug.Log("Name received:" + name);
        // The name completes a key: "Zaduzu" looks up "SpecialChallengerZaduzu". Both labels must
        // get the same text, as one is the outline of the other.
        specialChallengerText.Text = specialChallengerStrokeText.Text = pLocalized("SpecialChallenger" + name);
        cinematicPanel.SetActive(true);
        // The end of the previous introduction switched the title off with the panel.
        cinematicPanel.Find("TopAnchor")!.SetActive(true);
        Audio.PlaySFX("Effects/Start");
        Audio.PlaySFX("Interface/SpecialChallenger");
        Audio.PlaySFX("Effects/AudienceCheer");
    }

    /// <summary>
    /// The sounds come 1.5 seconds after the call. The name passed to Invoke is a label for the
    /// delayed call; what runs is the lambda, not this method again.
    /// </summary>
    public void StartYell() => Invoke(nameof(StartYell), () =>
    {
        Audio.PlaySFX("Character/Zaduzu/ZaduzuYell");
        Audio.PlaySFX("Effects/AudienceCheer");
    }, 1.5f);

    public void UpdateAddedHealth()
    {
        Debug.Log("InterfaceScript UpdateAddedHealth called.");
        Audio.PlaySFX("PickUps/PickUpHealth");
    }

    public void UpdateLostHealth()
    {
        // Reads the health from the player, so the loss must be applied before this call. Going
        // from 3 to 2 flashes "Hit" with the heart sound; going from 2 to 1 gives the blinking
        // heart without the flash.
        int health = Scripts.playerScript!.health;
        Debug.Log("InterfaceScript UpdateLostHealth called with health: " + health);
        if (health == 1)
        {
            Heart();
            return;
        }
        Overlay("Hit");
        Audio.PlaySFX("Interface/Heart");
    }

    /// <summary>The warning at one unit of health: the heart sound and the last heart pulsing.</summary>
    public void Heart()
    {
        Audio.PlaySFX("Interface/Heart");
        interfacePanelScript?.ShowHealthBlink();
    }

    /// <summary>Shows a full-screen overlay ("Hit", "Heal", "Rage", "Fury") and plays its flash from the start.</summary>
    public void Overlay(string overlayType)
    {
        // The type is the name of a child of the overlay panel, and that child must have a
        // TweenAlpha.
        var overlay = pOverlayChild(overlayType);
        overlay.SetActive(true);
        var tween = overlay.GetComponent<TweenAlpha>()!;
        // With flashes off the screen only tints softly, the same colour for the same news.
        tween.from = ControlSettings.Flashes ? 1f : SOFT_FLASH;
        // Rewinding before playing lets a second hit during a running flash start over. The
        // starting strength is set above, before the rewind, so that it applies to this flash.
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    public void UpdateMedalComplete(int aMedal)
    {
        // The number completes the key, so medal 3 looks up "Trophy3HeaderText". That text goes to
        // the log; the display gets the number.
        Debug.LogWarning("InterfaceScript UpdateMedalComplete. Showing Achieved Medal: " + pLocalized("Trophy" + aMedal + "HeaderText"));
        interfacePanelScript?.TrophyWon(aMedal);
    }

    /// <summary>
    /// A wrong name gives null here, and the failure shows where the caller uses it, without the
    /// path that InterfaceBinding.pFind would report.
    /// </summary>
    Node pOverlayChild(string aName) => overlayPanel.Find(aName)!;
}
