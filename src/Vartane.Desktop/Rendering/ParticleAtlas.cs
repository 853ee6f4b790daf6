using Vartane.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Texture = Vartane.Platform.Texture;

namespace Vartane.Desktop;

/// <summary>
/// Every particle sprite on shared pages, each with its alpha multiplied in and a border of one pixel as its own
/// edges wrap or clamp, so bilinear filtering samples it as it would alone. Emitters of different sprites then share
/// one texture, and raylib's batch draws a run of them in one GL draw. A sprite is placed when first drawn and kept:
/// particle sprites are few and live as long as the content.
/// </summary>
sealed unsafe class ParticleAtlas : IDisposable
{
    const int PAGE_SIZE = 256;
    const int BORDER = 1;
    /// <summary>Stands for an emitter without a texture: it draws plain white.</summary>
    static readonly Texture sWhite = new("White", 1, 1, [255, 255, 255, 255]);

    sealed class Page(int aWidth, int aHeight, bool aSmooth)
    {
        public readonly int Width = aWidth, Height = aHeight;
        public readonly bool Smooth = aSmooth;
        public readonly byte[] Pixels = new byte[aWidth * aHeight * 4];
        public Texture2D Gpu;
        public bool Changed;
        public int X, Y, RowHeight;
    }

    /// <summary>A sprite's page and its corners there, in texture coordinates.</summary>
    public readonly record struct Placement(uint TextureId, float U0, float V0, float U1, float V1);

    readonly List<Page> pPages = new();
    readonly Dictionary<Texture, (Page Page, Placement At)> pPlaced = new(ReferenceEqualityComparer.Instance);

    public Placement Get(Texture? aTexture)
    {
        var texture = aTexture ?? sWhite;
        if (!pPlaced.TryGetValue(texture, out var placed)) placed = Place(texture);
        var page = placed.Page;
        if (page.Changed) Upload(page);
        return placed.At with { TextureId = page.Gpu.Id };
    }

    (Page Page, Placement At) Place(Texture aTexture)
    {
        if (aTexture.Width <= 0 || aTexture.Height <= 0 || aTexture.Pixels.Length != aTexture.Width * aTexture.Height * 4)
        {
            EngineConsole.Write(LogLevel.Error,
                $"Texture \"{aTexture.Name}\": {aTexture.Pixels.Length} bytes do not make {aTexture.Width}x{aTexture.Height} RGBA pixels; drawn white.");
            return pPlaced[aTexture] = pPlaced.TryGetValue(sWhite, out var white) ? white : Place(sWhite);
        }
        int width = aTexture.Width + 2 * BORDER, height = aTexture.Height + 2 * BORDER;
        Page? page = null;
        int x = 0, y = 0;
        foreach (var candidate in pPages)
            if (candidate.Smooth == aTexture.Smooth && Reserve(candidate, width, height, out x, out y)) { page = candidate; break; }
        if (page == null)
        {
            page = new Page(Math.Max(PAGE_SIZE, width), Math.Max(PAGE_SIZE, height), aTexture.Smooth);
            pPages.Add(page);
            Reserve(page, width, height, out x, out y);
        }
        Copy(aTexture, page, x, y);
        page.Changed = true;
        var at = new Placement(0, (x + BORDER) / (float)page.Width, (y + BORDER) / (float)page.Height,
            (x + BORDER + aTexture.Width) / (float)page.Width, (y + BORDER + aTexture.Height) / (float)page.Height);
        return pPlaced[aTexture] = (page, at);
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

    /// <summary>The sprite and its border, alpha multiplied in (the particles blend premultiplied).</summary>
    static void Copy(Texture aTexture, Page aPage, int aLeft, int aTop)
    {
        int width = aTexture.Width, height = aTexture.Height;
        for (int y = -BORDER; y < height + BORDER; y++)
            for (int x = -BORDER; x < width + BORDER; x++)
            {
                int from = (Edge(y, height, aTexture.Repeat) * width + Edge(x, width, aTexture.Repeat)) * 4;
                int to = ((aTop + BORDER + y) * aPage.Width + aLeft + BORDER + x) * 4;
                var source = aTexture.Pixels;
                int alpha = source[from + 3];
                for (int c = 0; c < 3; c++) aPage.Pixels[to + c] = (byte)((source[from + c] * alpha + 127) / 255);
                aPage.Pixels[to + 3] = (byte)alpha;
            }
    }

    static int Edge(int aAt, int aSize, bool aRepeat) => aRepeat ? ((aAt % aSize) + aSize) % aSize : Math.Clamp(aAt, 0, aSize - 1);

    static void Upload(Page aPage)
    {
        fixed (byte* pixels = aPage.Pixels)
        {
            if (aPage.Gpu.Id == 0)
            {
                var image = new Image { Data = pixels, Width = aPage.Width, Height = aPage.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                aPage.Gpu = LoadTextureFromImage(image);
                SetTextureFilter(aPage.Gpu, aPage.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
                SetTextureWrap(aPage.Gpu, TextureWrap.Clamp);
            }
            else UpdateTexture(aPage.Gpu, pixels);
        }
        aPage.Changed = false;
    }

    public void Dispose()
    {
        foreach (var page in pPages) if (page.Gpu.Id != 0) UnloadTexture(page.Gpu);
        pPages.Clear();
        pPlaced.Clear();
    }
}
