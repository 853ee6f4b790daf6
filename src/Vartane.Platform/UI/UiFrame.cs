using System.Numerics;

namespace Vartane.Platform;

/// <summary>
/// One node's placement on the canvas: its origin in window pixels, window pixels per local unit,
/// its rectangle in local units (y up, X/Y the bottom-left corner), and the alpha and z turn it inherits.
/// </summary>
public readonly record struct UiFrame(Vector2 Origin, Vector2 Scale, RectF Rect, float Alpha, float Rotation)
{
    /// <summary>A point in local units (y up) to window pixels (y down).</summary>
    public Vector2 ToPixels(Vector2 aLocal) => new(Origin.X + aLocal.X * Scale.X, Origin.Y - aLocal.Y * Scale.Y);

    /// <summary>A local rectangle (y up) to a window rectangle (y down), normalised for negative scales.</summary>
    public RectF ToPixels(RectF aLocal)
    {
        var a = ToPixels(new Vector2(aLocal.X, aLocal.Y));
        var b = ToPixels(new Vector2(aLocal.Right, aLocal.Bottom));
        return new RectF(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
    }

    public RectF PixelRect => ToPixels(Rect);

    /// <summary>The point of the rectangle at the anchor (its centre for <see cref="UiAnchor.Stretch"/>).</summary>
    public static Vector2 AnchorPoint(RectF aRect, UiAnchor anAnchor)
    {
        float fx = anAnchor switch
        {
            UiAnchor.Left or UiAnchor.TopLeft or UiAnchor.BottomLeft => 0f,
            UiAnchor.Right or UiAnchor.TopRight or UiAnchor.BottomRight => 1f,
            _ => 0.5f,
        };
        float fy = anAnchor switch
        {
            UiAnchor.Bottom or UiAnchor.BottomLeft or UiAnchor.BottomRight => 0f,
            UiAnchor.Top or UiAnchor.TopLeft or UiAnchor.TopRight => 1f,
            _ => 0.5f,
        };
        return new Vector2(aRect.X + aRect.Width * fx, aRect.Y + aRect.Height * fy);
    }
}
