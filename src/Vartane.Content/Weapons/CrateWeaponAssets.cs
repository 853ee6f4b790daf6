using System.Numerics;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;

namespace Vartane.Content.Weapons;

/// <summary>
/// The special equipment that crates hand out: three melee weapons, two shields and the shotgun. They are built like the
/// basic ones, in the holding hand's space (grip at the origin, blades along -Z, shields facing -Z), but bigger,
/// brighter and gilded, so a player sees at once that he holds something better; the deluxe material makes them glow.
/// </summary>
public static class CrateWeaponAssets
{
    public const string DELUXE = "Weapons/WeaponsDeluxe_Material";
    public const string SHOTGUN = "Weapons/Shotgun_Material";
    static readonly Color GOLD = new(1f, 0.78f, 0.25f);
    static readonly Color DARKGOLD = new(0.7f, 0.45f, 0.12f);
    static readonly Color EMBER = new(1f, 0.42f, 0.1f);
    static readonly Color BLOODSTEEL = new(0.72f, 0.7f, 0.72f);
    static readonly Color ICE = new(0.62f, 0.85f, 1f);
    static readonly Color LEATHER = new(0.32f, 0.16f, 0.07f);
    static readonly Color WOOD = new(0.45f, 0.25f, 0.1f);
    static readonly Color GUNMETAL = new(0.25f, 0.26f, 0.3f);
    static readonly Color IRON = new(0.35f, 0.35f, 0.38f);
    static readonly Vector3 GRIP = new(0, -0.055f, 0);
    // Cylinders stand on +Y; turned by -90 degrees about X they run along -Z.
    static readonly Vector3 ALONG = new(-90, 0, 0);

    public static void Register(AssetStore aStore)
    {
        aStore.Register(SharedBundle.Material(DELUXE), () =>
        {
            var deluxe = new Material("WeaponsDeluxe_Material", Color.White);
            deluxe.SetColor("_Emission", new Color(0.25f, 0.2f, 0.1f));
            return deluxe;
        });
        aStore.Register(SharedBundle.Material(SHOTGUN), () => new Material("Shotgun_Material", Color.White));
        Weapon(aStore, "MeleeSwordFlame", DELUXE, FlameSword, 0.16f, 1.02f);
        Weapon(aStore, "MeleeAxeBattle", DELUXE, BattleAxe, 0.55f, 0.86f);
        Weapon(aStore, "MeleeSpearLong", DELUXE, LongSpear, 0.5f, 1.5f);
        Weapon(aStore, "Shotgun", SHOTGUN, Shotgun, 0.3f, 0.72f);
        Shield(aStore, "ShieldGolden", GoldenShield);
        Shield(aStore, "ShieldSpiked", SpikedShield);
    }

    /// <summary>A weapon with its two trail edges along the striking part, <paramref name="anInner"/> to <paramref name="anOuter"/> in front of the fist.</summary>
    static void Weapon(AssetStore aStore, string aName, string aMaterial, Func<Mesh> aBuild, float anInner, float anOuter)
    {
        var mesh = new Lazy<Mesh>(aBuild);
        aStore.Register(SharedBundle.Prefab("Weapons/" + aName), () => new ModelAsset(aName, () =>
        {
            var node = Rigid(aName, mesh.Value, aStore, aMaterial);
            node.AddChild(new Node("TrailInner") { LocalPosition = GRIP + new Vector3(0, 0, -anInner) });
            node.AddChild(new Node("TrailOuter") { LocalPosition = GRIP + new Vector3(0, 0, -anOuter) });
            return node;
        }));
    }

    static void Shield(AssetStore aStore, string aName, Func<Mesh> aBuild)
    {
        var mesh = new Lazy<Mesh>(aBuild);
        aStore.Register(SharedBundle.Prefab("Weapons/" + aName), () => new ModelAsset(aName, () => Rigid(aName, mesh.Value, aStore, DELUXE)));
    }

    static Node Rigid(string aName, Mesh aMesh, AssetStore aStore, string aMaterial)
    {
        var node = new Node(aName);
        node.AddComponent(new MeshRenderer { Mesh = aMesh, Material = aStore.Load<Material>(SharedBundle.Material(aMaterial)) });
        return node;
    }

