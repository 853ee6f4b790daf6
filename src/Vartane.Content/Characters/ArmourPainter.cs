/*
 * Computes body textures point by point from a stack of layer functions. Paint turns the texture's
 * v into a body region and a depth within it, then asks the layers in order, and the last one that
 * returns a colour wins. Each layer picks a pattern helper or a flat colour by region, and null
 * lets the earlier colour through. BipedBody lays its texture coordinates into the same region
 * bands, which is why these textures fit its mesh. The functions keep no state between points, so
 * a colour depends on its arguments alone.
 */
using Vartane.Content.Models.Textures;
using Vartane.Platform;

namespace Vartane.Content.Characters;

/// <summary>
/// Paints the body texture of each armour, region by region; a region an armour leaves bare shows the layer under it.
/// Metal is painted with a bright middle band so it reads as polished under flat light.
/// </summary>
public static class ArmourPainter
{
    /// <summary>
    /// Answers for one point: u runs 0..1 around the part and aDown runs from 0 at the region's top
    /// to 1 at its bottom. Null means the layer doesn't cover the point.
    /// </summary>
    public delegate Color? Layer(BodyRegion aRegion, float u, float aDown);

    /// <summary>
    /// Weave and Mail cut u into 64 cells to match this width, so changing it alone would make
    /// their cells wider or narrower than a texel.
    /// </summary>
    public const int WIDTH = 64;
    /// <summary>
    /// The regions share this height as bands of v, so one region gets just a part of the 256 rows.
    /// </summary>
    public const int HEIGHT = 256;

    internal static readonly Color SKIN = new(0.86f, 0.62f, 0.46f);
    internal static readonly Color LEATHER = new(0.45f, 0.27f, 0.14f);
    internal static readonly Color DARKLEATHER = new(0.28f, 0.16f, 0.08f);
    internal static readonly Color STEEL = new(0.68f, 0.7f, 0.74f);
    static readonly Color GOLD = new(0.95f, 0.74f, 0.28f);
    internal static readonly Color BRONZE = new(0.78f, 0.5f, 0.24f);
    static readonly Color CRIMSON = new(0.62f, 0.08f, 0.07f);

    /// <summary>The armours of the player's levels, by armour name, each drawn over the bare body.</summary>
    public static readonly (string Armour, Layer[] Layers)[] ARMOURS =
    [
        ("PlayerCharacterNaked", [Bare]),
        ("PlayerCharacterTunicBeige", [Bare, Tunic(new Color(0.93f, 0.88f, 0.72f))]),
        ("PlayerCharacterLeather", [Bare, Tunic(new Color(0.7f, 0.62f, 0.48f)), Leather]),
        ("PlayerCharacterRomanGreen", [Bare, Tunic(new Color(0.24f, 0.45f, 0.22f)), Legion]),
        ("PlayerCharacterImperial", [Bare, Tunic(new Color(0.7f, 0.1f, 0.08f)), Imperial]),
        ("PlayerCharacterSpartan", [Bare, Spartan]),
        ("PlayerCharacterCatalan", [Bare, Tunic(new Color(0.3f, 0.22f, 0.14f)), Catalan]),
        ("PlayerCharacterOlympic", [Bare, Tunic(new Color(0.95f, 0.94f, 0.9f)), Olympic]),
    ];

    /// <summary>
    /// aSkin replaces the starting colour, which shows wherever the layers all return null. With no
    /// layers the result is plain grained skin.
    /// </summary>
    public static Texture Paint(string aName, Layer[] aLayers, Color? aSkin = null) =>
        ProceduralTexture.Paint(aName, WIDTH, HEIGHT, (u, v) =>
        {
            var (region, down) = BodyRegions.At(v);
            var colour = aSkin ?? SKIN;
            // Order matters: Bare comes first in ARMOURS, so a tunic covers its loincloth, while
            // its sandal straps stay visible under armours that return null for the foot.
            foreach (var layer in aLayers)
                if (layer(region, u, down) is { } painted) colour = painted;
            // Applied after the layers so that skin, cloth and metal share one grain. One factor
            // for the three channels keeps the hue; a noise value of 0.5 gives 0.92 + 0.08 = 1, no
            // change.
            float grain = 0.92f + Noise.Fractal(u * 8f, v * 32f, 8, 2, 17) * 0.16f;
            return new Color(colour.r * grain, colour.g * grain, colour.b * grain);
        });

