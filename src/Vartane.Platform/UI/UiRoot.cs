using System.Numerics;

namespace Vartane.Platform;

/// <summary>
/// The canvas: lays out and draws its node's subtree, scaling a reference area to the window.
/// The scale comes from the window's smaller side against the reference's smaller side, so a tall window draws the
/// interface as large as a wide one of the same width; the canvas then spans the whole window, anchored widgets follow
/// its edges and corners, and widgets that fit their parent (cards) shrink where the window is too narrow for them.
/// Canvas units run from the window centre, y up. It also drives the pointer: hover, press and release of buttons.
/// </summary>
public sealed class UiRoot : Component, IInterfaceDrawer, IFrameStep
{
    readonly List<UiHit> pHits = new();
    UiLayout? pLayout;
    UiLayout Layout => pLayout ??= new UiLayout(this, pHits);
    UiButton? pHovered;
    UiButton? pPressed;
    int pWindowHeight;

    public Vector2 ReferenceSize { get; set; } = new(1280, 720);
    public int DrawOrder { get; set; }
    public UiAtlas? Atlas { get; set; }
    /// <summary>Texts of labels that carry a localisation key.</summary>
    public Localization? Localization { get; set; }
    /// <summary>Receives the messages of buttons that name no target of their own (the interface controller).</summary>
    public Node? ButtonTarget { get; set; }
    /// <summary>The button the keyboard or pad acts on; drawn with a ring while it is laid out.</summary>
    public UiButton? Focused { get; set; }
    public Color FocusColor { get; set; } = new(1f, 0.82f, 0.25f);
    /// <summary>Ring thickness in reference units.</summary>
    public float FocusWidth { get; set; } = 4f;

    /// <summary>The button under the pointer at the last layout.</summary>
    public UiButton? Hovered => pHovered;

    /// <summary>Every button laid out at the last update, with its window rectangle (y down), in drawing order.</summary>
    /// <summary>Fills the list with the buttons of the last layout and their window rectangles, in drawing order.</summary>
    public void CollectLaidOutButtons(List<(UiButton Button, RectF Rect)> aButtons)
    {
        aButtons.Clear();
        foreach (var hit in pHits)
            if (hit.Button != null) aButtons.Add((hit.Button, hit.Rect));
    }

    /// <summary>Window pixels per reference unit.</summary>
    public float ScaleFor(int aWidth, int aHeight) =>
        Math.Max(1e-6f, Math.Min(aWidth, aHeight) / Math.Min(ReferenceSize.X, ReferenceSize.Y));

    /// <summary>The frame of the canvas itself for a window size.</summary>
    public UiFrame RootFrame(int aWidth, int aHeight)
    {
        float s = ScaleFor(aWidth, aHeight);
        float w = aWidth / s, h = aHeight / s;
        return new UiFrame(new Vector2(aWidth / 2f, aHeight / 2f), new Vector2(s, s), new RectF(-w / 2f, -h / 2f, w, h), 1f, 0f);
    }

    /// <summary>
    /// A screen point (window pixels from the bottom-left, as the input and cameras give them) in canvas units,
    /// for placing markers over things of the 3D view.
    /// </summary>
    public Vector2 ScreenToCanvas(Vector2 aScreen)
    {
        int width = Engine.Window.Width, height = Engine.Window.Height;
        return (aScreen - new Vector2(width / 2f, height / 2f)) / ScaleFor(width, height);
    }

    public void Draw(IPainter2D aPainter)
    {
        Layout.Run(aPainter, aPainter.Width, aPainter.Height);
        if (Focused != null) DrawFocusRing(aPainter, Focused);
    }

    void DrawFocusRing(IPainter2D aPainter, UiButton aButton)
    {
        foreach (var hit in pHits)
        {
            if (hit.Button != aButton || hit.Rect.Width <= 0f) continue;
            float w = Math.Max(2f, FocusWidth * ScaleFor(aPainter.Width, aPainter.Height));
            var r = hit.Rect;
            var outer = new RectF(r.X - w * 1.5f, r.Y - w * 1.5f, r.Width + w * 3f, r.Height + w * 3f);
            aPainter.Rectangle(new RectF(outer.X, outer.Y, outer.Width, w), FocusColor);
            aPainter.Rectangle(new RectF(outer.X, outer.Bottom - w, outer.Width, w), FocusColor);
            aPainter.Rectangle(new RectF(outer.X, outer.Y + w, w, outer.Height - 2f * w), FocusColor);
            aPainter.Rectangle(new RectF(outer.Right - w, outer.Y + w, w, outer.Height - 2f * w), FocusColor);
            return;
        }
    }

    /// <summary>Window pixels (y down) of the pointer, converted from the input's bottom-left origin.</summary>
    Vector2 PointerPixels => new(Engine.Input.MousePosition.X, pWindowHeight - Engine.Input.MousePosition.Y);

    /// <summary>True when the pointer is over an active widget of this canvas that takes input.</summary>
    public bool IsPointerOver => Topmost(PointerPixels) != null;

    UiHit? Topmost(Vector2 aPixel)
    {
        for (int i = pHits.Count - 1; i >= 0; i--)
            if (pHits[i].Rect.Contains(aPixel)) return pHits[i];
        return null;
    }

    public void Update()
    {
        pWindowHeight = Engine.Window.Height;
        Layout.Run(null, Engine.Window.Width, Engine.Window.Height);

        var hovered = Topmost(PointerPixels)?.Button;
        if (hovered != pHovered)
        {
            pHovered?.SetHovered(false);
            hovered?.SetHovered(true);
            pHovered = hovered;
        }
        if (Engine.Input.GetMouseButtonDown(0) && hovered != null)
        {
            pPressed = hovered;
            hovered.Press(ButtonTarget);
        }
        if (Engine.Input.GetMouseButtonUp(0) && pPressed != null)
        {
            var released = pPressed;
            pPressed = null;
            released.Release(ButtonTarget);
        }
    }

    protected internal override void OnDisable()
    {
        pHovered?.SetHovered(false);
        pPressed?.Cancel();
        pHovered = pPressed = null;
        pHits.Clear();
    }
}
