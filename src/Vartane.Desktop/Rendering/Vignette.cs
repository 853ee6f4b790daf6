/*
 * Builds one radial gradient texture, clear in the centre and translucent black outside, which
 * Draw stretches over the view until Dispose unloads it.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vartane.Desktop;

/// <summary>The post-effect pass: a soft darkening towards the edges, one stretched quad over the 3D view.</summary>
sealed class Vignette : IDisposable
{
    const int SIZE = 256;

    readonly Texture2D pTexture;

    public Vignette()
    {
        var image = GenImageGradientRadial(SIZE, SIZE, 0.35f, new Color(0, 0, 0, 0), new Color(0, 0, 0, 150));
        pTexture = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(pTexture, TextureFilter.Bilinear);
        SetTextureWrap(pTexture, TextureWrap.Clamp);
    }

    /// <summary>
    /// The quad overhangs by a tenth on each side: a width of 1000 runs from -100 to 1100, keeping
    /// the gradient's rim off screen.
    /// </summary>
    public void Draw(int aWidth, int aHeight) =>
        DrawTexturePro(pTexture, new Rectangle(0, 0, SIZE, SIZE), new Rectangle(-aWidth * 0.1f, -aHeight * 0.1f, aWidth * 1.2f, aHeight * 1.2f),
            System.Numerics.Vector2.Zero, 0f, Color.White);

    public void Dispose() => UnloadTexture(pTexture);
}
