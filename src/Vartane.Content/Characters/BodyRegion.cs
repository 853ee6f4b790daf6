namespace Vartane.Content.Characters;

/// <summary>
/// The parts of a body that an armour paints differently. Each owns one horizontal band of the body texture,
/// with u running around the part and v from its top to its bottom. Helmet and Gear are modelled headgear and armour
/// pieces that only some bodies carry.
/// </summary>
public enum BodyRegion { Face, Neck, Chest, Belly, Belt, Skirt, Shoulder, UpperArm, Forearm, Hand, Thigh, Calf, Foot, Helmet, Gear }

public static class BodyRegions
{
    public const int BANDS = 16;

    /// <summary>The texture v of a point <paramref name="aDown"/> (0 top, 1 bottom) down the region, kept off the band's edges.</summary>
    public static float V(BodyRegion aRegion, float aDown) => ((int)aRegion + 0.1f + 0.8f * Math.Clamp(aDown, 0f, 1f)) / BANDS;

    /// <summary>Which region a texture v lies in and how far down it, the inverse of <see cref="V"/>.</summary>
    public static (BodyRegion Region, float Down) At(float aV)
    {
        float band = aV * BANDS;
        int index = Math.Clamp((int)band, 0, BANDS - 1);
        return ((BodyRegion)Math.Min(index, (int)BodyRegion.Gear), Math.Clamp((band - index - 0.1f) / 0.8f, 0f, 1f));
    }
}
