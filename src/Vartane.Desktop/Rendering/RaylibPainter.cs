using System.Numerics;
using Vartane.Platform;
using static Raylib_cs.Raylib;
using Color = Vartane.Platform.Color;
using Texture = Vartane.Platform.Texture;
using RlRectangle = Raylib_cs.Rectangle;
using Texture2D = Raylib_cs.Texture2D;

namespace Vartane.Desktop;

/// <summary>
/// The interface toolkit's painter on raylib, in the game's window pixels from the top-left. A recording played in a
/// window of another size lays its interface out in the recorded window: that is drawn scaled to fit this one, centred.
/// Sprites, the smaller fonts and the white that shapes are filled with share the interface's
/// <see cref="TextureAtlas"/>, so raylib's batch draws them in one GL draw until a clip (a scissor change flushes it)
/// or the largest font comes between.
/// </summary>
sealed class RaylibPainter : IPainter2D
{
    /// <summary>Textures larger than this keep their own (a full-screen filter, say): the atlas holds the small ones.</summary>
    const int MOST_ON_ATLAS = 1024;

    readonly GpuTextureCache pTextures;
    readonly TextureAtlas pAtlas;
    readonly FontSet pFonts;
    readonly Stack<RectF> pClips = new();
    float pScale = 1f;
    Vector2 pOffset;

    public RaylibPainter(GpuTextureCache aTextures, TextureAtlas anAtlas, FontSet aFonts)
    {
        pTextures = aTextures;
        pAtlas = anAtlas;
        pFonts = aFonts;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <param name="aWidth">The window's width as the game sees it.</param>
    /// <param name="aWindowWidth">The width drawn into.</param>
    public void BeginFrame(int aWidth, int aHeight, int aWindowWidth, int aWindowHeight)
    {
        Width = aWidth;
        Height = aHeight;
        pScale = Math.Min(aWindowWidth / (float)Math.Max(1, aWidth), aWindowHeight / (float)Math.Max(1, aHeight));
        pOffset = new Vector2(aWindowWidth - aWidth * pScale, aWindowHeight - aHeight * pScale) / 2f;
        if (pScaled) BeginMode2D(new Raylib_cs.Camera2D(pOffset, Vector2.Zero, 0f, pScale));
        var white = pAtlas.White();
        SetShapesTexture(white.Page, new RlRectangle(white.X, white.Y, white.Width, white.Height));
    }

    bool pScaled => pScale != 1f || pOffset != Vector2.Zero;

    /// <summary>Drops clips a drawer forgot to pop, so they never leak into the next frame.</summary>
    public void EndFrame()
    {
        if (pScaled) EndMode2D();
        if (pClips.Count == 0) return;
        pClips.Clear();
        EndScissorMode();
    }

    public void Image(Texture aTexture, RectF aSource, RectF aDestination, Color aTint, float aRotationDegrees = 0f)
    {
        var half = new Vector2(aDestination.Width, aDestination.Height) / 2f;
        var destination = new RlRectangle(aDestination.X + half.X, aDestination.Y + half.Y, aDestination.Width, aDestination.Height);
        var source = new RlRectangle(aSource.X, aSource.Y, aSource.Width, aSource.Height);
        Texture2D texture;
        // A repeating texture's source may run past its edges, which only its own texture can wrap.
        if (!aTexture.Repeat && aTexture.Width <= MOST_ON_ATLAS && aTexture.Height <= MOST_ON_ATLAS)
        {
            var at = pAtlas.Get(aTexture);
            texture = at.Page;
            source.X += at.X;
            source.Y += at.Y;
        }
        else texture = pTextures.Get(aTexture);
        DrawTexturePro(texture, source, destination, half, aRotationDegrees, RaylibConvert.ToRaylib(aTint));
    }

    public void Rectangle(RectF aDestination, Color aColor) =>
        DrawRectangleRec(new RlRectangle(aDestination.X, aDestination.Y, aDestination.Width, aDestination.Height), RaylibConvert.ToRaylib(aColor));

    public void Text(string aText, Vector2 aTopLeft, float aSize, Color aColor) =>
        DrawTextEx(pFonts.For(aSize), aText, aTopLeft, aSize, pFonts.Spacing(aSize), RaylibConvert.ToRaylib(aColor));

    public Vector2 MeasureText(string aText, float aSize) => MeasureTextEx(pFonts.For(aSize), aText, aSize, pFonts.Spacing(aSize));

    public void PushClip(RectF aRectangle)
    {
        // Each entry is already cut by those below it, so PopClip need only reapply the new top.
        var clip = pClips.Count > 0 ? pClips.Peek().Intersect(aRectangle) : aRectangle;
        pClips.Push(clip);
        Scissor(clip);
    }

    public void PopClip()
    {
        if (pClips.Count == 0) return;
        pClips.Pop();
        if (pClips.Count > 0) Scissor(pClips.Peek());
        else EndScissorMode();
    }

    // BeginScissorMode flushes the batch itself, so what was drawn before keeps the earlier clip. It takes window pixels.
    void Scissor(RectF aClip)
    {
        aClip = new RectF(pOffset.X + aClip.X * pScale, pOffset.Y + aClip.Y * pScale, aClip.Width * pScale, aClip.Height * pScale);
        int x = (int)MathF.Floor(aClip.X), y = (int)MathF.Floor(aClip.Y);
        BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(aClip.Right) - x), Math.Max(0, (int)MathF.Ceiling(aClip.Bottom) - y));
    }
}
