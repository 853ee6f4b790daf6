using Vartane.Content.Models.Textures;
using Vartane.Platform;

namespace Vartane.Content.Effects;

/// <summary>
/// "Misc/TrailMaterial", the weapon trails' material: unlit, vertex colour (whose alpha is a sample's brightness) times
/// "_TintColor" (the fighter sets it per weapon; as in tinted particle shaders its alpha counts twice, so one half, the
/// default, is neutral and a weapon's alpha above one half holds a fresh swing solid) times a band that is soft at the
/// blade's inner edge and solid over the outer part. Alpha-blended, not added: added light has no headroom over the
/// bright sand (a red trail turns pale pink in it), while a blended ribbon keeps its own colour over sand and sky alike.
/// Seen from both sides, as a swing turns its ribbon over.
/// </summary>
public static class TrailMaterial
{
    public const string PATH = "Misc/TrailMaterial";

    static readonly Lazy<Texture> BAND = new(() =>
    {
        var band = ProceduralTexture.Paint("TrailBand", 64, 4, Band);
        // Clamped: u = 0 and u = 1 are opposite edges of the ribbon and must not blend into each other.
        return new Texture(band.Name, band.Width, band.Height, band.Pixels) { Repeat = false };
    });

    // u runs from the inner edge (0) to the outer (1): soft towards the hilt, where the blade sweeps little, and solid over
    // the outer part the eye follows, so a fresh swing reads at full strength and the sample's fade alone thins it.
    static Color Band(float u, float v)
    {
        float sheet = 0.25f + 0.75f * Smooth(u / 0.6f);
        float rim = 1f - 0.3f * Smooth((u - 0.93f) / 0.07f);
        return new Color(1f, 1f, 1f, sheet * rim);
    }

    public static void Register(AssetStore aStore) => aStore.Register(PATH, () =>
    {
        var material = new Material("TrailMaterial", Color.White)
        {
            ShaderName = "Particles/UnlitTrail", Blend = BlendMode.Alpha, DoubleSided = true, MainTexture = BAND.Value,
        };
        material.SetColor("_TintColor", new Color(1f, 1f, 1f, 0.5f));
        return material;
    });

    static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
