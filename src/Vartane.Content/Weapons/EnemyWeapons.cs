using System.Numerics;
using Vartane.Content.Effects;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;

namespace Vartane.Content.Weapons;

/// <summary>
/// What the enemies hold, built in the holding hand's space like the fighter's weapons: the fist closes around the
/// origin's grip (0, -0.055, 0), hafts and blades run along -Z, the striking edge faces the knuckles (-Y) and shields
/// face -Z with their long side along X, which stands upright when the arm is on guard. Enemy iron is darker and
/// plainer than the fighter's polished steel; each kind's weapon has its own outline: gladius, buckler, axe, club,
/// tower shield, lit bomb, bow, javelin.
/// </summary>
public static class EnemyWeapons
{
    static readonly Color IRON = new(0.5f, 0.52f, 0.56f);
    static readonly Color DARKIRON = new(0.3f, 0.31f, 0.34f);
    static readonly Color BRONZE = new(0.76f, 0.52f, 0.26f);
    static readonly Color GRIP = new(0.28f, 0.16f, 0.08f);
    static readonly Color WOOD = new(0.5f, 0.33f, 0.17f);
    static readonly Color DARKWOOD = new(0.33f, 0.2f, 0.1f);
    static readonly Color BLUE = new(0.14f, 0.28f, 0.7f);
    static readonly Color BOMB = new(0.12f, 0.12f, 0.13f);
    static readonly Color STRING = new(0.9f, 0.86f, 0.72f);
    static readonly Lazy<Material> FUSESPARK = EffectKit.Glowing("FuseSpark", EffectTextures.SPARK);
    static readonly Lazy<Material> FUSEGLOW = EffectKit.Glowing("FuseGlow", EffectTextures.GLOW);
    static readonly Vector3 GRIPPOINT = new(0, -0.055f, 0);
    /// <summary>Cylinders stand on +Y; turned by -90 degrees about X they run along -Z.</summary>
    static readonly Vector3 ALONG = new(-90, 0, 0);

    public static readonly (string Name, Func<Mesh> Build)[] ALL =
    [
        ("EnemySword", Sword),
        ("EnemyBuckler", Buckler),
        ("EnemyAxe", Axe),
        ("EnemyClub", Club),
        ("EnemyTowerShield", TowerShield),
        ("EnemyBomb", Bomb),
        ("EnemyBow", Bow),
        ("EnemyJavelin", Javelin),
    ];

    public static void Register(AssetStore aStore)
    {
        foreach (var (name, build) in ALL)
        {
            var mesh = new Lazy<Mesh>(build);
            string asset = name;
            aStore.Register(SharedBundle.Prefab("Weapons/" + name), () => new ModelAsset(asset, () =>
            {
                var node = WeaponAssets.Rigid(asset, mesh.Value, aStore);
                if (asset == "EnemyBomb") node.AddChild(Fuse());
                return node;
            }));
        }
        ProjectileAssets.Register(aStore);
    }

    static Part Along(Vector3 aPosition, Color aColor) => Part.At(GRIPPOINT + aPosition, ALONG, aColor);

    static Part At(Vector3 aPosition, Color aColor) => Part.At(GRIPPOINT + aPosition, aColor);

    /// <summary>A short, broad, leaf-shaped gladius with a dark iron guard.</summary>
    static Mesh Sword()
    {
        var b = new MeshBuilder();
        b.AddSphere(At(new Vector3(0, 0, 0.08f), DARKIRON), 0.025f, 6, 4, false);
        b.AddCylinder(Along(new Vector3(0, 0, 0.07f), GRIP), 0.019f, 0.019f, 0.13f, 6);
        b.AddBox(At(new Vector3(0, 0, -0.07f), DARKIRON), new Vector3(0.04f, 0.13f, 0.035f));
        b.AddExtrusion(new Part(Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(GRIPPOINT + new Vector3(-0.008f, 0, 0)), IRON),
            [new(0.09f, -0.03f), new(0.15f, -0.04f), new(0.5f, -0.045f), new(0.62f, 0f), new(0.5f, 0.045f), new(0.15f, 0.04f), new(0.09f, 0.03f)], 0.016f);
        return b.Build("EnemySword");
    }

