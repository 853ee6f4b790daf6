/*
 * Stands in for a real painter so that a test can check what was drawn, where and in which order,
 * without any pixels. Images, texts and clips each go to a list of their own, so order is kept
 * within a list but not between them. Filled rectangles and the ends of clips leave no trace.
 */
using System.Numerics;
using Vartane.Platform;

namespace Vartane.Tests.UI;

/// <summary>Remembers every drawing call; text is measured as half the size a character wide and the size high.</summary>
sealed class RecordingPainter(int aWidth, int aHeight) : IPainter2D
{
    public readonly List<(string Sprite, RectF Destination, Color Tint, float Rotation)> Images = new();
    public readonly List<(string Text, Vector2 TopLeft, float Size, Color Color)> Texts = new();
    /// <summary>
    /// A history of the clips pushed, not the stack now in force: PopClip takes nothing off.
    /// </summary>
    public readonly List<RectF> Clips = new();
    public UiAtlas? Atlas;

    public int Width => aWidth;
    public int Height => aHeight;

    public void Image(Texture aTexture, RectF aSource, RectF aDestination, Color aTint, float aRotationDegrees = 0f)
    {
        // A slice cut from a sprite still gets that sprite's name, as containment is enough;
        // without an atlas or a match the texture's name serves.
        var name = Atlas?.SpriteNames.FirstOrDefault(n => Contains(Atlas.Find(n)!.Source, aSource)) ?? aTexture.Name;
        Images.Add((name, aDestination, aTint, aRotationDegrees));
    }

    static bool Contains(RectF anOuter, RectF anInner) =>
        anInner.X >= anOuter.X && anInner.Y >= anOuter.Y && anInner.Right <= anOuter.Right + 1e-3f && anInner.Bottom <= anOuter.Bottom + 1e-3f;

    public void Rectangle(RectF aDestination, Color aColor) { }
    public void Text(string aText, Vector2 aTopLeft, float aSize, Color aColor) => Texts.Add((aText, aTopLeft, aSize, aColor));
    public Vector2 MeasureText(string aText, float aSize) => new(aText.Length * aSize / 2f, aSize);
    public void PushClip(RectF aRectangle) => Clips.Add(aRectangle);
    public void PopClip() { }
}
