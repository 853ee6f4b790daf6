using System.Numerics;
using Vartane.Content.Models.Geometry;
using Vartane.Content.Models.Textures;
using Vartane.Platform;
using static Vartane.Content.Models.Arena.ArenaLayout;

namespace Vartane.Content.Models.Arena;

/// <summary>
/// The spectators: one strip of painted people on every tier, all in one mesh. The texture holds four frames
/// stacked vertically (a quarter of its height each); the strips show the first, and the crowd's flip-book
/// moves the texture offset by quarters to make the people cheer.
/// </summary>
public static class ArenaCrowd
{
    const int FIGURES = 10;
    const float FIGUREWIDTH = 0.512f;

    public static Mesh Build()
    {
        var b = new MeshBuilder();
        for (int k = 0; k < TIERS; k++)
        {
            float depth = TierFront(k) + TIERDEPTH - 0.08f;
            float y = TierTop(k) + TIERRISE / 2f;
            // Every row starts elsewhere in the texture, so the repeats do not line up.
            float shift = Noise.Hash(k, 3, 17) * FIGURES;
            float farLength = 2f * (HALFX + depth);
            pStrip(b, Part.At(new(0, y, HALFZ + depth), Color.White), farLength, shift);
            float sideLength = HALFZ + depth + HALFZ + WALLTHICKNESS;
            float middle = (HALFZ + depth - HALFZ - WALLTHICKNESS) / 2f;
            pStrip(b, Part.At(new(-HALFX - depth, y, middle), new Vector3(0, -90, 0), Color.White), sideLength, shift + 3.3f);
            pStrip(b, Part.At(new(HALFX + depth, y, middle), new Vector3(0, 90, 0), Color.White), sideLength, shift + 6.1f);
        }
        return b.Build("Crowd");
    }

    static void pStrip(MeshBuilder b, Part aPart, float aLength, float aShift)
    {
        float u0 = aShift / FIGURES, u1 = u0 + aLength / (FIGURES * FIGUREWIDTH);
        // Texture rows run from the top: v 0 is the top of the first frame.
        b.AddQuad(aPart, new(aLength, TIERRISE), new(u0, 0.25f), new(u1, 0f));
    }

    static readonly Color[] CLOTHES =
    [
        Palette.CLOTHRED, Palette.CLOTHWHITE, Palette.CLOTHGOLD, Palette.CLOTHPURPLE,
        new(0.25f, 0.38f, 0.62f), new(0.36f, 0.52f, 0.28f), new(0.62f, 0.40f, 0.22f), new(0.80f, 0.76f, 0.66f),
    ];

    static readonly Color[] SKIN = [new(0.93f, 0.74f, 0.58f), new(0.80f, 0.58f, 0.42f), new(0.58f, 0.40f, 0.28f), new(0.40f, 0.27f, 0.19f)];

    /// <summary>Ten seated people across, four frames down; some wave their arms, some bob.</summary>
    public static Texture Texture() => ProceduralTexture.Paint("CrowdFlipBook", 512, 256, (u, v) =>
    {
        int frame = Math.Min((int)(v * 4f), 3);
        int slot = Math.Min((int)(u * FIGURES), FIGURES - 1);
        // Pixel-like coordinates inside one figure's cell: 51 wide, 64 high, y from the top.
        float px = (u * FIGURES - slot) * 51.2f, py = (v * 4f - frame) * 64f;
        float seed = Noise.Hash(slot, 0, 41);
        var clothes = CLOTHES[(int)(Noise.Hash(slot, 1, 41) * CLOTHES.Length) % CLOTHES.Length];
        var skin = SKIN[(int)(Noise.Hash(slot, 2, 41) * SKIN.Length) % SKIN.Length];
        int phase = (int)(seed * 4f);
        bool cheering = seed > 0.35f && ((frame + phase) % 4) < 2;
        float bob = ((frame + phase) % 2) * 2f;
        float cx = 25.6f + (seed - 0.5f) * 8f;
        var background = new Color(0.24f, 0.17f, 0.13f);

        float headY = 17f + bob + (1f - seed) * 3f;
        if (pInEllipse(px, py, cx, headY, 6.5f, 7.2f))
            return Palette.Shade(skin, 1f - (py - headY) * 0.02f);
        if (py < headY && pInEllipse(px, py, cx, headY - 2f, 6.8f, 5.5f) && seed < 0.6f)
            return new Color(0.18f, 0.12f, 0.08f);
        foreach (float side in new[] { -1f, 1f })
        {
            float shoulderX = cx + side * 10f, shoulderY = headY + 12f;
            float handX = cheering ? cx + side * 15f : cx + side * 14f, handY = cheering ? headY - 10f : headY + 34f;
            if (pNearSegment(px, py, shoulderX, shoulderY, handX, handY, 3.2f))
                return cheering && pNearSegment(px, py, handX, handY, handX, handY, 3.6f) ? skin : Palette.Shade(clothes, 0.85f);
        }
        float halfWidth = 10.5f + (py - headY) * 0.12f;
        if (py > headY + 7f && MathF.Abs(px - cx) < halfWidth)
            return Palette.Shade(clothes, 1.05f - (py - headY) * 0.007f - MathF.Abs(px - cx) * 0.012f);
        return Palette.Shade(background, 0.8f + Noise.Hash((int)px, (int)py, slot) * 0.3f);
    });

    static bool pInEllipse(float x, float y, float cx, float cy, float rx, float ry) =>
        (x - cx) * (x - cx) / (rx * rx) + (y - cy) * (y - cy) / (ry * ry) <= 1f;

    static bool pNearSegment(float x, float y, float ax, float ay, float bx, float by, float aRadius)
    {
        var p = new Vector2(x, y);
        var a = new Vector2(ax, ay);
        var d = new Vector2(bx, by) - a;
        float t = d.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, d) / d.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + d * t) <= aRadius;
    }
}
