using Vartane.Content.Models.Textures;
using Vartane.Platform;

namespace Vartane.Content.Models;

/// <summary>
/// The few materials every model of the arena's style draws with. Textures are painted once and shared;
/// each call makes new materials, so instances never share state that the game changes (blood height, scroll offsets).
/// </summary>
public static class ArenaMaterials
{
    static readonly Lazy<Texture> sSand = new(() => ProceduralTexture.Sand("Sand", 256, Color.White, new Color(0.80f, 0.74f, 0.66f), 11));
    static readonly Lazy<Texture> sStone = new(() => ProceduralTexture.StoneBlocks("StoneBlocks", 256, 4, 2, Color.White, new Color(0.62f, 0.58f, 0.52f), 23));
    static readonly Lazy<Texture> sFabric = new(() => ProceduralTexture.Fabric("Fabric", 128, Color.White, new Color(0.86f, 0.84f, 0.80f), 32, 5));
    static readonly Lazy<Texture> sBlood = new(() => ProceduralTexture.Paint("BloodStream", 64, 128, (u, v) =>
    {
        float streaks = Noise.Fractal(u * 4f, v * 8f, 4, 8, 3, 31);
        float k = 0.55f + streaks * 0.7f;
        return new Color(0.55f * k, 0.04f * k, 0.04f * k);
    }));

    /// <summary>The sand of the arena floor; "_Height" is the blood level the floor shows.</summary>
    public static Material Sand()
    {
        var material = new Material("ArenaSand", Color.White) { MainTexture = sSand.Value, TextureScale = new(0.2f, 0.2f) };
        material.SetFloat("_Height", 0f);
        material.SetColor("_BloodColor", Palette.BLOOD);
        return material;
    }

    public static Material Stone() => new("Stone", Color.White) { MainTexture = sStone.Value, TextureScale = new(0.5f, 0.5f) };

    public static Material Fabric() => new("Fabric", Color.White) { MainTexture = sFabric.Value, DoubleSided = true };

    /// <summary>Untextured vertex colour: iron, bronze, bone, embers.</summary>
    public static Material Plain(string aName) => new(aName, Color.White);

    /// <summary>Shines by itself in its colour: embers, lamps.</summary>
    public static Material Glow(string aName, Color aColor)
    {
        var material = new Material(aName, Color.White);
        material.SetColor("_Emission", aColor);
        return material;
    }

    /// <summary>Blood; pools take a large texture scale so the streaks spread into a sheen, streams a small one.</summary>
    public static Material Blood(float aTextureScale = 1f)
    {
        var material = new Material("Blood", Color.White) { MainTexture = sBlood.Value, TextureScale = new(aTextureScale, aTextureScale) };
        material.SetFloat("_Glossiness", 0.8f);
        return material;
    }

    /// <summary>Sky and other backdrops: not lit and not fogged.</summary>
    public static Material Backdrop(string aName, Texture aTexture)
    {
        var material = new Material(aName, Color.White) { MainTexture = aTexture, ShaderName = "Unlit" };
        material.EnableKeyword("NO_FOG");
        return material;
    }
}
