using System.Numerics;
using Vartane.Content.Effects;
using Vartane.Content.Models;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;

namespace Vartane.Content.Pickups;

/// <summary>
/// The crates the waves throw in, one model a kind: a wooden crate with the sign of what it holds burnt on its faces,
/// an iron-bound chest for shields and armour, a glowing orb for magic. Every crate is a 0.9 m body centred on its
/// origin, light enough to tumble when thrown; the one material is copied per crate for its hit flash.
/// </summary>
public static class CrateModels
{
    public const string MATERIAL = "PickUps/Crate_Material";
    public const float SIZE = 0.9f;

    static readonly Color PLANK = new(0.62f, 0.42f, 0.22f);
    static readonly Color PLANKDARK = new(0.42f, 0.26f, 0.12f);
    static readonly Color STEEL = new(0.55f, 0.6f, 0.68f);
    static readonly Color STEELDARK = new(0.24f, 0.27f, 0.33f);
    static readonly Color ORB = new(0.55f, 0.25f, 1f);
    static readonly Color ORBLIGHT = new(0.85f, 0.7f, 1f);

    /// <summary>The kinds and what each is made of.</summary>
    public static readonly (string Kind, Func<Mesh> Build)[] KINDS =
    {
        ("Weapon", () => Wooden("Weapon", WeaponSign)),
        ("Health", () => Wooden("Health", HealthSign)),
        ("Score", () => Wooden("Score", ScoreSign)),
        ("HiddenPackage", HiddenPackage),
        ("Shield", () => Metal("Shield", ShieldSign)),
        ("Armor", () => Metal("Armor", ArmorSign)),
        ("Magic", MagicOrb),
    };

    public static void Register(AssetStore aStore)
    {
        aStore.Register(SharedBundle.Material(MATERIAL), () => new Material("Crate_Material", Color.White));
        var halo = EffectKit.Glowing("CrateOrbHalo", EffectTextures.GLOW);
        foreach (var (kind, build) in KINDS)
        {
            var mesh = new Lazy<Mesh>(build);
            bool orb = kind == "Magic";
            aStore.Register(SharedBundle.Prefab("PickUps/Crate" + kind + "_Prefab"), () => new ModelAsset("Crate" + kind, () =>
            {
                var node = new Node("Crate" + kind);
                node.AddComponent(new MeshRenderer { Mesh = mesh.Value, Material = aStore.Load<Material>(SharedBundle.Material(MATERIAL)) });
                if (orb) node.AddComponent(new SphereCollider { Radius = SIZE * 0.5f });
                else node.AddComponent(new BoxCollider { Size = new Vector3(SIZE) });
                node.AddComponent(new Rigidbody { Mass = orb ? 1.5f : 2f, Drag = 5f, AngularDrag = 2f, Friction = orb ? 0.6f : 1f });
                if (orb) node.AddChild(OrbGlow(halo.Value));
                return node;
            }));
        }
    }

    /// <summary>A slow violet shimmer round the orb, so it reads as magic even lying still.</summary>
    static Node OrbGlow(Material aHalo) => EffectKit.NodeWith("Glow", new ParticleEmitter
    {
        Material = aHalo, RatePerSecond = 10f, MaxParticles = 12, MinLifetime = 0.6f, MaxLifetime = 0.9f, MaxSpeed = 0.1f,
        MinSize = 1.1f, MaxSize = 1.4f, EndSizeFactor = 1.2f, WorldSpace = false,
        StartColor = ORB.WithAlpha(0.45f), EndColor = ORB.WithAlpha(0f),
    });

