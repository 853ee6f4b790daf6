/*
 * Loads the basic sword and shield from a newly registered store and checks that both have a mesh
 * renderer and that the sword's trail nodes follow its blade.
 */
using Vartane.Content.Weapons;
using Vartane.Platform;

namespace Vartane.Tests.Content;

public class WeaponAssetTests
{
    [Fact]
    public void The_basic_sword_carries_both_trail_edges_along_its_blade()
    {
        var store = new AssetStore();
        WeaponAssets.Register(store);
        var sword = store.Load<ModelAsset>("BundleAssets/Shared/Prefabs/Weapons/MeleeSwordBasic")!.Instantiate();
        var inner = sword.Find("TrailInner")!;
        var outer = sword.Find("TrailOuter")!;
        // The blade points towards negative Z, so the outer edge has the smaller value.
        Assert.True(outer.LocalPosition.Z < inner.LocalPosition.Z - 0.5f);
        var (min, _) = sword.GetComponent<MeshRenderer>()!.Mesh!.Bounds();
        // The mesh must reach at least as far as the outer trail node.
        Assert.True(min.Z <= outer.LocalPosition.Z);
        Assert.NotNull(store.Load<ModelAsset>("BundleAssets/Shared/Prefabs/Weapons/ShieldBasic")!.Instantiate().GetComponent<MeshRenderer>());
    }
}