    // ---- layers ------------------------------------------------------------------------------

    /// <summary>Skin with a loincloth, a rope belt, wrist wraps and sandal straps.</summary>
    internal static Color? Bare(BodyRegion r, float u, float d) => r switch
    {
        BodyRegion.Skirt => d > 0.55f ? SKIN : Stripe(d, 8f, 0.2f) ? new Color(0.6f, 0.52f, 0.4f) : new Color(0.78f, 0.7f, 0.56f),
        BodyRegion.Belt => Stripe(u + d * 0.3f, 10f, 0.5f) ? new Color(0.55f, 0.42f, 0.25f) : new Color(0.42f, 0.3f, 0.18f),
        BodyRegion.Forearm => d > 0.55f && Stripe(d, 9f, 0.55f) ? LEATHER : null,
        BodyRegion.Foot => Stripe(d + u * 0.2f, 4f, 0.4f) || d > 0.8f ? DARKLEATHER : null,
        BodyRegion.Calf => d > 0.75f && Stripe(d + u * 0.3f, 6f, 0.4f) ? DARKLEATHER : null,
        BodyRegion.Neck or BodyRegion.Face or BodyRegion.Hand => null,
        _ => null,
    };

    /// <summary>A short-sleeved tunic with a darker hem.</summary>
    internal static Layer Tunic(Color aCloth) => (r, u, d) =>
    {
        var hem = Shade(aCloth, 0.7f);
        // The limb limits are tested from the top down. On the upper arm d = 0.2 is cloth, d =
        // 0.35 is hem and d = 0.5 is null, which leaves the skin below the sleeve.
        return r switch
        {
            BodyRegion.Chest or BodyRegion.Belly or BodyRegion.Shoulder => Weave(aCloth, u, d),
            BodyRegion.UpperArm => d < 0.3f ? Weave(aCloth, u, d) : d < 0.38f ? hem : null,
            BodyRegion.Skirt => d > 0.88f ? hem : Weave(aCloth, u, d),
            BodyRegion.Thigh => d < 0.18f ? Weave(aCloth, u, d) : d < 0.24f ? hem : null,
            BodyRegion.Belt => LEATHER,
            _ => null,
        };
    };

    /// <summary>
    /// A stitched leather jerkin over the tunic. On the chest two dark straps slant inwards as d
    /// grows, because their centre is u = d * 0.5 and its mirror: at d = 0.6 they sit at u 0.3 and
    /// 0.7. Upper arm, thigh and foot return null, so sleeves, tunic hem and sandals stay.
    /// </summary>
    static Color? Leather(BodyRegion r, float u, float d) => r switch
    {
        BodyRegion.Chest => Near(u, d * 0.5f, 0.04f) || Near(1f - u, d * 0.5f, 0.04f) ? DARKLEATHER : Stitched(LEATHER, u, d),
        BodyRegion.Belly => Stitched(LEATHER, u, d),
        BodyRegion.Shoulder => Plates(LEATHER, d, 3),
        BodyRegion.Skirt => Stripe(u, 12f, 0.15f) ? DARKLEATHER : d > 0.9f ? DARKLEATHER : LEATHER,
        BodyRegion.Forearm => d > 0.3f ? Stitched(LEATHER, u, d) : null,
        BodyRegion.Calf => d > 0.25f && Stripe(d + u * 0.3f, 7f, 0.5f) ? LEATHER : null,
        BodyRegion.Belt => DARKLEATHER,
        _ => null,
    };

    /// <summary>Steel bands over chest and shoulders, leather strips on the skirt, steel greaves.</summary>
    static Color? Legion(BodyRegion r, float u, float d) => r switch
    {
        BodyRegion.Chest or BodyRegion.Belly => Plates(STEEL, d, r == BodyRegion.Chest ? 4 : 3),
        BodyRegion.Shoulder => Plates(STEEL, d, 4),
        BodyRegion.Skirt => Stripe(u, 12f, 0.2f) ? null : Studs(LEATHER, u, d, 12f),
        BodyRegion.Belt => Studs(DARKLEATHER, u, d, 16f),
        BodyRegion.Forearm => d > 0.35f ? LEATHER : null,
        BodyRegion.Calf => d < 0.8f ? Polished(STEEL, u) : null,
        _ => null,
    };

