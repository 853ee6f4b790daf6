using System.ComponentModel;
using System.Diagnostics;
using Vartane.Content;
using Vartane.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vartane.Desktop;

/// <summary>
/// The interface font at a few atlas sizes; text picks the nearest larger one and is scaled with bilinear filtering.
/// Each size is loaded when text first asks for it, so start-up pays only for the sizes its first screens use.
/// The font is the system's bold sans face as fontconfig names it (DejaVu Sans Bold where it is installed), with
/// Debian's path to it when fontconfig is missing; each atlas holds every character the shipped texts use. The smaller
/// sizes move onto the interface's <see cref="TextureAtlas"/>, so text batches with the sprites and shapes around it.
/// </summary>
sealed unsafe class FontSet(TextureAtlas anAtlas) : IDisposable
{
    /// <summary>A font's glyphs larger than this keep their own texture (the largest size, 1024 pixels square).</summary>
    const int MOST_MOVED = 512;
    public const string PATTERN = "DejaVu Sans:style=Bold";
    public const string FALLBACK_FILE = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    static readonly int[] sSizes = { 24, 48, 96 };

    readonly Font?[] pFonts = new Font?[sSizes.Length];
    readonly bool[] pMoved = new bool[sSizes.Length];
    string? pFile;
    int[]? pCodepoints;

    /// <summary>True once the font file failed to load: raylib's own font stands in at every size.</summary>
    public bool IsDefault { get; private set; }

    public Font For(float aSize)
    {
        if (IsDefault) return GetFontDefault();
        // A plain loop: a predicate holding the size would be a new closure on every piece of text, every frame.
        int index = sSizes.Length - 1;
        for (int i = 0; i < sSizes.Length; i++)
            if (sSizes[i] >= aSize) { index = i; break; }
        if (pFonts[index] is { } loaded) return loaded;
        pFile ??= Find();
        pCodepoints ??= ContentTexts.TextCodepoints();
        var font = LoadFontEx(pFile, sSizes[index], pCodepoints, pCodepoints.Length);
        if (!IsFontValid(font))
        {
            // An invalid font draws 10 px text yet measures (0, 0): use raylib's own font, consistently.
            EngineConsole.Write(LogLevel.Warning, $"{pFile}: the interface font could not be loaded (is the fonts-dejavu-core package installed?); using raylib's default font.");
            IsDefault = true;
            return GetFontDefault();
        }
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        pMoved[index] = font.Texture.Width <= MOST_MOVED && font.Texture.Height <= MOST_MOVED;
        if (pMoved[index]) font = OntoAtlas(font);
        pFonts[index] = font;
        return font;
    }

    /// <summary>The glyphs' picture copied onto the atlas (as white with alpha) and their rectangles moved with it.</summary>
    Font OntoAtlas(Font aFont)
    {
        var image = LoadImageFromTexture(aFont.Texture);
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = new Span<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        var at = anAtlas.Add(pixels, pixels, image.Width, image.Height, aSmooth: true);
        UnloadImage(image);
        UnloadTexture(aFont.Texture);
        for (int i = 0; i < aFont.GlyphCount; i++)
        {
            aFont.Recs[i].X += at.X;
            aFont.Recs[i].Y += at.Y;
        }
        aFont.Texture = at.Page;
        return aFont;
    }

    /// <summary>The font file fontconfig chooses for <see cref="PATTERN"/>; <see cref="FALLBACK_FILE"/> without fontconfig.</summary>
    public static string Find()
    {
        var start = new ProcessStartInfo("fc-match") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("--format=%{file}");
        start.ArgumentList.Add(PATTERN);
        try
        {
            using var process = Process.Start(start);
            if (process == null) return FALLBACK_FILE;
            var file = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            return process.ExitCode == 0 && File.Exists(file) ? file : FALLBACK_FILE;
        }
        catch (Win32Exception)
        {
            return FALLBACK_FILE;
        }
    }

    /// <summary>Extra space between glyphs: raylib's default font needs a tenth of the size, a real font none.</summary>
    public float Spacing(float aSize) => IsDefault ? aSize / 10f : 0f;

    public void Dispose()
    {
        for (int i = 0; i < pFonts.Length; i++)
        {
            if (pFonts[i] is not { } loaded) continue;
            // A moved font's texture is the atlas's page.
            if (!pMoved[i]) UnloadFont(loaded);
            else
            {
                UnloadFontData(loaded.Glyphs, loaded.GlyphCount);
                MemFree(loaded.Recs);
            }
        }
        Array.Clear(pFonts);
    }
}
