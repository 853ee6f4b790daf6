using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vartane.Desktop;

/// <summary>
/// An off-screen image of a camera's view, at a fraction of the window's resolution or for the post effects, put over
/// the window afterwards. Its edges clamp, so effects reading just outside it see the border.
/// </summary>
sealed class ScaledTarget : IDisposable
{
    RenderTexture2D pTarget;
    bool pLoaded;
    bool? pFiltered;

    public int Width => pTarget.Texture.Width;
    public int Height => pTarget.Texture.Height;
    public Texture2D Texture => pTarget.Texture;

    /// <param name="aStretched">Whether the image is smaller than the window: it is then filtered as it is stretched;
    /// at the window's own size each pixel is read as it stands, which costs the software renderer a quarter of the
    /// texel reads of a filtered copy and gives the same picture.</param>
    public void Begin(int aWidth, int aHeight, bool aStretched)
    {
        if (!pLoaded || pTarget.Texture.Width != aWidth || pTarget.Texture.Height != aHeight)
        {
            Dispose();
            pTarget = LoadRenderTexture(aWidth, aHeight);
            SetTextureWrap(pTarget.Texture, TextureWrap.Clamp);
            pLoaded = true;
            pFiltered = null;
        }
        if (pFiltered != aStretched) SetTextureFilter(pTarget.Texture, aStretched ? TextureFilter.Bilinear : TextureFilter.Point);
        pFiltered = aStretched;
        BeginTextureMode(pTarget);
    }

    public void End() => EndTextureMode();

    /// <summary>
    /// Stretches the finished image over the window. Blending is off for the copy: transparent surfaces lowered the
    /// image's alpha, which would otherwise darken it.
    /// </summary>
    public void Stretch(int aWindowWidth, int aWindowHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Negative source height: render textures are stored upside down.
        DrawTexturePro(pTarget.Texture, new Rectangle(0, 0, Width, -Height), new Rectangle(0, 0, aWindowWidth, aWindowHeight),
            System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (!pLoaded) return;
        UnloadRenderTexture(pTarget);
        pLoaded = false;
    }
}
