using Vartane.Platform;
using Vartane.Player;
using Vartane.UI;

namespace Vartane.Flow;

/// <summary>Puts the game's components on the interface layout and links them to its named objects.</summary>
static class InterfaceBinding
{
    /// <summary>
    /// Keys that press buttons: Return or Space starts and retries, Escape steps back from the menu's panels. Help
    /// also opens over the pause, where Escape toggles the pause, so Backspace closes it.
    /// </summary>
    static readonly (string Button, string Key, bool Escape, bool Return)[] KEY_BUTTONS =
    {
        ("MenuPlayButton", "space", false, true),
        ("AboutBackButton", "", true, false),
        ("PatreonBackButton", "", true, false),
        ("TrophiesBackButton", "", true, false),
        ("HelpBackButton", "backspace", false, false),
        ("ResultsRetryButton", "space", false, true),
    };

    public static void Bind(Node aCanvas)
    {
        var interfaceScript = new InterfaceScript
        {
            aboutPanel = pFind(aCanvas, "AboutPanel"),
            patreonPanel = pFind(aCanvas, "PatreonPanel"),
            helpPanel = pFind(aCanvas, "HelpPanel"),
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
            resultsPanel = interfaceScript.resultsPanel,
        });
        interfaceScript.helpPanel.AddComponent(new HelpPanel
        {
            controlsWeb = pFind(aCanvas, "HelpPanel/HelpContent/ControlsWeb"),
            controlsMobile = pFind(aCanvas, "HelpPanel/HelpContent/ControlsMobile"),
            controlsPanelBackground = pFind(aCanvas, "HelpPanel/ControlsPanelBackground"),
        });
        interfaceScript.resultsPanel.AddComponent<ResultsFigures>();

        foreach (var (button, key, escape, enter) in KEY_BUTTONS)
            aCanvas.FindDeep(button)!.AddComponent(new KeyButton
            {
                key = key, stringKey = key.Length > 0, escapeKey = escape, returnKey = enter,
            });

        aCanvas.AddComponent(interfaceScript);
    }

    static Node pFind(Node aCanvas, string aPath) =>
        aCanvas.Find(aPath) ?? throw new InvalidOperationException("The interface layout has no object \"" + aPath + "\".");
}
