using System.Numerics;
using Vartane.Platform;
using static Raylib_cs.Raylib;
using Color = Vartane.Platform.Color;
using Texture = Vartane.Platform.Texture;
using RlRectangle = Raylib_cs.Rectangle;

namespace Vartane.Desktop;

/// <summary>
/// The interface toolkit's painter on raylib, in the game's window pixels from the top-left. A recording played in a
/// window of another size lays its interface out in the recorded window: that is drawn scaled to fit this one, centred.
/// </summary>
sealed class RaylibPainter : IPainter2D
{
    readonly GpuTextureCache pTextures;
    readonly FontSet pFonts;
    readonly Stack<RectF> pClips = new();
    float pScale = 1f;
    Vector2 pOffset;

    public RaylibPainter(GpuTextureCache aTextures, FontSet aFonts)
    {
        pTextures = aTextures;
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
        var texture = pTextures.Get(aTexture);
        var half = new Vector2(aDestination.Width, aDestination.Height) / 2f;
        var destination = new RlRectangle(aDestination.X + half.X, aDestination.Y + half.Y, aDestination.Width, aDestination.Height);
        var source = new RlRectangle(aSource.X, aSource.Y, aSource.Width, aSource.Height);
        DrawTexturePro(texture, source, destination, half, aRotationDegrees, RaylibConvert.ToRaylib(aTint));
    }

    public void Rectangle(RectF aDestination, Color aColor) =>
        DrawRectangleRec(new RlRectangle(aDestination.X, aDestination.Y, aDestination.Width, aDestination.Height), RaylibConvert.ToRaylib(aColor));

    public void Text(string aText, Vector2 aTopLeft, float aSize, Color aColor) =>
        DrawTextEx(pFonts.For(aSize), aText, aTopLeft, aSize, pFonts.Spacing(aSize), RaylibConvert.ToRaylib(aColor));

    public Vector2 MeasureText(string aText, float aSize) => MeasureTextEx(pFonts.For(aSize), aText, aSize, pFonts.Spacing(aSize));

    public void PushClip(RectF aRectangle)
    {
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
