using System.Numerics;
using Vartane.Platform;

namespace Vartane.Desktop;

/// <summary>
/// What the scene shader makes of a material's shader name and properties. Every shader name draws lit unless it holds
/// "Unlit"; names holding "Blood" (the characters' gore shaders) paint blood up the body to "_Height" above the
/// renderer's origin. "_Color" x "_TintColor" tints (for tinted particle shaders, names beginning "Particles/", the
/// tint's alpha counts twice: one half leaves the texture's opacity as it is, more holds a faint texel solid); a material with a "_BloodColor" (the arena floor) leans towards it
/// as its "_Height" (the arena's blood level) rises to 1; "_MainColor" (the ground's light under a character) multiplies the tint; "_Emission" adds light; and "_Hit" blends the surface towards
/// "_HitColor" ("HitColor" on enemies; white when neither is set) for hit flashes and blinks.
/// </summary>
static class SurfaceLook
{
    /// <summary>A blood line below anything in the world: no blood.</summary>
    public const float NO_BLOOD = -1e9f;

    public static bool IsUnlit(Material aMaterial) => aMaterial.ShaderName.Contains("Unlit", StringComparison.OrdinalIgnoreCase);

    public static bool PaintsBlood(Material aMaterial) => aMaterial.ShaderName.Contains("Blood", StringComparison.OrdinalIgnoreCase);

    /// <summary>How far a fully soaked surface takes on its blood colour.</summary>
    const float SOAKED_SHARE = 0.75f;

    public static Color Tint(Material aMaterial)
    {
        var tint = aMaterial.HasColor("_TintColor") ? aMaterial.Color * TintColor(aMaterial) : aMaterial.Color;
        if (aMaterial.HasColor("_MainColor")) tint *= aMaterial.GetColor("_MainColor");
        if (!aMaterial.HasColor("_BloodColor")) return tint;
        float soaked = Math.Clamp(aMaterial.GetFloat("_Height"), 0f, 1f) * SOAKED_SHARE;
        return Color.Lerp(tint, aMaterial.GetColor("_BloodColor").WithAlpha(tint.a), soaked);
    }

    static Color TintColor(Material aMaterial)
    {
        var tint = aMaterial.GetColor("_TintColor");
        return aMaterial.ShaderName.StartsWith("Particles/", StringComparison.Ordinal) ? tint.WithAlpha(2f * tint.a) : tint;
    }

    public static Vector3 Emission(Material aMaterial) => Rgb(aMaterial.GetColor("_Emission"));

    /// <summary>World height up to which blood covers the surface.</summary>
    public static float BloodLine(Material aMaterial, float anOriginY)
    {
        float height = aMaterial.GetFloat("_Height");
        return PaintsBlood(aMaterial) && height > 0f ? anOriginY + height : NO_BLOOD;
    }

    /// <summary>
    /// The flash colour with its share in w; the game lets "_Hit" run slightly below 0 as its timer ends. The share is
    /// the square root of "_Hit": an enemy's flash starts at 0.23, which as a straight share is a faint tint, and the
    /// root makes the struck frame read as a flash (about half white) that falls away quickly as the timer runs out.
    /// </summary>
    public static Vector4 Flash(Material aMaterial)
    {
        var colour = aMaterial.HasColor("_HitColor") ? aMaterial.GetColor("_HitColor")
            : aMaterial.HasColor("HitColor") ? aMaterial.GetColor("HitColor") : Color.White;
        return new Vector4(Rgb(colour), MathF.Sqrt(Math.Clamp(aMaterial.GetFloat("_Hit"), 0f, 1f)));
    }

    static Vector3 Rgb(Color aColor) => new(aColor.r, aColor.g, aColor.b);
}