    /// <summary>A small round bronze buckler with a big boss.</summary>
    static Mesh Buckler()
    {
        var b = new MeshBuilder();
        var centre = new Vector3(0, 0.02f, -0.07f);
        b.AddCylinder(Part.At(centre, ALONG, BRONZE), 0.2f, 0.19f, 0.03f, 10);
        b.AddArch(Part.At(centre + new Vector3(0, 0, -0.02f), DARKIRON), 0.18f, 0.21f, 0.04f, 0f, 360f, 10);
        b.AddSphere(new Part(Matrix4x4.CreateScale(1f, 1f, 0.7f) * Matrix4x4.CreateTranslation(centre + new Vector3(0, 0, -0.035f)), DARKIRON), 0.07f, 8, 4, false);
        return b.Build("EnemyBuckler");
    }

    /// <summary>A long-hafted bearded axe: a heavy head on the knuckle side, a spike on the back.</summary>
    static Mesh Axe()
    {
        var b = new MeshBuilder();
        b.AddCylinder(Along(new Vector3(0, 0, 0.14f), DARKWOOD), 0.024f, 0.022f, 0.86f, 6);
        b.AddExtrusion(new Part(Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(GRIPPOINT + new Vector3(-0.015f, 0, 0)), IRON),
            [new(0.53f, -0.02f), new(0.67f, -0.02f), new(0.72f, -0.17f), new(0.6f, -0.19f), new(0.56f, -0.09f)], 0.03f);
        b.AddCylinder(Along(new Vector3(0, 0, -0.5f), DARKIRON), 0.035f, 0.035f, 0.22f, 6);
        b.AddCylinder(Part.At(GRIPPOINT + new Vector3(0, 0.03f, -0.61f), DARKIRON), 0.025f, 0f, 0.12f, 4);
        return b.Build("EnemyAxe");
    }

