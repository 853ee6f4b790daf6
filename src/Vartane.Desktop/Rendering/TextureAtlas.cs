using Vartane.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Texture = Vartane.Platform.Texture;

namespace Vartane.Desktop;

/// <summary>
/// Small textures on shared pages, each with a border of one pixel as its own edges wrap or clamp, so bilinear
/// filtering samples it as it would alone. Quads of different textures then share a page, and raylib's batch draws a
/// run of them in one GL draw instead of one a texture. A texture is placed when first drawn and kept: the sprites,
/// fonts and interface atlases are few and live as long as the program. Each is copied straight to the GPU page, so
/// no copy of a page is held.
/// </summary>
sealed unsafe class TextureAtlas(int aPageWidth, int aPageHeight, bool aPremultiplied) : IDisposable
{
    const int BORDER = 1;
    /// <summary>Stands for a quad without a texture: it draws plain white.</summary>
    static readonly Texture sWhite = new("White", 3, 3, Enumerable.Repeat((byte)255, 3 * 3 * 4).ToArray()) { Repeat = false };

    sealed class Page
    {
        public readonly int Width, Height;
        public readonly bool Smooth;
        public readonly Texture2D Gpu;
        public int X, Y, RowHeight;

        public Page(int aWidth, int aHeight, bool aSmooth)
        {
            (Width, Height, Smooth) = (aWidth, aHeight, aSmooth);
            // Left unset: only placed pixels and their borders are ever sampled, and no page-sized copy is made.
            uint id = Rlgl.LoadTexture(null, aWidth, aHeight, PixelFormat.UncompressedR8G8B8A8, 1);
            Gpu = new Texture2D { Id = id, Width = aWidth, Height = aHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            SetTextureFilter(Gpu, aSmooth ? TextureFilter.Bilinear : TextureFilter.Point);
            SetTextureWrap(Gpu, TextureWrap.Clamp);
        }
    }

    /// <summary>A texture's place: its page and its pixels there (without the border).</summary>
    public readonly record struct Placement(Texture2D Page, int X, int Y, int Width, int Height)
    {
        public float U0 => X / (float)Page.Width;
        public float V0 => Y / (float)Page.Height;
        public float U1 => (X + Width) / (float)Page.Width;
        public float V1 => (Y + Height) / (float)Page.Height;
    }

    readonly List<Page> pPages = new();
    readonly Dictionary<object, (Page Page, int X, int Y, int Width, int Height)> pPlaced = new(ReferenceEqualityComparer.Instance);

    /// <summary>The texture's place, placed now if it is new; a texture whose pixels are damaged draws white.</summary>
    public Placement Get(Texture? aTexture)
    {
        var texture = aTexture ?? sWhite;
        if (!pPlaced.TryGetValue(texture, out var placed))
        {
            if (texture.Width <= 0 || texture.Height <= 0 || texture.Pixels.Length != texture.Width * texture.Height * 4)
            {
                EngineConsole.Write(LogLevel.Error,
                    $"Texture \"{texture.Name}\": {texture.Pixels.Length} bytes do not make {texture.Width}x{texture.Height} RGBA pixels; drawn white.");
                Get(null);
                placed = pPlaced[texture] = pPlaced[sWhite];
            }
            else placed = Place(texture, texture.Pixels, texture.Width, texture.Height, texture.Repeat, texture.Smooth);
        }
        return Ready(placed);
    }

    /// <summary>The middle pixel of the white sprite: raylib's shapes sample it, so they join the batch of a page.</summary>
    public Placement White()
    {
        var white = Get(null);
        return white with { X = white.X + 1, Y = white.Y + 1, Width = 1, Height = 1 };
    }

    /// <summary>Places pixels (RGBA, rows from the top) under a key of the caller's, once.</summary>
    public Placement Add(object aKey, byte[] aPixels, int aWidth, int aHeight, bool aSmooth)
    {
        if (!pPlaced.TryGetValue(aKey, out var placed)) placed = Place(aKey, aPixels, aWidth, aHeight, false, aSmooth);
        return Ready(placed);
    }

    static Placement Ready((Page Page, int X, int Y, int Width, int Height) aPlaced) =>
        new(aPlaced.Page.Gpu, aPlaced.X, aPlaced.Y, aPlaced.Width, aPlaced.Height);

    (Page, int, int, int, int) Place(object aKey, byte[] aPixels, int aWidth, int aHeight, bool aRepeat, bool aSmooth)
    {
        int width = aWidth + 2 * BORDER, height = aHeight + 2 * BORDER;
        Page? page = null;
        int x = 0, y = 0;
        foreach (var candidate in pPages)
            if (candidate.Smooth == aSmooth && Reserve(candidate, width, height, out x, out y)) { page = candidate; break; }
        if (page == null)
        {
            page = new Page(Math.Max(aPageWidth, width), Math.Max(aPageHeight, height), aSmooth);
            pPages.Add(page);
            Reserve(page, width, height, out x, out y);
        }
        var bordered = Bordered(aPixels, aWidth, aHeight, aRepeat, aPremultiplied);
        fixed (byte* pixels = bordered) UpdateTextureRec(page.Gpu, new Rectangle(x, y, width, height), pixels);
        return pPlaced[aKey] = (page, x + BORDER, y + BORDER, aWidth, aHeight);
    }

    /// <summary>Room on the page's shelves: the current row, else a new row below it.</summary>
    static bool Reserve(Page aPage, int aWidth, int aHeight, out int anX, out int aY)
    {
        (anX, aY) = (0, 0);
        if (aPage.X + aWidth > aPage.Width)
        {
            aPage.X = 0;
            aPage.Y += aPage.RowHeight;
            aPage.RowHeight = 0;
        }
        if (aWidth > aPage.Width || aPage.Y + aHeight > aPage.Height) return false;
        (anX, aY) = (aPage.X, aPage.Y);
        aPage.X += aWidth;
        aPage.RowHeight = Math.Max(aPage.RowHeight, aHeight);
        return true;
    }

    /// <summary>The pixels with their border; with premultiplying, the alpha multiplied in.</summary>
    internal static byte[] Bordered(byte[] aPixels, int aWidth, int aHeight, bool aRepeat, bool aPremultiplied)
    {
        int width = aWidth + 2 * BORDER;
        var bordered = new byte[width * (aHeight + 2 * BORDER) * 4];
        for (int y = -BORDER; y < aHeight + BORDER; y++)
            for (int x = -BORDER; x < aWidth + BORDER; x++)
            {
                int from = (Edge(y, aHeight, aRepeat) * aWidth + Edge(x, aWidth, aRepeat)) * 4;
                int to = ((y + BORDER) * width + x + BORDER) * 4;
                int alpha = aPixels[from + 3];
                for (int c = 0; c < 3; c++) bordered[to + c] = aPremultiplied ? (byte)((aPixels[from + c] * alpha + 127) / 255) : aPixels[from + c];
                bordered[to + 3] = (byte)alpha;
            }
        return bordered;
    }

    static int Edge(int anAt, int aSize, bool aRepeat) => aRepeat ? ((anAt % aSize) + aSize) % aSize : Math.Clamp(anAt, 0, aSize - 1);

    public void Dispose()
    {
        foreach (var page in pPages) UnloadTexture(page.Gpu);
        pPages.Clear();
        pPlaced.Clear();
    }
}
