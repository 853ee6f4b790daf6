/*
 * Links a finished interface canvas to the code that runs it: finds objects by path, stores them
 * in the fields of the panel components and attaches those components. Bind is the entry point,
 * which GameScene calls while the canvas is still detached from a scene. It fills one
 * InterfaceScript first, hands that same instance to the panels that need the controller, and
 * leaves the larger panels to private helpers. Lookups from the canvas go through pFind, so a
 * renamed or missing layout object stops the build with its path instead of turning up later as a
 * null.
 */
using Vartane.Content;
using Vartane.Platform;
using Vartane.Player;
using Vartane.UI;

namespace Vartane.Flow;

/// <summary>Puts the game's components on the interface layout and links them to its named objects.</summary>
static class InterfaceBinding
{
    /// <summary>
    /// The order matters: the controller's panel fields must be filled before the later steps read
    /// them, and the FocusNavigation must exist before pBindControls hands it on. The canvas must
    /// already carry a UiRoot, since several steps read it without a null check.
    /// </summary>
    public static void Bind(Node aCanvas)
    {
        // Paths start below the canvas, so a top-level panel is found by its bare name. pFind
        // proves that the object exists, but the "!" after GetComponent checks nothing at run
        // time: an object without a UiLabel would leave null in the field.
        var interfaceScript = new InterfaceScript
        {
            aboutPanel = pFind(aCanvas, "AboutPanel"),
            patreonPanel = pFind(aCanvas, "PatreonPanel"),
            helpPanel = pFind(aCanvas, "HelpPanel"),
            controlsPanel = pFind(aCanvas, "ControlsPanel"),
            settingsPanel = pFind(aCanvas, "SettingsPanel"),
            menuPanel = pFind(aCanvas, "MenuPanel"),
            pausePanel = pFind(aCanvas, "PausePanel"),
            resultsPanel = pFind(aCanvas, "ResultsPanel"),
            optionsPanel = pFind(aCanvas, "OptionsPanel"),
            trophiesPanel = pFind(aCanvas, "TrophiesPanel"),
            screenPanel = pFind(aCanvas, "ScreenPanel"),
            interfacePanel = pFind(aCanvas, "InterfacePanel"),
            cinematicPanel = pFind(aCanvas, "CinematicPanel"),
            overlayPanel = pFind(aCanvas, "OverlayPanel"),
            scoreDynamicPanel = pFind(aCanvas, "ScoreDynamicPanel"),
            specialChallengerText = pFind(aCanvas, "CinematicPanel/TopAnchor/SpecialChallengerText").GetComponent<UiLabel>()!,
            specialChallengerStrokeText = pFind(aCanvas, "CinematicPanel/TopAnchor/SpecialChallengerStrokeText").GetComponent<UiLabel>()!,
        };

        // Common prefix of the strip's buttons: with "HelpButton" it gives
        // "OptionsPanel/TopRightAnchor/OptionsButtons/HelpButton". The last part is also the name
        // InterfaceScript.OnButton switches on, so renaming a button in the layout means changing
        // both places.
        var buttons = "OptionsPanel/TopRightAnchor/OptionsButtons/";
        interfaceScript.optionsPanel.AddComponent(new OptionsPanel
        {
            fullScreenButton = pFind(aCanvas, buttons + "FullScreenButton"),
            helpButton = pFind(aCanvas, buttons + "HelpButton"),
            highQualityButton = pFind(aCanvas, buttons + "HighQualityButton"),
            homeButton = pFind(aCanvas, buttons + "HomeButton"),
            leaderboardsButton = pFind(aCanvas, buttons + "MenuLeaderboardsButton"),
            lowQualityButton = pFind(aCanvas, buttons + "LowQualityButton"),
            pauseButton = pFind(aCanvas, buttons + "PauseButton"),
            soundOffButton = pFind(aCanvas, buttons + "SoundOffButton"),
            soundOnButton = pFind(aCanvas, buttons + "SoundOnButton"),
            windowedButton = pFind(aCanvas, buttons + "WindowedButton"),
            goreButton = pFind(aCanvas, buttons + "GoreButton"),
            controlsButton = pFind(aCanvas, buttons + "ControlsButton"),
            settingsButton = pFind(aCanvas, buttons + "SettingsButton"),
            resultsPanel = interfaceScript.resultsPanel,
        });
        interfaceScript.helpPanel.AddComponent(new HelpPanel
        {
            controlsWeb = pFind(aCanvas, "HelpPanel/HelpContent/ControlsWeb"),
            controlsMobile = pFind(aCanvas, "HelpPanel/HelpContent/ControlsMobile"),
            controlsPanelBackground = pFind(aCanvas, "HelpPanel/ControlsPanelBackground"),
        });
        // The results panel gets a second component, GameOverPanel, in pBindHelpers further down.
        pBindResults(aCanvas, interfaceScript.resultsPanel);
        // The card prefab is handed over as a delegate, so it is loaded when the panel calls it
        // and not while the canvas is being bound.
        interfaceScript.trophiesPanel.AddComponent(new TrophiesPanel
        {
            trophiesOverview = pFind(aCanvas, "TrophiesPanel/TrophiesCard/TrophiesOverview"),
            watchButton = pFind(aCanvas, "TrophiesPanel/TrophiesCard/TrophiesWatchButton"),
            trophyOverviewPrefab = () => Loader.LoadGameObject("Shared", TrophiesLayout.CARD_PREFAB),
        });
        interfaceScript.menuPanel.AddComponent(new MenuPanel
        {
            interfaceScript = interfaceScript,
            logoParent = pFind(aCanvas, "MenuPanel/MenuColumn/LogoParent"),
            menuPlayButton = pFind(aCanvas, "MenuPanel/MenuColumn/MenuPlayButton"),
            menuButtons = pFind(aCanvas, "MenuPanel/MenuColumn/MenuButtons"),
            patreonButtons = pFind(aCanvas, "MenuPanel/MenuLinks"),
            menuSmallPrint = pFind(aCanvas, "MenuPanel/Version"),
        });
        // The controller keeps the display component as well as its node, because its Update...
        // and AddScore methods forward to the component and do nothing while this field is null.
        interfaceScript.interfacePanelScript = pBindDisplay(aCanvas, interfaceScript);

        pBindHelpers(aCanvas, interfaceScript);
        aCanvas.AddComponent(interfaceScript);
        // Kept in a variable because the controls panel needs this same instance.
        var focus = aCanvas.AddComponent(new FocusNavigation { root = aCanvas.GetComponent<UiRoot>()!, interfaceScript = interfaceScript });
        pBindControls(aCanvas, interfaceScript.controlsPanel, focus);
        pBindSettings(aCanvas, interfaceScript);
        aCanvas.AddComponent(new CursorHider { interfaceScript = interfaceScript });
    }

