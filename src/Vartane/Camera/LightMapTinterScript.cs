using System.Numerics;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Cameras;

/// <summary>
/// Tints materials by the light baked into the ground below the object: straight down, the light map of what is hit
/// is read at the hit's texture coordinate and becomes the materials' "_MainColor".
/// </summary>
public sealed class LightMapTinterScript : Component, IFrameStep
{
    const float PROBE = 5f;
    List<Material> pMaterials = new();
    int pLayerMask;
    readonly Dictionary<Material, Color> pInitColorMaterials = new();

    /// <summary>
    /// Starts tinting these materials. Called again with others (the fighter's armour changes with his level), it first
    /// gives the materials it held back their colour, so a shared material is never left tinted.
    /// </summary>
    public void Initialize(int aLayerMask, List<Material> aMaterials)
    {
        pRestore();
        pLayerMask = aLayerMask;
        pMaterials = aMaterials;
        // A material without a main colour draws as if it were white.
        foreach (var material in aMaterials) pInitColorMaterials[material] = material.HasColor("_MainColor") ? material.GetColor("_MainColor") : Color.White;
    }

    public void Update()
    {
        if (!Physics.Raycast(Node.Position, -Vector3.UnitY, out var hit, PROBE, pLayerMask)) return;
        var lightMap = hit.Node.GetComponent<MeshRenderer>()?.Material?.GetTexture("_LightTex");
        if (lightMap == null) return;
        var colour = lightMap.SampleBilinear(hit.TextureCoord.X, hit.TextureCoord.Y);
        foreach (var material in pMaterials) material.SetColor("_MainColor", colour);
    }

    protected override void OnDestroy() => pRestore();

    void pRestore()
    {
        foreach (var (material, colour) in pInitColorMaterials) material.SetColor("_MainColor", colour);
        pInitColorMaterials.Clear();
    }

    /// <summary>Tints a character's body by the arena floor's light, starting or renewing its tinter.</summary>
    public static void TintByGround(Node aCharacter, Material aBody)
    {
        var tint = aCharacter.GetComponent<LightMapTinterScript>() ?? aCharacter.AddComponent<LightMapTinterScript>();
        tint.Initialize(1 << GameData.lightMapLayer, new List<Material> { aBody });
    }
}
