using System.Numerics;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;

namespace Vartane.Content.Weapons;

/// <summary>
/// The flying arrow (the archer's, and the fighter's shotgun pellet) and the flying javelin. The game turns a
/// projectile to where its shooter faces and moves it along its own +Z, so the head points +Z; its trail is hung 0.3
/// behind the origin. Both are drawn a little larger than life and with bright fletching so they read in flight.
/// </summary>
public static class ProjectileAssets
{
    static readonly Color SHAFT = new(0.62f, 0.45f, 0.26f);
    static readonly Color HEAD = new(0.35f, 0.36f, 0.4f);
    static readonly Color FLETCH = new(0.95f, 0.92f, 0.85f);
    static readonly Color RED = new(0.8f, 0.12f, 0.08f);
    /// <summary>Cylinders stand on +Y; turned by 90 degrees about X they run along +Z.</summary>
    static readonly Vector3 FORWARD = new(90, 0, 0);

    public static void Register(AssetStore aStore)
    {
        var arrow = new Lazy<Mesh>(Arrow);
        var javelin = new Lazy<Mesh>(Javelin);
        aStore.Register(SharedBundle.Prefab("Weapons/RangedArrowFly"), () => new ModelAsset("RangedArrowFly", () => WeaponAssets.Rigid("RangedArrowFly", arrow.Value, aStore)));
        aStore.Register(SharedBundle.Prefab("Weapons/RangedJavelinHeavyFly"), () => new ModelAsset("RangedJavelinHeavyFly", () => WeaponAssets.Rigid("RangedJavelinHeavyFly", javelin.Value, aStore)));
    }

    static Part Forward(float z, Color aColor) => Part.At(new Vector3(0, 0, z), FORWARD, aColor);

    static Mesh Arrow()
    {
        var b = new MeshBuilder();
        b.AddCylinder(Forward(-0.4f, SHAFT), 0.012f, 0.012f, 0.75f, 5);
        b.AddCylinder(Forward(0.35f, HEAD), 0.03f, 0f, 0.12f, 4);
        // Two crossed vanes at the tail.
        foreach (float roll in new[] { 0f, 90f })
            b.AddBox(Part.At(new Vector3(0, 0, -0.32f), new Vector3(0, 0, roll), roll == 0f ? FLETCH : RED), new Vector3(0.07f, 0.004f, 0.14f));
        return b.Build("RangedArrowFly");
    }

    static Mesh Javelin()
    {
        var b = new MeshBuilder();
        b.AddCylinder(Forward(-0.8f, SHAFT), 0.018f, 0.018f, 1.5f, 5);
        b.AddCylinder(Forward(0.65f, HEAD), 0.032f, 0.022f, 0.08f, 4);
        b.AddCylinder(Forward(0.72f, HEAD), 0.032f, 0f, 0.28f, 4);
        b.AddCylinder(Forward(-0.1f, new Color(0.44f, 0.14f, 0.56f)), 0.022f, 0.022f, 0.16f, 5);
        return b.Build("RangedJavelinHeavyFly");
    }
}
