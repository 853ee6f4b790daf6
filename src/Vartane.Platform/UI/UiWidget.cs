using System.Numerics;

namespace Vartane.Platform;

/// <summary>
/// A rectangle of the interface on its node. The node's local position offsets it from its anchor in the parent's
/// rectangle (reference units, y up) and the node's local scale scales it and its subtree; the z Euler angle turns
/// its own image. Alpha multiplies down the tree; depth orders siblings (lower first, ties in child order).
/// A bare widget draws nothing: it serves as an anchor or a group. A disabled widget neither draws nor takes the
/// pointer; its children still show.
/// </summary>
public class UiWidget : Component
{
    public UiAnchor Anchor { get; set; } = UiAnchor.Center;
    /// <summary>Width and height in reference units (ignored when stretched).</summary>
    public Vector2 Size { get; set; }
    /// <summary>The point of the own rectangle that sits on the anchor: (0, 0) bottom-left, (1, 1) top-right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Color Color { get; set; } = Color.White;
    public float Alpha { get; set; } = 1f;
    public int Depth { get; set; }
    /// <summary>
    /// Shrinks with its subtree where its parent's rectangle, less a margin of <see cref="FIT_MARGIN"/>, is too small for
    /// it, and moves inside that rectangle where it would stick out (ignored when stretched).
    /// </summary>
    public bool FitsParent { get; set; }
    public const float FIT_MARGIN = 12f;
    /// <summary>Counts for the pointer-over-interface query and stops clicks from reaching the game.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Button feedback: multiplies the colour of this widget and scales its subtree.</summary>
    internal Color FeedbackTint { get; set; } = Color.White;
    internal float FeedbackScale { get; set; } = 1f;

    /// <summary>The size the layout uses; sprites fall back to the image's own size.</summary>
    protected internal virtual Vector2 LayoutSize(UiRoot aRoot) => Size;

    /// <summary>Draws this widget alone (its children are drawn by the canvas).</summary>
    protected internal virtual void Paint(IPainter2D aPainter, UiRoot aRoot, in UiFrame aFrame) { }

    /// <summary>The colour to draw with: own colour, button feedback and the inherited alpha.</summary>
    protected Color DrawColor(Color aColor, in UiFrame aFrame)
    {
        var c = aColor * FeedbackTint;
        return c with { a = c.a * aFrame.Alpha };
    }
}
