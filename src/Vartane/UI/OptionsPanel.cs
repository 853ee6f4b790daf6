using System.Numerics;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.UI;

/// <summary>
/// The options strip: which buttons show in the menu, in the fight and while paused, and for each toggle pair the
/// button that switches to the other state in the strip with its partner out of sight.
/// </summary>
public sealed class OptionsPanel : Component, IFrameStep
{
    const float SOUND_COLUMN = -200f;
    const float QUALITY_COLUMN = -300f;
    const float SCREEN_COLUMN = -400f;
    const float CONTROLS_COLUMN = -500f;
    const float SETTINGS_COLUMN = -600f;
    const float OUT_OF_SIGHT = 300f;

    public Node fullScreenButton = null!;
    public Node helpButton = null!;
    public Node highQualityButton = null!;
    public Node homeButton = null!;
    public Node leaderboardsButton = null!;
    public Node lowQualityButton = null!;
    public Node pauseButton = null!;
    public Node soundOffButton = null!;
    public Node soundOnButton = null!;
    public Node windowedButton = null!;
    public Node goreButton = null!;
    public Node? controlsButton;
    public Node? settingsButton;
    public Node? resultsPanel;
    public Vector3 offset = new(100f, 0f, 0f);

    protected override void OnCreate()
    {
        if (!GameData.isMobile) return;
        var buttons = Node.Find("TopRightAnchor/OptionsButtons")!;
        buttons.LocalScale *= 1.25f;
        buttons.LocalPosition = new Vector3(-90f, -80f, 0f);
    }

    public void Update()
    {
        offset = GameData.isMobile || Data.scene == "Level" ? new Vector3(100f, 0f, 0f) : Vector3.Zero;
        DisplayOptionsButtons();
        pPlacePair(soundOffButton, soundOnButton, Data.sfx && !Data.muteAllSound, SOUND_COLUMN);
        pPlacePair(lowQualityButton, highQualityButton, Data.highDetails, QUALITY_COLUMN);
        pPlacePair(windowedButton, fullScreenButton, Engine.Window.IsFullScreen, SCREEN_COLUMN);
        SetGore();
    }

    public void DisplayOptionsButtons()
    {
        bool mobile = GameData.isMobile;
        bool inLevel = Data.scene == "Level";
        bool fighting = inLevel && !Data.pause && !(resultsPanel?.ActiveSelf ?? false);
        helpButton.LocalPosition = inLevel ? Vector3.Zero : new Vector3(-100f, 0f, 0f) + offset;

        bool options = !fighting;
        fullScreenButton.SetActive(options && !mobile);
        windowedButton.SetActive(options && Data.platform == "PC");
        helpButton.SetActive(options);
        highQualityButton.SetActive(options);
        lowQualityButton.SetActive(options);
        soundOffButton.SetActive(options);
        soundOnButton.SetActive(options);
        homeButton.SetActive(options && !mobile && !inLevel);
        leaderboardsButton.SetActive(options && Data.branding == "Brellow");
        goreButton.SetActive(options && mobile);
        // Touch screens have no window buttons: the gore button takes their column, so the row has no gap.
        goreButton.LocalPosition = new Vector3(SCREEN_COLUMN, 0f, 0f) + offset;
        pauseButton.SetActive(fighting);
        if (settingsButton != null)
        {
            settingsButton.SetActive(options);
            settingsButton.LocalPosition = new Vector3(SETTINGS_COLUMN, 0f, 0f) + offset;
        }
        // Remapping is for keys, mice and pads: not on touch devices.
        if (controlsButton == null) return;
        controlsButton.SetActive(options && !mobile);
        controlsButton.LocalPosition = new Vector3(CONTROLS_COLUMN, 0f, 0f) + offset;
    }

    /// <summary>The button that switches away from the current state sits in its column; its partner waits above.</summary>
    void pPlacePair(Node aWhenOn, Node aWhenOff, bool anOn, float aColumn)
    {
        aWhenOn.LocalPosition = new Vector3(aColumn, anOn ? 0f : OUT_OF_SIGHT, 0f) + offset;
        aWhenOff.LocalPosition = new Vector3(aColumn, anOn ? OUT_OF_SIGHT : 0f, 0f) + offset;
    }

    public void SetGore()
    {
        if (Data.branding == "Brellow" && !Data.userLoggedIn)
        {
            goreButton.SetActive(false);
            return;
        }
        var icon = goreButton.Find("ButtonIcon")?.GetComponent<UiSprite>();
        if (icon != null) icon.SpriteName = Data.noGore ? "IconGoreOff" : "IconGoreOn";
    }
}
