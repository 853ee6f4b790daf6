using Vartane.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vartane.Desktop;

/// <summary>
/// The interface font at a few atlas sizes; text picks the nearest larger one and is scaled with bilinear filtering.
/// Each size is loaded when text first asks for it, so start-up pays only for the sizes its first screens use.
/// </summary>
sealed class FontSet : IDisposable
{
    const string FILE = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    static readonly int[] sSizes = { 24, 48, 96 };

    readonly Font?[] pFonts = new Font?[sSizes.Length];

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
        var font = LoadFontEx(FILE, sSizes[index], null!, 0);
        if (!IsFontValid(font))
        {
            // An invalid font draws 10 px text yet measures (0, 0): use raylib's own font, consistently.
            EngineConsole.Write(LogLevel.Warning, $"{FILE}: the interface font could not be loaded; using raylib's default font.");
            IsDefault = true;
            return GetFontDefault();
        }
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        pFonts[index] = font;
        return font;
    }

    /// <summary>Extra space between glyphs: raylib's default font needs a tenth of the size, a real font none.</summary>
    public float Spacing(float aSize) => IsDefault ? aSize / 10f : 0f;

    public void Dispose()
    {
        foreach (var font in pFonts) if (font is { } loaded) UnloadFont(loaded);
        Array.Clear(pFonts);
    }
}
