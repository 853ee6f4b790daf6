using Vartane.Content.Models.Textures;
using Vartane.Platform;

namespace Vartane.Content.Effects;

/// <summary>
/// "Misc/TrailMaterial", the weapon trails' material: unlit, vertex colour (whose alpha is a sample's brightness) times
/// "_TintColor" (the fighter sets it per weapon) times a band that is soft at the blade's inner edge and strongest near
/// the outer one. Added on top of what is behind: a glow that brightens sand and sky alike and never darkens them, so a
/// swing reads on every backdrop; seen from both sides, as a swing turns its ribbon over.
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

    static Color Band(float u, float v)
    {
        // u runs from the inner edge (0) to the outer (1); the last few texels soften the rim so it does not cut.
        float rise = Smooth(u / 0.7f);
        float rim = 1f - 0.4f * Smooth((u - 0.9f) / 0.1f);
        return new Color(1f, 1f, 1f, 0.15f + 0.85f * rise * rim);
    }

    public static void Register(AssetStore aStore) => aStore.Register(PATH, () =>
    {
        var material = new Material("TrailMaterial", Color.White)
        {
            ShaderName = "Unlit/TrailVertexColor", Blend = BlendMode.Additive, DoubleSided = true, MainTexture = BAND.Value,
        };
        material.SetColor("_TintColor", Color.White);
        return material;
    });

    static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