    /// <summary>A gold muscled cuirass, gold scales on the shoulders and gold-studded red skirt.</summary>
    static Color? Imperial(BodyRegion r, float u, float d) => r switch
    {
        BodyRegion.Chest => Near(u, 0.25f, 0.02f) || Near(u, 0.75f, 0.02f) || (d > 0.45f && d < 0.52f) ? Shade(GOLD, 0.65f) : Polished(GOLD, u),
        BodyRegion.Belly => Near(d, 0.5f, 0.04f) || Near(u, 0.25f, 0.02f) ? Shade(GOLD, 0.65f) : Polished(GOLD, u),
        BodyRegion.Shoulder => Scales(GOLD, u, d),
        BodyRegion.Skirt => Stripe(u, 10f, 0.25f) ? Studs(Shade(GOLD, 0.8f), u, d, 10f) : null,
        BodyRegion.Belt => Polished(GOLD, u),
        BodyRegion.Forearm => d > 0.35f ? Polished(GOLD, u) : null,
        BodyRegion.Calf => d < 0.8f ? Polished(GOLD, u) : null,
        _ => null,
    };

    /// <summary>Bare arms and a bronze cuirass over a crimson skirt, crimson cloak on the shoulders.</summary>
    static Color? Spartan(BodyRegion r, float u, float d) => r switch
    {
        BodyRegion.Chest or BodyRegion.Belly => Near(u, 0.25f, 0.015f) || Near(u, 0.75f, 0.015f) ? Shade(BRONZE, 0.6f) : Polished(BRONZE, u),
        BodyRegion.Shoulder => Weave(CRIMSON, u, d),
        BodyRegion.Skirt => d > 0.9f ? BRONZE : Weave(CRIMSON, u, d),
        BodyRegion.Belt => Polished(BRONZE, u),
        BodyRegion.Forearm => d > 0.3f ? Polished(BRONZE, u) : null,
        BodyRegion.Calf => d < 0.85f ? Polished(BRONZE, u) : null,
        _ => null,
    };

    /// <summary>Dark mail on body and arms over a yellow skirt with red stripes.</summary>
    static Color? Catalan(BodyRegion r, float u, float d) => r switch
    {
        BodyRegion.Chest or BodyRegion.Belly or BodyRegion.Shoulder => Mail(u, d),
        BodyRegion.UpperArm => d < 0.7f ? Mail(u, d) : null,
        BodyRegion.Skirt => Stripe(u, 9f, 0.45f) ? CRIMSON : new Color(0.92f, 0.75f, 0.15f),
        BodyRegion.Belt => CRIMSON,
        BodyRegion.Forearm => d > 0.3f ? DARKLEATHER : null,
        BodyRegion.Calf => d > 0.2f && Stripe(d + u * 0.3f, 7f, 0.5f) ? LEATHER : null,
        _ => null,
    };

    /// <summary>White and polished gold with a laurel band across the chest.</summary>
    static Color? Olympic(BodyRegion r, float u, float d) => r switch
    {
        BodyRegion.Chest => d > 0.3f && d < 0.42f ? new Color(0.3f, 0.62f, 0.2f) : Polished(GOLD, u),
        BodyRegion.Belly => Plates(GOLD, d, 3),
        BodyRegion.Shoulder => Scales(GOLD, u, d),
        BodyRegion.Skirt => d > 0.82f ? GOLD : null,
        BodyRegion.Belt => Polished(GOLD, u),
        BodyRegion.Forearm or BodyRegion.Calf => d > 0.2f ? Polished(GOLD, u) : null,
        BodyRegion.Foot => Polished(GOLD, u),
        _ => null,
    };

    // ---- patterns ----------------------------------------------------------------------------

    internal static bool Stripe(float x, float aCount, float aWidth) => (x * aCount - MathF.Floor(x * aCount)) < aWidth;

