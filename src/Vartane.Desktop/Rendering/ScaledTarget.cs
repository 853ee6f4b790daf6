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

    public int Width => pTarget.Texture.Width;
    public int Height => pTarget.Texture.Height;
    public Texture2D Texture => pTarget.Texture;

    public void Begin(int aWidth, int aHeight)
    {
        if (!pLoaded || pTarget.Texture.Width != aWidth || pTarget.Texture.Height != aHeight)
        {
            Dispose();
            pTarget = LoadRenderTexture(aWidth, aHeight);
            SetTextureFilter(pTarget.Texture, TextureFilter.Bilinear);
            SetTextureWrap(pTarget.Texture, TextureWrap.Clamp);
            pLoaded = true;
        }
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
