using System.Numerics;

namespace Vartane.Platform;

/// <summary>An axis-aligned rectangle in pixels; for the screen the origin is top-left, y down.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public bool Contains(Vector2 aPoint) => aPoint.X >= X && aPoint.X < Right && aPoint.Y >= Y && aPoint.Y < Bottom;

    public RectF Intersect(RectF anOther)
    {
        float x = Math.Max(X, anOther.X), y = Math.Max(Y, anOther.Y);
        float r = Math.Min(Right, anOther.Right), b = Math.Min(Bottom, anOther.Bottom);
        return new RectF(x, y, Math.Max(0, r - x), Math.Max(0, b - y));
    }
}

public enum TextAlign { Left, Center, Right }

/// <summary>
/// What the interface toolkit draws with, in window pixels (origin top-left, y down), in call order above the 3D view.
/// The desktop renderer implements it on raylib; headless drawing records nothing.
/// </summary>
public interface IPainter2D
{
    int Width { get; }
    int Height { get; }
    /// <summary>Draws the source rectangle (texture pixels) of a texture into the destination, tinted, rotated about its centre.</summary>
    void Image(Texture aTexture, RectF aSource, RectF aDestination, Color aTint, float aRotationDegrees = 0f);
    void Rectangle(RectF aDestination, Color aColor);
    void Text(string aText, Vector2 aTopLeft, float aSize, Color aColor);
    Vector2 MeasureText(string aText, float aSize);
    /// <summary>Limits drawing to the rectangle (intersected with any outer clip) until the matching pop.</summary>
    void PushClip(RectF aRectangle);
    void PopClip();
}

/// <summary>A component that draws itself on the interface layer each frame (the interface toolkit's canvas).</summary>
public interface IInterfaceDrawer
{
    /// <summary>Lower orders draw first.</summary>
    int DrawOrder { get; }
    void Draw(IPainter2D aPainter);
}
