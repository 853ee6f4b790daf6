using System.Numerics;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;

namespace Vartane.Content.Effects;

/// <summary>
/// "Misc/BlobShadowProjector": a projector node with its "Blob", a soft dark disc one unit across that the game lays
/// on the ground below and sizes by the projector's reach; "Misc/BlobShadow_Material" is the disc's material.
/// </summary>
public static class BlobShadowProjector
{
    static readonly Lazy<Mesh> sDisc = new(() =>
        new MeshBuilder().AddQuad(Part.At(Vector3.Zero, new Vector3(0, 180, 0), Color.White), Vector2.One, Vector2.Zero, Vector2.One).Build("BlobShadow"));
    static readonly Lazy<Texture> sShade = new(() => EffectTextures.SoftDisc("BlobShadow", 0.5f));

    static Material pMaterial() =>
        new("BlobShadow_Material", new Color(0f, 0f, 0f, 0.5f)) { MainTexture = sShade.Value, Blend = BlendMode.Alpha, ShaderName = "Unlit", DoubleSided = true };

    public static void Register(AssetStore aStore)
    {
        aStore.Register(SharedBundle.Material("Misc/BlobShadow_Material"), pMaterial);
        aStore.Register(SharedBundle.Prefab("Misc/BlobShadowProjector"), () => new ModelAsset("BlobShadowProjector", () =>
        {
            var node = new Node("BlobShadowProjector");
            var blob = new Node("Blob");
            blob.AddComponent(new MeshRenderer { Mesh = sDisc.Value, Material = pMaterial(), CastShadows = false, IsShadow = true });
            blob.SetParent(node, false);
            return node;
        }));
    }
}
