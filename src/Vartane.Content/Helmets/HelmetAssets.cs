using Vartane.Platform;

namespace Vartane.Content.Helmets;

/// <summary>Registers the helmets as "Helmets/" + name; each is one node drawing one mesh, to be hung on the head bone.</summary>
public static class HelmetAssets
{
    public const string MATERIAL = "Helmets/Helmets_Material";

    public static void Register(AssetStore aStore)
    {
        // Partial bands and guards are open shells: draw both faces.
        aStore.Register(SharedBundle.Material(MATERIAL), () => new Material("Helmets_Material", Color.White) { DoubleSided = true });
        foreach (var (name, build) in HelmetModels.ALL)
        {
            var mesh = new Lazy<Mesh>(build);
            aStore.Register(SharedBundle.Prefab("Helmets/" + name), () => new ModelAsset(name, () =>
            {
                var node = new Node(name);
                node.AddComponent(new MeshRenderer { Mesh = mesh.Value, Material = aStore.Load<Material>(SharedBundle.Material(MATERIAL)) });
                return node;
            }));
        }
    }
}