    static void Handle(MeshBuilder b, float aLength, Color aColour, Color aPommel)
    {
        b.AddSphere(Part.At(GRIP + new Vector3(0, 0, 0.09f), aPommel), 0.03f, 6, 4, false);
        b.AddCylinder(Part.At(GRIP + new Vector3(0, 0, 0.08f), ALONG, aColour), 0.02f, 0.021f, aLength, 6);
    }

    /// <summary>A broad golden blade with an ember-red fuller and a flared guard.</summary>
    static Mesh FlameSword()
    {
        var b = new MeshBuilder();
        Handle(b, 0.16f, LEATHER, GOLD);
        b.AddBox(Part.At(GRIP + new Vector3(0, 0, -0.09f), GOLD), new Vector3(0.05f, 0.3f, 0.05f));
        b.AddSphere(Part.At(GRIP + new Vector3(0, 0.15f, -0.09f), EMBER), 0.035f, 6, 4, false);
        b.AddSphere(Part.At(GRIP + new Vector3(0, -0.15f, -0.09f), EMBER), 0.035f, 6, 4, false);
        b.AddBox(Part.At(GRIP + new Vector3(0, 0, -0.55f), GOLD), new Vector3(0.018f, 0.095f, 0.82f));
        b.AddBox(Part.At(GRIP + new Vector3(0, 0, -0.52f), EMBER), new Vector3(0.026f, 0.03f, 0.7f));
        b.AddCylinder(new Part(Matrix4x4.CreateScale(0.2f, 1f, 1f) * Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(ALONG)) * Matrix4x4.CreateTranslation(GRIP + new Vector3(0, 0, -0.96f)), GOLD), 0.068f, 0f, 0.14f, 4);
        return b.Build("MeleeSwordFlame");
    }

    /// <summary>A long haft with a double crescent head at its end: the blade's edges face the knuckles like a sword's.</summary>
    static Mesh BattleAxe()
    {
        var b = new MeshBuilder();
        Handle(b, 0.2f, LEATHER, IRON);
        b.AddCylinder(Part.At(GRIP + new Vector3(0, 0, -0.1f), ALONG, WOOD), 0.022f, 0.02f, 0.72f, 6);
        var head = GRIP + new Vector3(0, 0, -0.72f);
        b.AddBox(Part.At(head, DARKGOLD), new Vector3(0.05f, 0.08f, 0.12f));
        // The two bits, each a crescent band turned so it sweeps out along the edge direction.
        foreach (float side in new[] { 1f, -1f })
        {
            var part = new Part(Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(0, 90, 0)) * Matrix4x4.CreateTranslation(head + new Vector3(0, side * 0.04f, 0)), BLOODSTEEL);
            b.AddArch(part, 0.09f, 0.2f, 0.018f, side > 0 ? 20f : 200f, side > 0 ? 160f : 340f, 7);
        }
        b.AddCylinder(Part.At(head + new Vector3(0, 0, -0.06f), ALONG, GOLD), 0.025f, 0f, 0.1f, 6);
        return b.Build("MeleeAxeBattle");
    }

    /// <summary>A spear twice a sword's length with an icy leaf-shaped head and a golden collar.</summary>
    static Mesh LongSpear()
    {
        var b = new MeshBuilder();
        b.AddCylinder(Part.At(GRIP + new Vector3(0, 0, 0.45f), ALONG, WOOD), 0.02f, 0.02f, 1.6f, 6);
        b.AddCylinder(Part.At(GRIP + new Vector3(0, 0, 0.05f), ALONG, LEATHER), 0.024f, 0.024f, 0.16f, 6);
        b.AddCylinder(Part.At(GRIP + new Vector3(0, 0, -1.12f), ALONG, GOLD), 0.032f, 0.026f, 0.06f, 6);
        b.AddCylinder(new Part(Matrix4x4.CreateScale(0.25f, 1f, 1f) * Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(ALONG)) * Matrix4x4.CreateTranslation(GRIP + new Vector3(0, 0, -1.18f)), ICE), 0.09f, 0f, 0.36f, 6);
        b.AddCylinder(new Part(Matrix4x4.CreateScale(0.25f, 1f, 1f) * Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(90, 0, 0)) * Matrix4x4.CreateTranslation(GRIP + new Vector3(0, 0, -1.18f)), ICE), 0.09f, 0f, 0.05f, 6);
        return b.Build("MeleeSpearLong");
    }

    /// <summary>Two stubby barrels over a wooden stock, held by the grip like a pistol and pointing along -Z.</summary>
    static Mesh Shotgun()
    {
        var b = new MeshBuilder();
        b.AddBox(Part.At(GRIP + new Vector3(0, 0.02f, 0.02f), new Vector3(20, 0, 0), WOOD), new Vector3(0.045f, 0.13f, 0.06f));
        b.AddBox(Part.At(GRIP + new Vector3(0, 0.1f, 0.12f), WOOD), new Vector3(0.05f, 0.07f, 0.22f));
        b.AddBox(Part.At(GRIP + new Vector3(0, 0.1f, -0.08f), GUNMETAL), new Vector3(0.07f, 0.07f, 0.14f));
        foreach (float x in new[] { 0.019f, -0.019f })
        {
            b.AddCylinder(Part.At(GRIP + new Vector3(x, 0.11f, -0.12f), ALONG, IRON), 0.019f, 0.019f, 0.56f, 8);
            b.AddCylinder(Part.At(GRIP + new Vector3(x, 0.11f, -0.67f), ALONG, GOLD), 0.023f, 0.023f, 0.04f, 8);
        }
        b.AddBox(Part.At(GRIP + new Vector3(0, 0.07f, -0.3f), WOOD), new Vector3(0.05f, 0.03f, 0.22f));
        return b.Build("Shotgun");
    }

    /// <summary>A bigger round shield, all gold, with a sunburst of rays round a red boss.</summary>
    static Mesh GoldenShield()
    {
        var b = new MeshBuilder();
        var centre = new Vector3(0, 0.07f, -0.08f);
        b.AddCylinder(Part.At(centre, ALONG, GOLD), 0.37f, 0.37f, 0.04f, 16);
        b.AddArch(Part.At(centre + new Vector3(0, 0, -0.024f), DARKGOLD), 0.34f, 0.39f, 0.07f, 0f, 360f, 16);
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f;
            var ray = new Part(Matrix4x4.CreateTranslation(0, 0.17f, 0) * Matrix4x4.CreateRotationZ(a * MathUtil.DEG2RAD) * Matrix4x4.CreateTranslation(centre + new Vector3(0, 0, -0.043f)), DARKGOLD);
            b.AddBox(ray, new Vector3(0.035f, 0.2f, 0.008f));
        }
        b.AddSphere(new Part(Matrix4x4.CreateScale(1f, 1f, 0.7f) * Matrix4x4.CreateTranslation(centre + new Vector3(0, 0, -0.05f)), EMBER), 0.085f, 8, 4, false);
        return b.Build("ShieldGolden");
    }

    /// <summary>Dark iron with a gold rim and four spikes round a long central spike.</summary>
    static Mesh SpikedShield()
    {
        var b = new MeshBuilder();
        var centre = new Vector3(0, 0.07f, -0.08f);
        b.AddCylinder(Part.At(centre, ALONG, IRON), 0.34f, 0.34f, 0.04f, 12);
        b.AddArch(Part.At(centre + new Vector3(0, 0, -0.024f), GOLD), 0.31f, 0.36f, 0.07f, 0f, 360f, 12);
        b.AddCylinder(Part.At(centre + new Vector3(0, 0, -0.02f), ALONG, BLOODSTEEL), 0.06f, 0f, 0.22f, 8);
        for (int i = 0; i < 4; i++)
        {
            float a = (45f + i * 90f) * MathUtil.DEG2RAD;
            var at = centre + new Vector3(0.2f * MathF.Cos(a), 0.2f * MathF.Sin(a), -0.02f);
            b.AddCylinder(Part.At(at, ALONG, BLOODSTEEL), 0.035f, 0f, 0.1f, 6);
        }
        return b.Build("ShieldSpiked");
    }
}
