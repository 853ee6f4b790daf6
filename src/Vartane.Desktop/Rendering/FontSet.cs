using Vartane.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vartane.Desktop;

/// <summary>The interface font at a few atlas sizes; text picks the nearest larger one and is scaled with bilinear filtering.</summary>
sealed class FontSet : IDisposable
{
    const string FILE = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    static readonly int[] sSizes = { 24, 48, 96 };

    readonly Font[] pFonts;

    public FontSet()
    {
        pFonts = sSizes.Select(size => LoadFontEx(FILE, size, null!, 0)).ToArray();
        IsDefault = !pFonts.All(font => IsFontValid(font));
        if (!IsDefault)
        {
            foreach (var font in pFonts) SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            return;
        }
        // An invalid font draws 10 px text yet measures (0, 0): use raylib's own font, consistently.
        EngineConsole.Write(LogLevel.Warning, $"{FILE}: the interface font could not be loaded; using raylib's default font.");
        foreach (var font in pFonts.Where(font => IsFontValid(font))) UnloadFont(font);
        Array.Fill(pFonts, GetFontDefault());
    }

    public bool IsDefault { get; }

    public Font For(float aSize)
    {
        for (int i = 0; i < sSizes.Length; i++)
            if (sSizes[i] >= aSize) return pFonts[i];
        return pFonts[^1];
    }

    /// <summary>Extra space between glyphs: raylib's default font needs a tenth of the size, a real font none.</summary>
    public float Spacing(float aSize) => IsDefault ? aSize / 10f : 0f;

    public void Dispose()
    {
        if (!IsDefault) foreach (var font in pFonts) UnloadFont(font);
    }
}