    internal static bool Near(float x, float y, float aWidth) => MathF.Abs(x - y) < aWidth;

    /// <summary>
    /// A factor above 1 brightens, and the products aren't limited here.
    /// </summary>
    internal static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k);

    /// <summary>
    /// A checkerboard of 64 by 16 cells per region: u = 0.5, d = 0.5 gives 32 + 8 = 40, even, so
    /// the plain colour; the next cell is a tenth darker.
    /// </summary>
    internal static Color Weave(Color c, float u, float d) => ((int)(u * 64) + (int)(d * 16)) % 2 == 0 ? c : Shade(c, 0.9f);

    /// <summary>Metal lit from the front: brightest across the middle of the part's round.</summary>
    internal static Color Polished(Color c, float u)
    {
        // The cosine peaks at u = 0, 0.5 and 1, where the factor is 1.2, and is zero at 0.25 and
        // 0.75, where it falls to 0.75. The cube narrows the bright bands.
        float shine = 0.75f + 0.45f * MathF.Pow(MathF.Abs(MathF.Cos(u * MathF.PI * 2f)), 3f);
        // The limit is needed because bright metals overshoot: gold's red is 0.95 * 1.2 = 1.14.
        return new Color(MathF.Min(1f, c.r * shine), MathF.Min(1f, c.g * shine), MathF.Min(1f, c.b * shine));
    }

    /// <summary>Overlapping horizontal plates, each lighter at its upper edge.</summary>
    internal static Color Plates(Color c, float d, int aCount)
    {
        // f is the depth within one plate. With three plates, d = 0.5 gives 1.5, so f = 0.5 and a
        // factor of 0.975; past f = 0.88 comes the dark gap before the next plate.
        float f = d * aCount - MathF.Floor(d * aCount);
        return f > 0.88f ? Shade(c, 0.45f) : Shade(c, 1.15f - f * 0.35f);
    }

    /// <summary>
    /// Five rows of ten rounded scales, with a dark colour showing between their tips.
    /// </summary>
    internal static Color Scales(Color c, float u, float d)
    {
        // Odd rows shift by half a scale so that each tip falls between two scales of the next
        // row.
        float row = d * 5f, column = u * 10f + ((int)row % 2) * 0.5f;
        float fx = column - MathF.Floor(column) - 0.5f, fy = row - MathF.Floor(row);
        // The ellipse is full width at the top of the row and narrows to a tip at the bottom. At
        // fx = 0.4, fy = 0.7 the sum is 0.64 + 0.49 = 1.13, so the point lies outside and is dark.
        return fx * fx * 4f + fy * fy > 1f ? Shade(c, 0.5f) : Shade(c, 1.1f - fy * 0.3f);
    }

    /// <summary>
    /// Pale studs in aCount columns and five rows over the base colour.
    /// </summary>
    internal static Color Studs(Color c, float u, float d, float aCount)
    {
        // Measured from the column's centre, so a stud takes the middle 30 % of its column.
        float fx = u * aCount - MathF.Floor(u * aCount) - 0.5f;
        return MathF.Abs(fx) < 0.15f && Stripe(d, 5f, 0.3f) ? new Color(0.9f, 0.82f, 0.55f) : c;
    }

    /// <summary>
    /// Six thin thread lines down the region; the second test breaks each into 24 dashes.
    /// </summary>
    internal static Color Stitched(Color c, float u, float d) => Stripe(d, 6f, 0.06f) && Stripe(u, 24f, 0.5f) ? new Color(0.75f, 0.62f, 0.42f) : c;

    internal static Color Mail(float u, float d)
    {
        float ring = Noise.Hash((int)(u * 64), (int)(d * 16 * 3), 5);
        // The sum of column and row modulo 3 makes the holes run in diagonals, one cell in three.
        // The hash varies the brightness of the other cells.
        bool hole = (((int)(u * 64)) + ((int)(d * 48))) % 3 == 0;
        return hole ? new Color(0.12f, 0.12f, 0.14f) : Shade(new Color(0.4f, 0.42f, 0.46f), 0.8f + ring * 0.4f);
    }
}
