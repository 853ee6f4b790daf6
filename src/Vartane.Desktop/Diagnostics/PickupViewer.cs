/*
 * Lays out crates and pickups for inspection under a fixed camera and sun. Lineup turns the names
 * in the content tables into prefab paths and hands pRow one list per row, which loads, freezes,
 * places and turns each model.
 */
using System.Numerics;
using Vartane.Content;
using Vartane.Content.Pickups;
using Vartane.Platform;

namespace Vartane.Desktop.Diagnostics;

/// <summary>"--view-model PickUps": every crate in a back row and every pickup in rows before it, held still, lit as in the arena.</summary>
static class PickupViewer
{
    public const string LINEUP = "PickUps";

    public static void Lineup(Scene aScene)
    {
        var assets = aScene.Engine.Assets;
        TestProps.Camera(aScene, new Vector3(0f, 3.4f, -6.5f), new Vector3(0, 0.7f, 1.6f));
        TestProps.Sun(aScene, new Vector3(45, -30, 0));
        TestProps.Prop(aScene, "Floor", TestProps.Cube(), new Material("Floor", new Color(0.93f, 0.8f, 0.58f)), new Vector3(0, -0.05f, 0), new Vector3(20, 0.1f, 12));
        var crates = CrateModels.KINDS.Select(k => "PickUps/Crate" + k.Kind + "_Prefab").ToList();
        pRow(aScene, assets, crates, 4f, 1.4f, 0.45f);
        var pickUps = PickupModels.Names.Select(n => "PickUps/PickUp_" + n + "_Prefab").ToList();
        // Rounds up, so an odd count puts the extra pickup in the row at z 1.8: seven names split
        // into four there and three at z -0.4.
        int half = (pickUps.Count + 1) / 2;
        pRow(aScene, assets, pickUps.Take(half).ToList(), 1.8f, 1.1f, 1f);
        pRow(aScene, assets, pickUps.Skip(half).ToList(), -0.4f, 1.1f, 1f);
    }

    static void pRow(Scene aScene, AssetStore anAssets, List<string> aPaths, float aZ, float aStep, float aHeight)
    {
        for (int i = 0; i < aPaths.Count; i++)
        {
            var node = anAssets.Load<ModelAsset>(SharedBundle.Prefab(aPaths[i]))!.Instantiate();
            if (node.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
            aScene.Add(node);
            // Centres the row on x = 0: three models at step 1.4 stand at -1.4, 0 and 1.4.
            node.Position = new Vector3((i - (aPaths.Count - 1) / 2f) * aStep, aHeight, aZ);
            node.Rotation = MathUtil.FromEuler(0f, 180f, 0f);
        }
    }
}