    /// <summary>The options card's steps and switches go to its panel; its back button to the controller.</summary>
    static void pBindSettings(Node aCanvas, InterfaceScript anInterfaceScript)
    {
        // Prefix of the card's objects; the names after it come from SettingsLayout, so layout and
        // binding agree on them.
        const string CARD = "SettingsPanel/SettingsCard/";
        var panelNode = anInterfaceScript.settingsPanel;
        var panel = new SettingsPanel
        {
            interfaceScript = anInterfaceScript,
            localization = aCanvas.GetComponent<UiRoot>()!.Localization,
        };
        // Runs over the enum itself, so a new sound level needs its down button, up button, bar
        // and value label in the layout, or pFind throws here.
        foreach (var level in Enum.GetValues<Audio.SoundLevels.Level>())
        {
            var name = level.ToString();
            // Presses of the two step buttons go to the panel's node and not to the controller,
            // whose OnButton has no case for them.
            pFind(aCanvas, CARD + SettingsLayout.DownName(name)).GetComponent<UiButton>()!.Target = panelNode;
            pFind(aCanvas, CARD + SettingsLayout.UpName(name)).GetComponent<UiButton>()!.Target = panelNode;
            // The steps are the bar's direct children in layout order. Each child must have a
            // UiSprite, because a child without one would put a null in the list; pBindResults
            // filters such children out, this line does not.
            var steps = pFind(aCanvas, CARD + SettingsLayout.BarName(name)).Children.Select(c => c.GetComponent<UiSprite>()!).ToList();
            panel.levels[level] = (steps, pFind(aCanvas, CARD + SettingsLayout.ValueName(name)).GetComponent<UiLabel>()!);
        }
        var gore = pFind(aCanvas, CARD + "SettingsGoreButton");
        gore.GetComponent<UiButton>()!.Target = panelNode;
        panel.goreLabel = gore.Find("ButtonLabel")!.GetComponent<UiLabel>()!;
        var introductions = pFind(aCanvas, CARD + "SettingsIntroductionsButton");
        introductions.GetComponent<UiButton>()!.Target = panelNode;
        panel.introductionsLabel = introductions.Find("ButtonLabel")!.GetComponent<UiLabel>()!;
        // Attached last, when its labels and levels are filled, so the component does not join the
        // node half set up.
        panelNode.AddComponent(panel);
    }

    /// <summary>Long enough to read an address.</summary>
    const float LINK_NOTICE_TIME = 4f;

