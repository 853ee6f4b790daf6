/*
 * Supplies fixed colours that model builders put into a Part as vertex colour, so editing one
 * recolours each mesh built with it. Shade multiplies red, green and blue without clamping:
 * STONELIGHT at 1.2 gets a red of 1.14.
 */
using Vartane.Platform;

namespace Vartane.Content.Models;

/// <summary>The shared colours of the arena's look: warm sandstone, sand, iron, cloth and blood.</summary>
public static class Palette
{
    public static readonly Color SAND = new(0.93f, 0.80f, 0.58f);
    public static readonly Color SANDDARK = new(0.74f, 0.58f, 0.40f);
    public static readonly Color STONE = new(0.86f, 0.74f, 0.58f);
    public static readonly Color STONELIGHT = new(0.95f, 0.87f, 0.72f);
    public static readonly Color STONEDARK = new(0.62f, 0.50f, 0.39f);
    public static readonly Color MARBLE = new(0.96f, 0.93f, 0.86f);
    public static readonly Color SHADOW = new(0.10f, 0.07f, 0.06f);
    /// <summary>
    /// Colours the spear heads of the menu scenery; the metal crates take their body and bands from
    /// their own steel tones.
    /// </summary>
    public static readonly Color IRON = new(0.30f, 0.28f, 0.27f);
    /// <summary>
    /// ArmorSign also darkens this through Shade by 0.6, to about (0.40, 0.27, 0.13), so both tones
    /// move together.
    /// </summary>
    public static readonly Color BRONZE = new(0.66f, 0.45f, 0.22f);
    public static readonly Color WOOD = new(0.48f, 0.31f, 0.18f);
    public static readonly Color EMBER = new(0.75f, 0.30f, 0.08f);
    public static readonly Color CLOTHRED = new(0.72f, 0.12f, 0.10f);
    /// <summary>
    /// Shared by the hidden package's ribbon and the score crate's coin, so a change shows on both.
    /// </summary>
    public static readonly Color CLOTHGOLD = new(0.92f, 0.70f, 0.22f);
    public static readonly Color CLOTHWHITE = new(0.93f, 0.89f, 0.80f);
    public static readonly Color CLOTHPURPLE = new(0.42f, 0.16f, 0.40f);
    public static readonly Color BLOOD = new(0.45f, 0.03f, 0.03f);
    public static readonly Color BONE = new(0.90f, 0.86f, 0.74f);

    /// <summary>The colour darkened (or brightened) by a factor, alpha kept.</summary>
    public static Color Shade(Color aColor, float aFactor) => new(aColor.r * aFactor, aColor.g * aFactor, aColor.b * aFactor, aColor.a);
}
