using System.Numerics;
using Vartane.Content.Models;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;

namespace Vartane.Content.Pickups;

/// <summary>
/// The pickups a broken crate leaves, one model a pickup name, centred on its origin (the floating point) and facing
/// +Z, the side the game turns to the camera. Each reads at a glance from the fight camera: the weapons and shields
/// are the fighter's own models held up large, a heart heals, a gem is a gem, the bomb has a lit fuse and the hidden
/// package is a wrapped mystery. Saturated colours and a little light of their own set them off the sand.
/// </summary>
public static class PickupModels
{
    public const string MATERIAL = "PickUps/PickUp_Material";

    static readonly Color RED = new(0.9f, 0.08f, 0.1f);
    static readonly Color GREEN = new(0.2f, 0.9f, 0.3f);
    static readonly Color CYAN = new(0.3f, 0.9f, 1f);
    static readonly Color GOLD = new(1f, 0.78f, 0.2f);
    static readonly Color RUBY = new(0.85f, 0.05f, 0.2f);
    static readonly Color DIAMOND = new(0.8f, 0.95f, 1f);
    static readonly Color ORANGE = new(1f, 0.5f, 0.08f);

    public static readonly string[] WEAPONS = { "MeleeSwordFlame", "MeleeAxeBattle", "MeleeSpearLong", "Shotgun" };
    public static readonly string[] SHIELDS = { "ShieldGolden", "ShieldSpiked" };

    /// <summary>The pickups built here, by name; weapons, shields and armour are added from their own tables.</summary>
    static readonly (string Name, Func<Mesh> Build)[] SHAPES =
    {
        ("Health", Heart),
        ("Heal", HealCross),
        ("Rage", RageBurst),
        ("Fury", FuryBolt),
        ("Gold", GoldCoins),
        ("Ruby", () => Gem("Ruby", RUBY, 6, 0.3f)),
        ("Diamond", () => Gem("Diamond", DIAMOND, 8, 0.34f)),
        ("HiddenPackage", Package),
        ("Bomb", Bomb),
    };

    public static IEnumerable<string> Names =>
        SHAPES.Select(s => s.Name).Concat(WEAPONS).Concat(SHIELDS).Concat(PickupArmour.NAMES);

    public static void Register(AssetStore aStore)
    {
        aStore.Register(SharedBundle.Material(MATERIAL), () =>
        {
            var material = new Material("PickUp_Material", Color.White);
            material.SetColor("_Emission", new Color(0.3f, 0.3f, 0.3f));
            return material;
        });
        Material Shared() => aStore.Load<Material>(SharedBundle.Material(MATERIAL))!;

        foreach (var (name, build) in SHAPES)
        {
            var mesh = new Lazy<Mesh>(build);
            Add(aStore, name, () =>
            {
                var node = Meshed(name, mesh.Value, Shared());
                if (name == "Bomb") node.Find("Model")!.AddChild(Fuse(aStore));
                return node;
            });
        }
        // Blades stand upright and lean, as if stuck in the sand; the models are built along -Z from the grip.
        foreach (var name in WEAPONS)
            Add(aStore, name, () => Held(aStore, name, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateRotationZ(0.35f), name == "MeleeSpearLong" ? 0.8f : 1.1f, name == "Shotgun" ? 0.36f : 0.6f));
        // Shields show their face (built facing -Z) to the camera.
        foreach (var name in SHIELDS)
            Add(aStore, name, () => Held(aStore, name, Matrix4x4.CreateRotationY(MathF.PI), 1.1f, 0f));
        foreach (var name in PickupArmour.NAMES)
        {
            var mesh = new Lazy<Mesh>(() => PickupArmour.Build(name));
            Add(aStore, name, () => Meshed(name, mesh.Value, Shared()));
        }
    }

    static void Add(AssetStore aStore, string aName, Func<Node> aBuild) =>
        aStore.Register(SharedBundle.Prefab("PickUps/PickUp_" + aName + "_Prefab"), () => new ModelAsset("PickUp_" + aName, aBuild));

    /// <summary>The lit fuse: sparks at its tip.</summary>
    static Node Fuse(AssetStore aStore)
    {
        var sparks = aStore.Load<ModelAsset>(SharedBundle.Prefab("Effects/BombFuse"))!.Instantiate();
        sparks.LocalPosition = new Vector3(0.06f, 0.38f, 0f);
        return sparks;
    }