    /// <summary>The touch schemes, the panel scale, the squeezing of long verdicts and the game-over labels.</summary>
    static void pBindHelpers(Node aCanvas, InterfaceScript anInterfaceScript)
    {
        // The touch schemes are built before the label scan below, so labels they add under the
        // canvas are there to be scanned.
        var schemes = new Node("InterfaceMobile");
        aCanvas.AddChild(schemes);
        TouchControls.Build(schemes, aCanvas);
        schemes.AddComponent<InterfaceMobileScript>();

        // The canvas fits itself to the window; the panel scale is kept for what is sized by it (none of the panels).
        aCanvas.AddComponent<ResizePanels>();
        // The same object that InterfaceScript.pShowLinkNotice looks up by name and switches on.
        pFind(aCanvas, "LinkNotice").AddComponent(new AutoHide { time = LINK_NOTICE_TIME });

        // A label gets a BindingHint when it has a key and the text found for that key right now
        // contains "{". A text such as "Press {0}" would qualify and "Paused" would not. The test
        // is made once, so a label whose key is set later gets no hint from here; without a
        // localisation none is added.
        var localization = aCanvas.GetComponent<UiRoot>()!.Localization;
        foreach (var label in aCanvas.GetComponentsInChildren<UiLabel>(true))
            if (label.Key.Length > 0 && localization != null && localization.Get(label.Key).Contains('{'))
                label.Node.AddComponent(new BindingHint { key = label.Key, localization = localization });
        const string CARD = "ResultsPanel/ResultsCard/";
        pFind(aCanvas, CARD + "ResultsPerformance/ResultsFailLabel").AddComponent(new ResizeText
        {
            maxCharLength = ResultsLayout.VERDICT_LENGTH, resizedX = 0.85f, localization = localization,
        });
        // These are the same two label objects that pBindResults gives to ResultsPanel, so two
        // components hold them, and a change to how one writes them has to take account of the
        // other.
        anInterfaceScript.resultsPanel.AddComponent(new GameOverPanel
        {
            waveLabel = pFind(aCanvas, CARD + "WaveParent/WaveValue").GetComponent<UiLabel>()!,
            scoreLabel = pFind(aCanvas, CARD + "ResultsScoreParent/ScoreValue").GetComponent<UiLabel>()!,
        });
    }

    /// <summary>The controls card's own buttons go to its panel; its back button to the controller, as every back does.</summary>
    static void pBindControls(Node aCanvas, Node aPanel, FocusNavigation aFocus)
    {
        const string CARD = "ControlsPanel/ControlsCard/";
        // Does two jobs: sends the button's presses to the controls panel and returns the label
        // inside it, which the panel keeps for its text.
        UiLabel caption(string aButton)
        {
            var button = pFind(aCanvas, CARD + aButton);
            button.GetComponent<UiButton>()!.Target = aPanel;
            return button.Find("ButtonLabel")!.GetComponent<UiLabel>()!;
        }
        var panel = new ControlsPanel
        {
            focus = aFocus,
            prompt = pFind(aCanvas, CARD + "ControlsPrompt").GetComponent<UiLabel>()!,
            shakeLabel = caption("ShakeButton"),
            flashesLabel = caption("FlashesButton"),
            localization = aCanvas.GetComponent<UiRoot>()!.Localization,
        };
        // Called for its side effect alone: the defaults button must report to the panel, but its
        // text is not kept, so the returned label is dropped.
        caption("ControlsDefaultsButton");
        // One cell per pair of action and device, so 8 actions on 2 devices would need 16 buttons.
        // ControlsLayout.CellName gives the name to look up, and a pair missing from the layout
        // throws.
        foreach (var action in ControlSettings.ACTIONS)
            foreach (var device in Enum.GetValues<ControlSettings.Device>())
                panel.cells[(action, device)] = caption(ControlsLayout.CellName(action, device.ToString()));
        aPanel.AddComponent(panel);
    }

