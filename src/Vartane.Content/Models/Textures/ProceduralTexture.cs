using Vartane.Platform;

namespace Vartane.Content.Models.Textures;

/// <summary>Seamlessly tiling textures painted by code: sand, stone blocks, wood planks, woven fabric.</summary>
public static class ProceduralTexture
{
    /// <summary>A texture of the given size whose pixels come from a function of (u, v) in 0..1, v from the top.</summary>
    public static Texture Paint(string aName, int aWidth, int aHeight, Func<float, float, Color> aPixel)
    {
        var pixels = new byte[aWidth * aHeight * 4];
        for (int y = 0; y < aHeight; y++)
            for (int x = 0; x < aWidth; x++)
            {
                var c = aPixel((x + 0.5f) / aWidth, (y + 0.5f) / aHeight);
                int i = (y * aWidth + x) * 4;
                pixels[i] = pByte(c.r); pixels[i + 1] = pByte(c.g); pixels[i + 2] = pByte(c.b); pixels[i + 3] = pByte(c.a);
            }
        return new Texture(aName, aWidth, aHeight, pixels);
    }

    /// <summary>Grey fractal noise around 1 (0.5 … 1.5 times the tint), for a general surface grain.</summary>
    public static Texture Grain(string aName, int aSize, int aCells, float aStrength, int aSeed) =>
        Paint(aName, aSize, aSize, (u, v) => pShade(Color.White, 1f + (Noise.Fractal(u * aCells, v * aCells, aCells, 4, aSeed) - 0.5f) * 2f * aStrength));

    /// <summary>Sand: gentle drifts of two tones, finer ripples and a grain speckle.</summary>
    public static Texture Sand(string aName, int aSize, Color aLight, Color aDark, int aSeed) =>
        Paint(aName, aSize, aSize, (u, v) =>
        {
            float drifts = Noise.Fractal(u * 4f, v * 4f, 4, 2, aSeed);
            float ripples = Noise.Fractal(u * 16f, v * 16f, 16, 2, aSeed + 3);
            float speckle = Noise.Hash((int)(u * aSize), (int)(v * aSize), aSeed + 7);
            var c = Color.Lerp(aDark, aLight, 0.3f + drifts * 0.45f + (ripples - 0.5f) * 0.3f);
            return pShade(c, 0.9f + speckle * 0.2f);
        });

    /// <summary>Courses of stone blocks, every other course shifted by half a block, with mortar joints.</summary>
    public static Texture StoneBlocks(string aName, int aSize, int aRows, int aColumns, Color aStone, Color aMortar, int aSeed) =>
        Paint(aName, aSize, aSize, (u, v) =>
        {
            float rowPos = v * aRows;
            int row = (int)rowPos;
            float colPos = u * aColumns + (row % 2) * 0.5f;
            int col = (int)MathF.Floor(colPos);
            float fx = colPos - col, fy = rowPos - row;
            float joint = 0.06f;
            bool mortar = fx < joint * aRows / aColumns || fy < joint;
            float grain = Noise.Fractal(u * 16f, v * 16f, 16, 3, aSeed);
            if (mortar) return pShade(aMortar, 0.85f + grain * 0.3f);
            float shade = 0.8f + Noise.Hash(col % aColumns, row, aSeed) * 0.35f;
            // The lower edge of each block is a little darker, as if lit from above.
            float edge = fy > 0.85f ? 0.85f : 1f;
            return pShade(aStone, shade * edge * (0.8f + grain * 0.4f));
        });

    /// <summary>Vertical planks with grain lines, knots of darker wood and dark gaps.</summary>
    public static Texture WoodPlanks(string aName, int aSize, int aPlanks, Color aWood, int aSeed) =>
        Paint(aName, aSize, aSize, (u, v) =>
        {
            float plankPos = u * aPlanks;
            int plank = (int)plankPos;
            float fx = plankPos - plank;
            if (fx < 0.05f) return pShade(aWood, 0.35f);
            float streaks = Noise.Fractal(fx * 2f + plank * 3f, v * 24f, 0, 24, 2, aSeed + plank);
            float lines = 0.5f + 0.5f * MathF.Sin((fx * 9f + streaks * 4f) * MathF.PI);
            float shade = 0.8f + Noise.Hash(plank, 0, aSeed) * 0.3f;
            return pShade(aWood, shade * (0.78f + lines * 0.22f));
        });

    /// <summary>A plain weave of two thread colours with soft stripes.</summary>
    public static Texture Fabric(string aName, int aSize, Color aWarp, Color aWeft, int aThreads, int aSeed) =>
        Paint(aName, aSize, aSize, (u, v) =>
        {
            int tx = (int)(u * aThreads), ty = (int)(v * aThreads);
            bool warpOnTop = ((tx + ty) & 1) == 0;
            float fx = u * aThreads - tx, fy = v * aThreads - ty;
            float bulge = warpOnTop ? MathF.Sin(fx * MathF.PI) : MathF.Sin(fy * MathF.PI);
            float fade = 0.9f + Noise.Fractal(u * 8f, v * 8f, 8, 2, aSeed) * 0.2f;
            return pShade(warpOnTop ? aWarp : aWeft, (0.75f + bulge * 0.25f) * fade);
        });

    static Color pShade(Color aColor, float aFactor) => new(aColor.r * aFactor, aColor.g * aFactor, aColor.b * aFactor, aColor.a);

    static byte pByte(float aValue) => (byte)Math.Clamp((int)MathF.Round(aValue * 255f), 0, 255);
}