    /// <summary>Planks with a darker frame on every edge and the sign on all four sides and the top.</summary>
    static Mesh Wooden(string aName, Action<MeshBuilder, Part> aSign)
    {
        var b = new MeshBuilder();
        const float H = SIZE / 2f;
        b.AddBox(Part.At(Vector3.Zero, PLANK), new Vector3(SIZE * 0.96f));
        // Two seams between three planks on each side face.
        foreach (float y in new[] { -SIZE / 6f, SIZE / 6f })
        {
            b.AddBox(Part.At(new Vector3(0, y, 0), PLANKDARK), new Vector3(SIZE * 0.97f, 0.015f, SIZE * 0.97f));
        }
        Frame(b, PLANKDARK, H, 0.09f);
        pOnFaces(b, aSign, H * 0.98f);
        return b.Build("Crate" + aName);
    }

    /// <summary>Iron: darker bands on the edges, rivets at the corners of each face, the sign in bright steel.</summary>
    static Mesh Metal(string aName, Action<MeshBuilder, Part> aSign)
    {
        var b = new MeshBuilder();
        const float H = SIZE / 2f;
        b.AddBox(Part.At(Vector3.Zero, STEEL), new Vector3(SIZE * 0.96f));
        Frame(b, STEELDARK, H, 0.11f);
        foreach (var face in Faces(H))
            foreach (var (u, v) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
                b.AddBox(Local(face, u * H * 0.72f, v * H * 0.72f, 0f, Palette.BRONZE), new Vector3(0.05f, 0.05f, 0.04f));
        pOnFaces(b, aSign, H * 0.98f);
        return b.Build("Crate" + aName);
    }

    /// <summary>A package bound in purple cloth and golden ribbon: a present nobody ordered.</summary>
    static Mesh HiddenPackage()
    {
        var b = new MeshBuilder();
        b.AddBox(Part.At(Vector3.Zero, Palette.CLOTHPURPLE), new Vector3(SIZE * 0.94f, SIZE * 0.8f, SIZE * 0.94f));
        b.AddBox(Part.At(Vector3.Zero, Palette.CLOTHGOLD), new Vector3(0.12f, SIZE * 0.82f, SIZE * 0.96f));
        b.AddBox(Part.At(Vector3.Zero, Palette.CLOTHGOLD), new Vector3(SIZE * 0.96f, SIZE * 0.82f, 0.12f));
        // The bow: two loops leaning apart.
        b.AddBox(Part.At(new Vector3(-0.1f, SIZE * 0.45f, 0), new Vector3(0, 0, 35f), Palette.CLOTHGOLD), new Vector3(0.22f, 0.06f, 0.14f));
        b.AddBox(Part.At(new Vector3(0.1f, SIZE * 0.45f, 0), new Vector3(0, 0, -35f), Palette.CLOTHGOLD), new Vector3(0.22f, 0.06f, 0.14f));
        return b.Build("CrateHiddenPackage");
    }

    /// <summary>A faceted orb in a bronze band: it rings when struck and bursts open.</summary>
    static Mesh MagicOrb()
    {
        var b = new MeshBuilder();
        b.AddSphere(Part.At(Vector3.Zero, ORB), SIZE * 0.47f, 10, 6, false);
        b.AddSphere(Part.At(new Vector3(-0.12f, 0.14f, -0.12f), ORBLIGHT), SIZE * 0.22f, 6, 4, false);
        b.AddArch(Part.At(Vector3.Zero, new Vector3(90f, 0, 0), Palette.BRONZE), SIZE * 0.46f, SIZE * 0.52f, 0.08f, 0f, 360f, 16);
        b.AddArch(Part.At(Vector3.Zero, new Vector3(0, 90f, 0), Palette.BRONZE), SIZE * 0.46f, SIZE * 0.52f, 0.06f, 0f, 360f, 16);
        return b.Build("CrateMagic");
    }

    /// <summary>Twelve edge beams of the cube.</summary>
    static void Frame(MeshBuilder b, Color aColor, float h, float aWidth)
    {
        float e = h - aWidth / 2f + 0.01f;
        foreach (float u in new[] { -e, e })
            foreach (float v in new[] { -e, e })
            {
                b.AddBox(Part.At(new Vector3(0, u, v), aColor), new Vector3(SIZE, aWidth, aWidth));
                b.AddBox(Part.At(new Vector3(u, 0, v), aColor), new Vector3(aWidth, SIZE, aWidth));
                b.AddBox(Part.At(new Vector3(u, v, 0), aColor), new Vector3(aWidth, aWidth, SIZE));
            }
    }

    /// <summary>A part on each side face and the top, its local +Z pointing out of the face.</summary>
    static IEnumerable<Part> Faces(float aDistance)
    {
        var outwards = Matrix4x4.CreateTranslation(0, 0, aDistance);
        foreach (float yaw in new[] { 0f, 0.5f, 1f, 1.5f })
            yield return new Part(outwards * Matrix4x4.CreateRotationY(yaw * MathF.PI), Color.White);
        yield return new Part(outwards * Matrix4x4.CreateRotationX(-MathF.PI / 2f), Color.White);
    }

    static void pOnFaces(MeshBuilder b, Action<MeshBuilder, Part> aSign, float aDistance)
    {
        foreach (var face in Faces(aDistance)) aSign(b, face);
    }

    static Part Local(Part aFace, float x, float y, float aRoll, Color aColor) =>
        new(Matrix4x4.CreateRotationZ(aRoll * MathF.PI / 180f) * Matrix4x4.CreateTranslation(x, y, 0.012f) * aFace.Transform, aColor);

    static void WeaponSign(MeshBuilder b, Part f)
    {
        // Two crossed blades.
        foreach (float roll in new[] { 45f, -45f })
        {
            b.AddBox(Local(f, 0, 0, roll, new Color(0.85f, 0.87f, 0.9f)), new Vector3(0.05f, 0.5f, 0.02f));
            var hilt = Vector3.Transform(new Vector3(0, -0.17f, 0), Matrix4x4.CreateRotationZ(roll * MathF.PI / 180f));
            b.AddBox(Local(f, hilt.X, hilt.Y, roll, Palette.BRONZE), new Vector3(0.16f, 0.04f, 0.03f));
        }
    }

    static void HealthSign(MeshBuilder b, Part f)
    {
        b.AddBox(Local(f, 0, 0, 0, Palette.CLOTHWHITE), new Vector3(0.4f, 0.4f, 0.015f));
        b.AddBox(Local(f, 0, 0, 0, new Color(0.85f, 0.1f, 0.1f)), new Vector3(0.3f, 0.1f, 0.03f));
        b.AddBox(Local(f, 0, 0, 0, new Color(0.85f, 0.1f, 0.1f)), new Vector3(0.1f, 0.3f, 0.03f));
    }

    static void ScoreSign(MeshBuilder b, Part f)
    {
        // A gold coin with a gem at its heart.
        b.AddCylinder(new Part(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, 0, -0.01f) * f.Transform, Palette.CLOTHGOLD), 0.18f, 0.18f, 0.03f, 12);
        b.AddBox(Local(f, 0, 0, 45f, new Color(0.85f, 0.1f, 0.2f)), new Vector3(0.1f, 0.1f, 0.05f));
    }

    static void ShieldSign(MeshBuilder b, Part f)
    {
        b.AddCylinder(new Part(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, 0, -0.01f) * f.Transform, new Color(0.2f, 0.35f, 0.75f)), 0.2f, 0.2f, 0.03f, 12);
        b.AddCylinder(new Part(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, 0, 0f) * f.Transform, Palette.BRONZE), 0.06f, 0.06f, 0.04f, 8);
    }

    static void ArmorSign(MeshBuilder b, Part f)
    {
        b.AddBox(Local(f, 0, 0.03f, 0, Palette.BRONZE), new Vector3(0.3f, 0.28f, 0.03f));
        b.AddBox(Local(f, 0, -0.14f, 0, Palette.BRONZE), new Vector3(0.22f, 0.1f, 0.03f));
        b.AddBox(Local(f, 0, 0.03f, 0, Palette.Shade(Palette.BRONZE, 0.6f)), new Vector3(0.02f, 0.28f, 0.04f));
    }
}
