using System.Numerics;
using Vartane.Platform;
using static Vartane.Content.InterfaceStyle;

namespace Vartane.Content;

/// <summary>
/// The game scene's interface: the canvas named "Interface" with every panel, overlay and button of the menu, the
/// arena and the results, and "Anchor" above them all for the screen fades. Panels start hidden; the interface
/// controller shows them. Objects only for keyboard and mouse carry the tag "Web", those only for touch "Touch".
/// </summary>
public static class InterfaceLayout
{
    public const string CANVAS_NAME = "Interface";

    public static Node Build(AssetStore aStore, Localization aLocalization)
    {
        var canvas = new Node(CANVAS_NAME);
        canvas.AddComponent(new UiRoot { Atlas = InterfaceAtlas.Get(aStore), Localization = aLocalization, ButtonTarget = canvas });

        BuildOverlays(canvas);
        BuildCinematic(canvas);
        InterfacePanelLayout.Build(Panel(canvas, "InterfacePanel"));
        Panel(canvas, "ScoreDynamicPanel");
        MenuLayout.Build(canvas);
        InfoPanelsLayout.Build(canvas);
        ControlsLayout.Build(canvas);
        SettingsLayout.Build(canvas);
        PauseLayout.Build(canvas);
        ResultsLayout.Build(canvas);
        TrophiesLayout.Build(canvas);
        OptionsLayout.Build(canvas);
        BuildScreen(canvas);
        BuildLinkNotice(canvas);
        var anchor = Child(canvas, "Anchor", Vector2.Zero);
        anchor.AddComponent(new UiWidget { Anchor = UiAnchor.Stretch, Depth = 100 });
        return canvas;
    }

    /// <summary>Full-screen overlays: cinematic bars, and flashes for a hit and for each power mode.</summary>
    static void BuildOverlays(Node aCanvas)
    {
        var overlays = Panel(aCanvas, "OverlayPanel");
        var bars = Child(overlays, "BlackBars", Vector2.Zero);
        bars.AddComponent(new UiWidget { Anchor = UiAnchor.Stretch });
        bars.AddComponent(new TweenAlpha { from = 0f, to = 1f, duration = 0.4f, method = UiEasing.EaseOut });
        Sprite(bars, "TopBar", "White", Vector2.Zero, new Vector2(4000f, 84f), Color.Black, UiAnchor.Top).Pivot = new Vector2(0.5f, 1f);
        Sprite(bars, "BottomBar", "White", Vector2.Zero, new Vector2(4000f, 84f), Color.Black, UiAnchor.Bottom).Pivot = new Vector2(0.5f, 0f);
        var hint = Label(bars, "IntroSkipHint", "IntroSkipHint", BODY_SIZE - 2f, new Vector2(0f, 42f), MUTED);
        hint.Anchor = UiAnchor.Bottom;
        hint.Node.Tag = "Web";
        bars.SetActive(false);

        Overlay(overlays, "Hit", new Color(0.75f, 0.02f, 0.02f, 0.45f), 0.5f);
        Overlay(overlays, "Heal", new Color(0.2f, 0.85f, 0.35f, 0.4f), 0.8f);
        Overlay(overlays, "Rage", new Color(1f, 0.45f, 0.05f, 0.45f), 0.8f);
        Overlay(overlays, "Fury", new Color(0.65f, 0.1f, 0.95f, 0.45f), 0.8f);
        Overlay(overlays, "Normal", new Color(1f, 1f, 1f, 0.35f), 0.5f);
        Overlay(overlays, "Results", new Color(0.05f, 0.03f, 0.02f, 0.6f), 1.5f).GetComponent<TweenAlpha>()!.from = 0f;
        overlays.GetComponent<UiPanel>()!.Depth = 10;
    }

    /// <summary>The bars of an enemy's entrance with its title in gold between them, and how to skip it.</summary>
    static void BuildCinematic(Node aCanvas)
    {
        var cinematic = Panel(aCanvas, "CinematicPanel");
        cinematic.GetComponent<UiPanel>()!.Depth = 11;
        var top = Child(cinematic, "TopAnchor", Vector2.Zero);
        top.AddComponent(new UiWidget { Anchor = UiAnchor.Top, Size = new Vector2(1280f, 160f), Pivot = new Vector2(0.5f, 1f) });
        var stroke = Label(top, "SpecialChallengerStrokeText", "", 58f, new Vector2(3f, -4f), Color.Black);
        stroke.OutlineWidth = 5f;
        stroke.OutlineColor = Color.Black;
        Label(top, "SpecialChallengerText", "", 58f, Vector2.Zero, GOLD);
        Label(top, "SpecialChallengerCaption", "SpecialChallengerCaption", BODY_SIZE, new Vector2(0f, -50f), PARCHMENT);
        var bottom = Sprite(cinematic, "BottomBar", "White", Vector2.Zero, new Vector2(4000f, 84f), Color.Black, UiAnchor.Bottom);
        bottom.Pivot = new Vector2(0.5f, 0f);
        var hint = Label(cinematic, "IntroductionSkipHint", "IntroSkipHint", BODY_SIZE - 2f, new Vector2(0f, 42f), MUTED);
        hint.Anchor = UiAnchor.Bottom;
        hint.Node.Tag = "Web";
    }

    /// <summary>The tap-to-continue screen: one button over the whole screen.</summary>
    /// <summary>A line near the bottom that says a link could not be opened; the controller shows it for a moment.</summary>
    static void BuildLinkNotice(Node aCanvas)
    {
        var notice = Child(aCanvas, "LinkNotice", new Vector2(0f, 120f));
        notice.AddComponent(new UiWidget { Anchor = UiAnchor.Bottom, Depth = 60 });
        Sprite(notice, "LinkNoticeShade", "Button", Vector2.Zero, new Vector2(760f, 56f), SHADE).Sliced = true;
        Label(notice, "LinkNoticeText", "", BODY_SIZE, Vector2.Zero, PARCHMENT);
        notice.SetActive(false);
    }

    static void BuildScreen(Node aCanvas)
    {
        var screen = Panel(aCanvas, "ScreenPanel", true);
        screen.GetComponent<UiPanel>()!.Depth = 50;
        var button = Child(screen, "ScreenButton", Vector2.Zero);
        button.AddComponent(new UiSprite { SpriteName = "White", Anchor = UiAnchor.Stretch, Color = Color.Clear });
        button.AddComponent(new UiButton { HoverScale = 1f, PressedScale = 1f });
        Label(screen, "ScreenText", "ScreenText", HEADING_SIZE, new Vector2(0f, -180f), GOLD);
    }
}
