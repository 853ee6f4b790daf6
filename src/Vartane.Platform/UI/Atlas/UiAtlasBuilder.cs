namespace Vartane.Platform;

/// <summary>
/// Collects sprites drawn by code and packs them into one RGBA texture, in rows, two pixels apart with each
/// sprite's edge repeated into the gap so smooth sampling does not bleed in its neighbours.
/// </summary>
public sealed class UiAtlasBuilder
{
    const int ATLAS_WIDTH = 512;
    const int GAP = 2;

    readonly List<(string Name, int Width, int Height, float Border, Action<UiSpriteCanvas> Draw)> pSprites = new();

    /// <summary>Adds a sprite; a border above 0 makes it drawable as nine slices with that fixed edge.</summary>
    public UiAtlasBuilder Add(string aName, int aWidth, int aHeight, float aBorder, Action<UiSpriteCanvas> aDraw)
    {
        if (aWidth + 2 * GAP > ATLAS_WIDTH) throw new ArgumentException($"Sprite \"{aName}\" is wider than the atlas.");
        pSprites.RemoveAll(s => s.Name == aName);
        pSprites.Add((aName, aWidth, aHeight, aBorder, aDraw));
        return this;
    }

    public UiAtlas Build(string aTextureName)
    {
        var places = new List<(int X, int Y)>();
        int x = GAP, y = GAP, rowHeight = 0;
        foreach (var sprite in pSprites)
        {
            if (x + sprite.Width + GAP > ATLAS_WIDTH) { x = GAP; y += rowHeight + GAP; rowHeight = 0; }
            places.Add((x, y));
            x += sprite.Width + GAP;
            rowHeight = Math.Max(rowHeight, sprite.Height);
        }
        int height = 1;
        while (height < y + rowHeight + GAP) height *= 2;

        var pixels = new byte[ATLAS_WIDTH * height * 4];
        var infos = new List<UiSpriteInfo>();
        for (int i = 0; i < pSprites.Count; i++)
        {
            var (name, width, spriteHeight, border, draw) = pSprites[i];
            var canvas = new UiSpriteCanvas(width, spriteHeight);
            draw(canvas);
            Copy(canvas, pixels, places[i].X, places[i].Y);
            infos.Add(new UiSpriteInfo(name, new RectF(places[i].X, places[i].Y, width, spriteHeight), border));
        }
        return new UiAtlas(new Texture(aTextureName, ATLAS_WIDTH, height, pixels) { Repeat = false }, infos);
    }

    static void Copy(UiSpriteCanvas aCanvas, byte[] aPixels, int aLeft, int aTop)
    {
        for (int y = -1; y <= aCanvas.Height; y++)
            for (int x = -1; x <= aCanvas.Width; x++)
            {
                var c = aCanvas[Math.Clamp(x, 0, aCanvas.Width - 1), Math.Clamp(y, 0, aCanvas.Height - 1)];
                int at = ((aTop + y) * ATLAS_WIDTH + aLeft + x) * 4;
                aPixels[at] = ToByte(c.r);
                aPixels[at + 1] = ToByte(c.g);
                aPixels[at + 2] = ToByte(c.b);
                aPixels[at + 3] = ToByte(c.a);
            }
    }

    static byte ToByte(float aValue) => (byte)Math.Clamp(MathF.Round(aValue * 255f), 0f, 255f);
}
