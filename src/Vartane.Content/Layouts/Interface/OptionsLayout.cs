using System.Numerics;
using Vartane.Platform;
using static Vartane.Content.InterfaceStyle;

namespace Vartane.Content;

/// <summary>
/// The options strip in the top-right corner, in columns 100 units apart leftwards from the corner: home and pause,
/// help, sound, quality and screen, then controls (gore on touch screens), the options card and leaderboards. Each toggle pair shares a column; the
/// options bar puts the button for the other state in the strip and its partner out of sight above.
/// </summary>
static class OptionsLayout
{
    public static void Build(Node aCanvas)
    {
        var options = Panel(aCanvas, "OptionsPanel");
        options.GetComponent<UiPanel>()!.Depth = 20;
        options.SetActive(true);
        var corner = Child(options, "TopRightAnchor", Vector2.Zero);
        corner.AddComponent(new UiWidget { Anchor = UiAnchor.TopRight });
        var buttons = Child(corner, "OptionsButtons", new Vector2(-44f, -44f));
        buttons.AddComponent(new UiWidget { Anchor = UiAnchor.TopRight });
        buttons.LocalScale = new Vector3(0.66f, 0.66f, 1f);

        IconButton(buttons, "HomeButton", "IconExit", Vector2.Zero).Tag = "Web";
        IconButton(buttons, "PauseButton", "IconPause", Vector2.Zero);
        IconButton(buttons, "HelpButton", "IconHelp", new Vector2(-100f, 0f));
        IconButton(buttons, "SoundOffButton", "IconSoundOn", new Vector2(-200f, 0f));
        IconButton(buttons, "SoundOnButton", "IconSoundOff", new Vector2(-200f, 300f));
        IconButton(buttons, "LowQualityButton", "", new Vector2(-300f, 0f), aCaption: "OptionsHighDetail");
        IconButton(buttons, "HighQualityButton", "", new Vector2(-300f, 300f), aCaption: "OptionsLowDetail");
        IconButton(buttons, "FullScreenButton", "IconFullScreen", new Vector2(-400f, 0f)).Tag = "Web";
        IconButton(buttons, "WindowedButton", "IconWindowed", new Vector2(-400f, 300f)).Tag = "Web";
        IconButton(buttons, "ControlsButton", "IconGear", new Vector2(-500f, 0f)).Tag = "Web";
        IconButton(buttons, "GoreButton", "IconGoreOn", new Vector2(-500f, 0f)).Tag = "Touch";
        IconButton(buttons, "SettingsButton", "IconSliders", new Vector2(-600f, 0f));
        IconButton(buttons, "MenuLeaderboardsButton", "IconTrophy", new Vector2(-700f, 0f)).SetActive(false);
    }
}
