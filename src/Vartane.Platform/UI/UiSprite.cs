/*
 * Draws one named atlas image into the widget's rectangle. Layout and painting both look the image
 * up through Resolve, and an image that is not found gives a zero size and paints nothing. Paint
 * settles colour, fill and border scale, then either makes a single image call or hands over to
 * PaintSliced, which draws up to nine pieces.
 */
using System.Numerics;

namespace Vartane.Platform;

/// <summary>
/// An atlas image by name, tinted by the widget colour. Sliced sprites keep their border and stretch the middle
/// (frames, buttons, bars); a fill amount below 1 shows only the left part (bars). A zero size uses the image's own.
/// </summary>
public sealed class UiSprite : UiWidget
{
    public string SpriteName { get; set; } = "";
    public bool Sliced { get; set; }
    public float FillAmount { get; set; } = 1f;
    /// <summary>Overrides the canvas atlas.</summary>
    public UiAtlas? Atlas { get; set; }

    /// <summary>
    /// The widget's own atlas wins over the root's; with neither set the result is null. Nothing is
    /// kept, so a changed name or atlas counts from the next call.
    /// </summary>
    UiSpriteInfo? Resolve(UiRoot aRoot) => (Atlas ?? aRoot.Atlas)?.Find(SpriteName);

    protected internal override Vector2 LayoutSize(UiRoot aRoot)
    {
        // Only an exact zero on both axes falls back to the image: a Size of (100, 0) is used as
        // it is.
        if (Size != Vector2.Zero) return Size;
        var sprite = Resolve(aRoot);
        return sprite == null ? Vector2.Zero : new Vector2(sprite.Source.Width, sprite.Source.Height);
    }

    protected internal override void Paint(IPainter2D aPainter, UiRoot aRoot, in UiFrame aFrame)
    {
        var color = DrawColor(Color, aFrame);
        if (color.a <= 0f || FillAmount <= 0f) return;
        var sprite = Resolve(aRoot);
        if (sprite == null) return;
        // A found sprite proves that one of the two atlases exists, hence the "!".
        var texture = (Atlas ?? aRoot.Atlas)!.Texture;
        var destination = aFrame.PixelRect;
        var source = sprite.Source;
        float fill = Math.Min(1f, FillAmount);
        destination = destination with { Width = destination.Width * fill };
        if (Sliced && sprite.Border > 0f)
        {
            // The smaller axis scale keeps corners undistorted, and Abs keeps the border positive
            // on a mirrored node: border 10 at scale (-2, 1.5) gives 15.
            float border = sprite.Border * Math.Min(Math.Abs(aFrame.Scale.X), Math.Abs(aFrame.Scale.Y));
            PaintSliced(aPainter, texture, source, sprite.Border, destination, border, color);
            return;
        }
        // Cropping the source by the same fraction cuts the image instead of squeezing it: width
        // 64 at fill 0.25 reads 16.
        source = source with { Width = source.Width * fill };
        // Screen degrees run clockwise (y down); the node's z turn is counter-clockwise.
        aPainter.Image(texture, source, destination, color, -aFrame.Rotation);
    }

    static void PaintSliced(IPainter2D aPainter, Texture aTexture, RectF aSource, float aSourceBorder, RectF aDestination,
        float aBorder, Color aColor)
    {
        // At most half the rectangle, so opposite borders meet but never cross: a bar filled to
        // width 10 with border 15 gets 5 on each side.
        float bx = Math.Min(aBorder, aDestination.Width / 2f), by = Math.Min(aBorder, aDestination.Height / 2f);
        Span<float> sx = stackalloc float[] { aSource.X, aSource.X + aSourceBorder, aSource.Right - aSourceBorder, aSource.Right };
        Span<float> sy = stackalloc float[] { aSource.Y, aSource.Y + aSourceBorder, aSource.Bottom - aSourceBorder, aSource.Bottom };
        Span<float> dx = stackalloc float[] { aDestination.X, aDestination.X + bx, aDestination.Right - bx, aDestination.Right };
        Span<float> dy = stackalloc float[] { aDestination.Y, aDestination.Y + by, aDestination.Bottom - by, aDestination.Bottom };
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 3; column++)
            {
                var destination = new RectF(dx[column], dy[row], dx[column + 1] - dx[column], dy[row + 1] - dy[row]);
                // The middle pieces vanish when the borders meet.
                if (destination.Width <= 0f || destination.Height <= 0f) continue;
                var source = new RectF(sx[column], sy[row], sx[column + 1] - sx[column], sy[row + 1] - sy[row]);
                aPainter.Image(aTexture, source, destination, aColor);
            }
    }
}