    /// <summary>A knotted wooden club thickening to a studded end.</summary>
    static Mesh Club()
    {
        var b = new MeshBuilder();
        b.AddLathe(Part.At(GRIPPOINT + new Vector3(0, 0, 0.12f), ALONG, WOOD),
            [new(0.03f, 0f), new(0.035f, 0.2f), new(0.055f, 0.45f), new(0.085f, 0.68f), new(0.07f, 0.78f), new(0f, 0.8f)], 7, false);
        for (int i = 0; i < 9; i++)
        {
            float a = i * 2.4f, z = -0.38f - (i % 3) * 0.1f;
            float r = 0.06f + (i % 3) * 0.012f;
            b.AddBox(Part.At(GRIPPOINT + new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, z), new Vector3(0, 0, a * 57.3f), DARKIRON), new Vector3(0.035f, 0.035f, 0.035f));
        }
        return b.Build("EnemyClub");
    }

    /// <summary>A tall curved blue shield with a bronze rim, a bronze boss and bronze bands: the shield bearer's wall.</summary>
    static Mesh TowerShield()
    {
        var b = new MeshBuilder();
        const float HEIGHT = 1.05f, HALFWIDTH = 0.3f, DEPTH = -0.1f;
        const int STRIPS = 6;
        // The face curves round the bearer across its width (Y), bulging towards -Z.
        for (int i = 0; i < STRIPS; i++)
        {
            float a0 = -0.6f + 1.2f * i / STRIPS, a1 = -0.6f + 1.2f * (i + 1) / STRIPS, am = (a0 + a1) / 2f;
            float radius = HALFWIDTH / MathF.Sin(0.6f);
            var at = new Vector3(0, MathF.Sin(am) * radius, DEPTH - MathF.Cos(am) * radius + radius * MathF.Cos(0.6f));
            float width = 2f * radius * MathF.Sin((a1 - a0) / 2f) + 0.004f;
            bool edge = i == 0 || i == STRIPS - 1;
            b.AddBox(new Part(Matrix4x4.CreateRotationX(-am) * Matrix4x4.CreateTranslation(at), edge ? BRONZE : BLUE), new Vector3(HEIGHT, width, 0.03f));
            foreach (float x in new[] { -HEIGHT / 2f, HEIGHT / 2f, -0.28f, 0.28f })
                b.AddBox(new Part(Matrix4x4.CreateRotationX(-am) * Matrix4x4.CreateTranslation(at + new Vector3(x, 0, -0.012f)), BRONZE), new Vector3(0.04f, width, 0.03f));
        }
        // The boss stands on the face where it bulges most, at the middle.
        float bulge = HALFWIDTH / MathF.Sin(0.6f) * (1f - MathF.Cos(0.6f));
        b.AddSphere(new Part(Matrix4x4.CreateScale(1f, 1f, 0.6f) * Matrix4x4.CreateTranslation(0, 0, DEPTH - bulge - 0.01f), BRONZE), 0.1f, 8, 4, false);
        return b.Build("EnemyTowerShield");
    }

    /// <summary>The lit fuse: sparks and a flicker of glow spitting from its end, the kamikaze's warning.</summary>
    static Node Fuse()
    {
        var fuse = EffectKit.NodeWith("Fuse", new ParticleEmitter
        {
            Material = FUSESPARK.Value, RatePerSecond = 40f, MaxParticles = 30, MinLifetime = 0.15f, MaxLifetime = 0.35f, MinSpeed = 0.6f, MaxSpeed = 1.6f,
            Direction = -Vector3.UnitZ, SpreadDegrees = 50f, MinSize = 0.04f, MaxSize = 0.08f, Gravity = new Vector3(0, -3f, 0),
            StartColor = new Color(1f, 0.9f, 0.5f, 1f), EndColor = new Color(1f, 0.3f, 0f, 0f),
        }, GRIPPOINT + new Vector3(0, -0.02f, -0.25f));
        EffectKit.Child(fuse, "Glow", new ParticleEmitter
        {
            Material = FUSEGLOW.Value, RatePerSecond = 14f, MaxParticles = 6, MinLifetime = 0.1f, MaxLifetime = 0.2f, MaxSpeed = 0f,
            MinSize = 0.18f, MaxSize = 0.28f, StartColor = new Color(1f, 0.55f, 0.1f, 0.8f), EndColor = new Color(1f, 0.2f, 0f, 0f), WorldSpace = false,
        });
        return fuse;
    }

    /// <summary>A round black bomb in the palm with a short fuse.</summary>
    static Mesh Bomb()
    {
        var b = new MeshBuilder();
        var centre = GRIPPOINT + new Vector3(0, -0.02f, -0.09f);
        b.AddSphere(Part.At(centre, BOMB), 0.11f, 9, 6, false);
        b.AddCylinder(Part.At(centre + new Vector3(0, 0, -0.1f), ALONG, DARKIRON), 0.035f, 0.03f, 0.03f, 6);
        b.AddCylinder(Part.At(centre + new Vector3(0, 0, -0.125f), ALONG, new Color(0.8f, 0.7f, 0.45f)), 0.008f, 0.008f, 0.06f, 4);
        return b.Build("EnemyBomb");
    }

    /// <summary>A recurved bow through the fist, tips bending back towards the archer (+Y), with its string.</summary>
    static Mesh Bow()
    {
        var b = new MeshBuilder();
        const int SEGMENTS = 8;
        const float HALF = 0.6f, BEND = 0.16f;
        Vector3 Stave(float s) => GRIPPOINT + new Vector3(0, BEND * s * s - 0.02f * MathF.Pow(s, 6), -HALF * s);
        for (int i = 0; i < SEGMENTS; i++)
        {
            float s0 = -1f + 2f * i / SEGMENTS, s1 = -1f + 2f * (i + 1) / SEGMENTS;
            var p0 = Stave(s0);
            var p1 = Stave(s1);
            var mid = (p0 + p1) / 2f;
            float pitch = MathF.Atan2(p1.Y - p0.Y, -(p1.Z - p0.Z));
            float thick = 0.03f * (1.3f - 0.6f * MathF.Abs((s0 + s1) / 2f));
            b.AddBox(new Part(Matrix4x4.CreateRotationX(pitch) * Matrix4x4.CreateTranslation(mid), i is 3 or 4 ? GRIP : DARKWOOD), new Vector3(0.025f, thick, Vector3.Distance(p0, p1) + 0.01f));
        }
        var tip = Stave(1f);
        b.AddBox(Part.At(new Vector3(0, tip.Y, GRIPPOINT.Z), STRING), new Vector3(0.006f, 0.006f, 2f * HALF));
        return b.Build("EnemyBow");
    }

    /// <summary>A long javelin held at its balance, the iron head ahead along -Z.</summary>
    static Mesh Javelin()
    {
        var b = new MeshBuilder();
        b.AddCylinder(Along(new Vector3(0, 0, 0.65f), WOOD), 0.016f, 0.016f, 1.45f, 5);
        b.AddCylinder(Along(new Vector3(0, 0, -0.8f), DARKIRON), 0.022f, 0f, 0.26f, 4);
        b.AddCylinder(Along(new Vector3(0, 0, 0.05f), GRIP), 0.021f, 0.021f, 0.16f, 5);
        return b.Build("EnemyJavelin");
    }
}
