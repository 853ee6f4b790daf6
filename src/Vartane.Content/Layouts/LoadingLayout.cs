/*
 * Builds the loading canvas from code: a loader panel with title, tagline and progress bar, and a
 * splash panel with one text. Build returns both panels inactive, so the caller decides when each
 * is shown. The bar follows a timed tween and not real loading progress. When a tween finishes, it
 * reports to the receiver node by message name, and that is how control returns to the caller's
 * side.
 */
using System.Numerics;
using Vartane.Platform;

namespace Vartane.Content;

/// <summary>The loading screen: title, a bar that fills in a fixed time, and the optional splash.</summary>
public static class LoadingLayout
{
    public static readonly Color BACKGROUND = new(0.09f, 0.06f, 0.045f);
    public static readonly Color GOLD = new(0.96f, 0.78f, 0.42f);

    /// <summary>The canvas with its two panels (both hidden); the tweens end by sending their messages to the receiver.</summary>
    public static (Node Canvas, Node LoaderPanel, Node SplashPanel) Build(AssetStore aStore, Localization aLocalization,
        Node aReceiver, float aBarDuration, float aSplashDuration)
    {
        var canvas = new Node("LoaderUI");
        // Get loads the atlas by its path, so InterfaceAtlas.Register must have run on this store
        // before Build is called.
        canvas.AddComponent(new UiRoot { Atlas = InterfaceAtlas.Get(aStore), Localization = aLocalization });

        var loader = Panel(canvas, "LoaderPanel");
        Label(loader, "Title", "VARTANE", 104, new Vector2(0, 90), GOLD);
        // The text stays empty because Key names the localised entry to show; the title above is a
        // literal, the same in every language.
        Label(loader, "Tagline", "", 26, new Vector2(0, 20), new Color(0.85f, 0.8f, 0.72f)).Key = "LoadingTagline";

        var frame = new Node("BarFrame") { LocalPosition = new Vector3(0, -70, 0) };
        loader.AddChild(frame);
        frame.AddComponent(new UiSprite { SpriteName = "BarBackground", Sliced = true, Size = new Vector2(660, 30) });
        // The fill is 650 by 20 in a frame of 660 by 30, so starting 5 from the left leaves an
        // even border of 5. The zero x scale makes the bar start empty.
        var fill = new Node("BarFill") { LocalPosition = new Vector3(5, 0, 0), LocalScale = new Vector3(0, 1, 1) };
        frame.AddChild(fill);
        fill.AddComponent(new UiSprite
        {
            SpriteName = "BarFill", Sliced = true, Anchor = UiAnchor.Left, Pivot = new Vector2(0, 0.5f),
            Size = new Vector2(650, 20), Color = GOLD,
        });
        // With the pivot on the left edge, scaling x from 0 to 1 grows the bar rightwards instead
        // of from its middle.
        fill.AddComponent(new TweenScale
        {
            from = new Vector3(0, 1, 1), to = Vector3.One, duration = aBarDuration, method = UiEasing.EaseInOut,
            eventReceiver = aReceiver, callWhenFinished = "LoadingBarTweenDone",
        });
        Label(loader, "Loading", "", 22, new Vector2(0, -115), new Color(0.7f, 0.65f, 0.58f)).Key = "Loading";

        var splash = Panel(canvas, "SplashPanel");
        Label(splash, "SplashTitle", "", 40, new Vector2(0, 10), GOLD).Key = "SplashText";
        splash.AddComponent(new TweenAlpha
        {
            from = 0f, to = 1f, duration = aSplashDuration, method = UiEasing.EaseOut,
            eventReceiver = aReceiver, callWhenFinished = "SplashTweenDone",
        });
        return (canvas, loader, splash);
    }

    static Node Panel(Node aCanvas, string aName)
    {
        var panel = new Node(aName);
        aCanvas.AddChild(panel);
        panel.AddComponent(new UiPanel());
        var background = new Node("Background");
        panel.AddChild(background);
        // Depth -1 keeps the stretched background behind the panel's texts and bar.
        background.AddComponent(new UiSprite { SpriteName = "White", Anchor = UiAnchor.Stretch, Color = BACKGROUND, Depth = -1 });
        panel.SetActive(false);
        return panel;
    }

    static UiLabel Label(Node aParent, string aName, string aText, float aSize, Vector2 aPosition, Color aColor)
    {
        var node = new Node(aName) { LocalPosition = new Vector3(aPosition, 0) };
        aParent.AddChild(node);
        // Returns the label, not its node, so callers can set Key on the result.
        return node.AddComponent(new UiLabel
        {
            Text = aText, FontSize = aSize, Color = aColor, OutlineColor = new Color(0, 0, 0, 0.6f), OutlineWidth = 2f,
        });
    }
}