    /// <summary>A slow bob of the model under the floating point, so a pickup lying still still looks alive.</summary>
    static readonly Lazy<AnimationClip> FLOAT = new(() =>
    {
        const float LENGTH = 1.6f, RISE = 0.07f;
        TransformKey Key(float t, float y) => new(t, new Vector3(0, y, 0), Quaternion.Identity, Vector3.One);
        var track = new NodeTrack("Model", [Key(0f, -RISE), Key(LENGTH / 2f, RISE), Key(LENGTH, -RISE)]) { AnimatesRotation = false };
        return new AnimationClip("Float", LENGTH, [track], WrapMode.Loop);
    });

    /// <summary>The pickup's root (turned to the camera by the game) over a bobbing "Model" node.</summary>
    static (Node Root, Node Model) Floating(string aName)
    {
        var root = new Node("PickUp_" + aName);
        var model = new Node("Model");
        root.AddChild(model);
        var animator = root.AddComponent<Animator>();
        animator.AddClip(FLOAT.Value);
        animator.Play("Float");
        return (root, model);
    }

    static Node Meshed(string aName, Mesh aMesh, Material aMaterial)
    {
        var (root, model) = Floating(aName);
        model.AddComponent(new MeshRenderer { Mesh = aMesh, Material = aMaterial });
        return root;
    }

    /// <summary>The fighter's own equipment model, turned, scaled and lowered so its middle sits on the origin.</summary>
    static Node Held(AssetStore aStore, string aName, Matrix4x4 aTurn, float aScale, float aLower)
    {
        var (root, holder) = Floating(aName);
        var model = aStore.Load<ModelAsset>(SharedBundle.Prefab("Weapons/" + aName))!.Instantiate();
        Matrix4x4.Decompose(aTurn, out _, out var rotation, out _);
        model.LocalRotation = rotation;
        model.LocalScale = new Vector3(aScale);
        model.LocalPosition = new Vector3(0, -aLower * aScale, 0);
        holder.AddChild(model);
        return root;
    }