    static void pBindResults(Node aCanvas, Node aPanel)
    {
        const string CARD = "ResultsPanel/ResultsCard/";
        UiLabel label(string aPath) => pFind(aCanvas, CARD + aPath).GetComponent<UiLabel>()!;
        // Serves twice: as the object given to the panel and as the parent of the stars. The stars
        // are its direct children that have a UiSprite, in layout order; OfType drops the nulls of
        // children without one. A new child with a sprite would therefore count as a star.
        var rating = pFind(aCanvas, CARD + "ResultsPerformance");
        aPanel.AddComponent(new ResultsPanel
        {
            resultsPerformance = rating,
            resultsFailLabel = label("ResultsPerformance/ResultsFailLabel"),
            resultsQuitButton = pFind(aCanvas, CARD + "ResultsQuitButton"),
            resultsRetryButton = pFind(aCanvas, CARD + "ResultsRetryButton"),
            resultsWatchButton = pFind(aCanvas, CARD + "ResultsWatchButton"),
            resultsHeaderParent = pFind(aCanvas, CARD + "ResultsHeaderParent"),
            resultsHiScoreParent = pFind(aCanvas, CARD + "ResultsHiScoreParent"),
            resultsScoreParent = pFind(aCanvas, CARD + "ResultsScoreParent"),
            scoreLabel = label("ResultsScoreParent/ScoreValue"),
            bestLabel = label("ResultsScoreParent/BestValue"),
            killsParent = pFind(aCanvas, CARD + "KillsParent"),
            killsLabel = label("KillsParent/KillsValue"),
            waveParent = pFind(aCanvas, CARD + "WaveParent"),
            waveLabel = label("WaveParent/WaveValue"),
            stars = rating.Children.Select(c => c.GetComponent<UiSprite>()).OfType<UiSprite>().ToList(),
        });
    }

    /// <summary>
    /// Returns the component it attached, so that Bind can store it on the controller.
    /// </summary>
    static InterfacePanel pBindDisplay(Node aCanvas, InterfaceScript anInterfaceScript)
    {
        const string STATUS = "InterfacePanel/TopLeftAnchor/StatusPanel/";
        const string SCORE = "InterfacePanel/ScoreAnchor/ScorePanel/";
        UiSprite sprite(string aPath) => pFind(aCanvas, aPath).GetComponent<UiSprite>()!;
        // Wraps a path in a loader that runs on call, so binding loads none of these prefabs. The
        // result may be null, and the display has to allow for that.
        Func<Node?> prefab(string aPath) => () => Loader.LoadGameObject("Shared", aPath);
        // The keyboard and touch versions of the weapon and shield icons are both bound, whatever
        // the platform, so both must be in the layout.
        return anInterfaceScript.interfacePanel.AddComponent(new InterfacePanel
        {
            interfaceScript = anInterfaceScript,
            interfacePanel = anInterfaceScript.interfacePanel,
            weaponIcon = sprite(STATUS + "EquipmentWeb/WeaponIconFrame/WeaponIcon"),
            shieldIcon = sprite(STATUS + "EquipmentWeb/ShieldIconFrame/ShieldIcon"),
            weaponIconTouch = sprite(STATUS + "EquipmentTouch/WeaponIconTouchFrame/WeaponIconTouch"),
            shieldIconTouch = sprite(STATUS + "EquipmentTouch/ShieldIconTouchFrame/ShieldIconTouch"),
            characterIcon = sprite(STATUS + "CharacterIcon"),
            healthUnitsParent = pFind(aCanvas, STATUS + "HealthUnits"),
            healthUnitBlink = pFind(aCanvas, STATUS + "HealthUnits/HealthUnitBlink"),
            scoreLabel = pFind(aCanvas, SCORE + "ScoreLabel").GetComponent<UiLabel>()!,
            waveLabel = pFind(aCanvas, "InterfacePanel/TopAnchor/WavePanel/WaveLabel").GetComponent<UiLabel>()!,
            levelLabel = pFind(aCanvas, STATUS + "LevelLabel").GetComponent<UiLabel>()!,
            levelBar = sprite(STATUS + "LevelBarFrame/LevelBar"),
            scoreParent = pFind(aCanvas, "InterfacePanel/ScoreParent"),
            scorePrefab = prefab(InterfacePanelLayout.SCORE_PREFAB),
            pickUps = pFind(aCanvas, "InterfacePanel/PickUps"),
            pickUpPrefab = prefab(InterfacePanelLayout.PICKUP_PREFAB),
            statusPrefab = prefab(InterfacePanelLayout.STATUS_PREFAB),
            upgradePrefab = prefab(InterfacePanelLayout.UPGRADE_PREFAB),
            trophyPrefab = prefab(InterfacePanelLayout.TROPHY_PREFAB),
            killStreak = pFind(aCanvas, SCORE + "KillStreak"),
            branding = pFind(aCanvas, "InterfacePanel/BottomAnchor/Branding"),
            bloodBottomLeft = pFind(aCanvas, "InterfacePanel/BottomLeftAnchor/BloodBottomLeft"),
            bloodBottomRight = pFind(aCanvas, "InterfacePanel/BottomRightAnchor/BloodBottomRight"),
        });
    }

    /// <summary>
    /// Turns a missing object into an exception that names the path, at build time. It checks the
    /// object alone, not the component the caller then asks of it.
    /// </summary>
    static Node pFind(Node aCanvas, string aPath) =>
        aCanvas.Find(aPath) ?? throw new InvalidOperationException("The interface layout has no object \"" + aPath + "\".");
}
