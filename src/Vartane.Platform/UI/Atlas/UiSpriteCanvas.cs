using System.Numerics;

namespace Vartane.Platform;

/// <summary>
/// The pixels of one sprite while it is drawn: shapes given as signed distances are filled with anti-aliased
/// edges and blended over what is there. Coordinates are pixels from the top-left, y down.
/// </summary>
public sealed class UiSpriteCanvas
{
    readonly Color[] pPixels;

    public UiSpriteCanvas(int aWidth, int aHeight)
    {
        Width = aWidth;
        Height = aHeight;
        pPixels = new Color[aWidth * aHeight];
    }

    public int Width { get; }
    public int Height { get; }
    public Vector2 Centre => new(Width / 2f, Height / 2f);

    public Color this[int x, int y] => pPixels[y * Width + x];

    public void Fill(Func<Vector2, float> aShape, Color aColor) => Fill(aShape, _ => aColor);

    /// <summary>Fills the shape with a colour chosen per pixel (gradients).</summary>
    public void Fill(Func<Vector2, float> aShape, Func<Vector2, Color> aPaint)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float coverage = Math.Clamp(0.5f - aShape(p), 0f, 1f);
                if (coverage <= 0f) continue;
                var source = aPaint(p);
                Blend(ref pPixels[y * Width + x], source with { a = source.a * coverage });
            }
    }

    /// <summary>A white glyph with a soft shadow below it, so it reads on any tint and background.</summary>
    public void Glyph(Func<Vector2, float> aShape)
    {
        Fill(p => aShape(p - new Vector2(0f, 2f)) - 0.5f, new Color(0f, 0f, 0f, 0.35f));
        Fill(aShape, Color.White);
    }

    static void Blend(ref Color aTarget, Color aSource)
    {
        float a = aSource.a + aTarget.a * (1f - aSource.a);
        if (a <= 0f) { aTarget = Color.Clear; return; }
        float keep = aTarget.a * (1f - aSource.a);
        aTarget = new Color(
            (aSource.r * aSource.a + aTarget.r * keep) / a,
            (aSource.g * aSource.a + aTarget.g * keep) / a,
            (aSource.b * aSource.a + aTarget.b * keep) / a,
            a);
    }
}