    static Mesh Heart()
    {
        var b = new MeshBuilder();
        const float R = 0.17f, D = 0.16f;
        foreach (float x in new[] { -0.13f, 0.13f })
            b.AddCylinder(new Part(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x, 0.08f, -D / 2f), RED), R, R, D, 12);
        b.AddExtrusion(Part.At(new Vector3(0, 0, -D / 2f), RED), new Vector2[] { new(-0.29f, 0.05f), new(0.29f, 0.05f), new(0f, -0.34f) }, D);
        b.AddSphere(Part.At(new Vector3(-0.14f, 0.14f, D / 2f), new Color(1f, 0.6f, 0.6f)), 0.05f, 6, 3, false);
        return b.Build("PickUpHealth");
    }

    static Mesh HealCross()
    {
        var b = new MeshBuilder();
        b.AddBox(Part.At(Vector3.Zero, GREEN), new Vector3(0.56f, 0.18f, 0.14f));
        b.AddBox(Part.At(Vector3.Zero, GREEN), new Vector3(0.18f, 0.56f, 0.14f));
        b.AddBox(Part.At(new Vector3(0, 0, 0.02f), new Color(0.85f, 1f, 0.7f)), new Vector3(0.4f, 0.06f, 0.14f));
        b.AddBox(Part.At(new Vector3(0, 0, 0.02f), new Color(0.85f, 1f, 0.7f)), new Vector3(0.06f, 0.4f, 0.14f));
        return b.Build("PickUpHeal");
    }

    /// <summary>A red, spiked burst with a hot core: fury of the blade.</summary>
    static Mesh RageBurst()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            b.AddExtrusion(new Part(Matrix4x4.CreateRotationZ(a) * Matrix4x4.CreateTranslation(0, 0, -0.06f), RED),
                new Vector2[] { new(-0.08f, 0f), new(0.08f, 0f), new(0f, 0.36f) }, 0.12f);
        }
        b.AddSphere(Part.At(Vector3.Zero, ORANGE), 0.15f, 8, 4, false);
        b.AddSphere(Part.At(new Vector3(0, 0, 0.06f), new Color(1f, 0.9f, 0.4f)), 0.09f, 6, 3, false);
        return b.Build("PickUpRage");
    }

    /// <summary>A cyan lightning bolt: speed.</summary>
    static Mesh FuryBolt()
    {
        var b = new MeshBuilder();
        var p = Part.At(new Vector3(0, 0, -0.06f), CYAN);
        b.AddExtrusion(p, new Vector2[] { new(0.02f, 0.38f), new(0.2f, 0.38f), new(0.06f, 0.04f), new(-0.12f, 0.04f) }, 0.12f);
        b.AddExtrusion(p, new Vector2[] { new(-0.12f, 0.06f), new(0.16f, 0.06f), new(0.06f, -0.02f) }, 0.12f);
        b.AddExtrusion(p, new Vector2[] { new(0.12f, 0.04f), new(-0.18f, -0.4f), new(-0.04f, 0.04f) }, 0.12f);
        return b.Build("PickUpFury");
    }

    /// <summary>A short stack of gold coins, the top one turned to the camera.</summary>
    static Mesh GoldCoins()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 3; i++)
            b.AddCylinder(Part.At(new Vector3(0.03f * (i % 2), -0.25f + i * 0.06f, 0), Palette.Shade(GOLD, 0.85f + 0.05f * i)), 0.2f, 0.2f, 0.055f, 12);
        var face = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, 0.08f, -0.03f);
        b.AddCylinder(new Part(face, GOLD), 0.24f, 0.24f, 0.06f, 14);
        b.AddCylinder(new Part(face * Matrix4x4.CreateTranslation(0, 0, 0.02f), Palette.Shade(GOLD, 0.7f)), 0.16f, 0.16f, 0.06f, 14);
        return b.Build("PickUpGold");
    }

    /// <summary>A cut gem: a flat crown over a deep pointed pavilion, facets left sharp.</summary>
    static Mesh Gem(string aName, Color aColor, int aFacets, float aRadius)
    {
        var b = new MeshBuilder();
        b.AddLathe(Part.At(Vector3.Zero, aColor), [new(0f, -aRadius * 1.2f), new(aRadius, 0f), new(aRadius * 0.6f, aRadius * 0.45f), new(0f, aRadius * 0.45f)], aFacets, false);
        return b.Build("PickUp" + aName);
    }

    static Mesh Package()
    {
        var b = new MeshBuilder();
        b.AddBox(Part.At(Vector3.Zero, Palette.CLOTHPURPLE), new Vector3(0.46f, 0.4f, 0.46f));
        b.AddBox(Part.At(Vector3.Zero, GOLD), new Vector3(0.08f, 0.42f, 0.48f));
        b.AddBox(Part.At(Vector3.Zero, GOLD), new Vector3(0.48f, 0.42f, 0.08f));
        b.AddBox(Part.At(new Vector3(-0.07f, 0.24f, 0), new Vector3(0, 0, 35f), GOLD), new Vector3(0.14f, 0.05f, 0.1f));
        b.AddBox(Part.At(new Vector3(0.07f, 0.24f, 0), new Vector3(0, 0, -35f), GOLD), new Vector3(0.14f, 0.05f, 0.1f));
        // A question mark on the face: hook, stem and dot.
        var face = new Vector3(0, 0, 0.245f);
        b.AddArch(Part.At(face + new Vector3(0, 0.06f, 0), GOLD), 0.05f, 0.085f, 0.02f, -90f, 180f, 8);
        b.AddBox(Part.At(face + new Vector3(0, -0.05f, 0), GOLD), new Vector3(0.035f, 0.06f, 0.02f));
        b.AddBox(Part.At(face + new Vector3(0, -0.13f, 0), GOLD), new Vector3(0.04f, 0.04f, 0.02f));
        return b.Build("PickUpHiddenPackage");
    }

    static Mesh Bomb()
    {
        var b = new MeshBuilder();
        b.AddSphere(Part.At(new Vector3(0, -0.05f, 0), new Color(0.12f, 0.12f, 0.15f)), 0.26f, 12, 8);
        b.AddSphere(Part.At(new Vector3(-0.1f, 0.06f, 0.16f), new Color(0.5f, 0.5f, 0.6f)), 0.05f, 6, 3);
        b.AddCylinder(Part.At(new Vector3(0, 0.18f, 0), new Color(0.3f, 0.3f, 0.33f)), 0.08f, 0.08f, 0.08f, 8);
        b.AddCylinder(Part.At(new Vector3(0, 0.25f, 0), new Vector3(0, 0, -25f), new Color(0.75f, 0.6f, 0.35f)), 0.02f, 0.02f, 0.14f, 5);
        return b.Build("PickUpBomb");
    }
}
