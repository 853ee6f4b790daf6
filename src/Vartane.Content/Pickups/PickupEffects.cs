/*
 * Fills the asset store with the node trees shown when a crate is struck or broken, a pickup
 * waits, or a bomb burns and bursts. Register prepares lazy materials and meshes, then passes a
 * name and a builder to Add for each effect; builders share those lazies, so each is created once,
 * on first use. Splinters, Sparks and Dust supply the one-shot bursts, with count and speed or
 * size setting a hit apart from a break. Debris adds solid pieces cut by Chunk, and needs a
 * running engine and the crate material in the store when its builder runs, not when Register
 * does.
 */
using System.Numerics;
using Vartane.Content.Effects;
using Vartane.Content.Models;
using Vartane.Content.Models.Geometry;
using Vartane.Content.Models.Textures;
using Vartane.Platform;
using static Vartane.Content.Effects.EffectKit;

namespace Vartane.Content.Pickups;

/// <summary>
/// Crates struck and broken (splinters and dust from wood, sparks from metal and the orb, a few real planks or iron
/// plates tumbling away when one breaks), the glow that marks a pickup, and the bomb: a fireball with smoke and
/// embers, and the red ring of its shockwave racing over the sand.
/// </summary>
public static class PickupEffects
{
    /// <summary>
    /// The colours work as start and end pairs: each FADE partner has alpha 0, so a particle thins
    /// out instead of popping away, and its hue shifts on the way. GOLDGLOW has no partner and
    /// fades through WithAlpha(0).
    /// </summary>
    static readonly Color SPLINTER = new(0.7f, 0.5f, 0.28f, 1f);
    static readonly Color SPLINTERFADE = new(0.5f, 0.35f, 0.2f, 0f);
    static readonly Color DUST = new(0.82f, 0.72f, 0.54f, 0.6f);
    static readonly Color DUSTFADE = new(0.8f, 0.72f, 0.56f, 0f);
    static readonly Color HOT = new(1f, 0.95f, 0.7f, 1f);
    static readonly Color HOTFADE = new(1f, 0.5f, 0.1f, 0f);
    static readonly Color GOLDGLOW = new(1f, 0.8f, 0.35f, 0.22f);
    static readonly Color SMOKE = new(0.25f, 0.22f, 0.2f, 0.5f);
    static readonly Color SMOKEFADE = new(0.35f, 0.32f, 0.3f, 0f);

    static readonly Lazy<Texture> SHARD = new(() => ProceduralTexture.Paint("Splinter", 32, 32, (u, v) =>
    {
        // A thin diagonal sliver, thicker in the middle.
        float along = (u + v) * 0.5f, across = MathF.Abs(u - v);
        // Half-width of the sliver, measured as the difference of u and v: 0.12 at the middle
        // (along = 0.5), 0.06 at along = 0.25, and zero at the corners.
        float width = 0.12f * (1f - MathF.Abs(along - 0.5f) * 2f);
        // Alpha is either 1 or 0, giving a hard-edged chip. The limits on along cut off the tips,
        // where the width has shrunk to about 0.02, less than one texel of 1/32.
        return Color.White.WithAlpha(across < width && along > 0.08f && along < 0.92f ? 1f : 0f);
    }));

    public static void Register(AssetStore aStore)
    {
        var spark = Glowing("CrateSpark", EffectTextures.SPARK);
        var glow = Glowing("PickupGlow", EffectTextures.GLOW);
        var star = Glowing("PickupStar", EffectTextures.STAR);
        var flame = Glowing("BombFlame", EffectTextures.FLAME);
        var dust = Blended("CrateDust", EffectTextures.PUFF);
        var shard = Blended("CrateSplinter", SHARD);
        // One mesh serves all the planks, whatever their number; its colours are baked in by
        // Chunk, so wood and iron debris can share the crate material.
        var plank = new Lazy<Mesh>(() => Chunk("Plank", new Vector3(0.5f, 0.05f, 0.14f), Palette.WOOD));
        var plate = new Lazy<Mesh>(() => Chunk("Plate", new Vector3(0.36f, 0.03f, 0.3f), new Color(0.45f, 0.5f, 0.58f)));

        Add(aStore, "CrateWoodHitPS", () =>
        {
            var root = NodeWith("CrateWoodHitPS", Splinters(shard.Value, 14, 2f, 4f));
            Child(root, "Dust", Dust(dust.Value, 6, 0.4f));
            return root;
        });
        Add(aStore, "CrateWoodDestroyPS", () =>
        {
            var root = NodeWith("CrateWoodDestroyPS", Splinters(shard.Value, 60, 3f, 7f));
            Child(root, "Dust", Dust(dust.Value, 16, 0.8f));
            Debris(aStore, root, plank.Value, 6);
            return root;
        });
        Add(aStore, "CrateMetalHitPS", () => NodeWith("CrateMetalHitPS", Sparks(spark.Value, 18, 3f, 7f)));
        Add(aStore, "CrateMetalDestroyPS", () =>
        {
            var root = NodeWith("CrateMetalDestroyPS", Sparks(spark.Value, 50, 4f, 9f));
            Child(root, "Flash", new ParticleEmitter
            {
                Material = glow.Value, Burst = 1, MaxParticles = 1, MinLifetime = 0.25f, MaxLifetime = 0.25f, MaxSpeed = 0f,
                MinSize = 2.5f, MaxSize = 2.5f, EndSizeFactor = 1.5f, StartColor = HOT, EndColor = HOTFADE,
            }.Once(0.3f));
            Child(root, "Dust", Dust(dust.Value, 10, 0.6f));
            Debris(aStore, root, plate.Value, 4);
            return root;
        });
        // Marks a pickup as good to take: a warm halo behind it and stars rising round it.
        Add(aStore, "PickupIdlePS", () =>
        {
            // Runs without Once, since the halo must last as long as the pickup. The cap leaves
            // room for the rate: 3 a second living at most 1.3 seconds is 3.9, under 4. Raise
            // MaxParticles along with rate or lifetime, or the cap will start to hold particles
            // back.
            var root = NodeWith("PickupIdlePS", new ParticleEmitter
            {
                Material = glow.Value, RatePerSecond = 3f, MaxParticles = 4, MinLifetime = 1f, MaxLifetime = 1.3f, MaxSpeed = 0.05f,
                MinSize = 0.9f, MaxSize = 1.1f, EndSizeFactor = 1.1f, WorldSpace = false, StartColor = GOLDGLOW, EndColor = GOLDGLOW.WithAlpha(0f),
            });
            Child(root, "Stars", new ParticleEmitter
            {
                Material = star.Value, RatePerSecond = 10f, MaxParticles = 16, MinLifetime = 0.8f, MaxLifetime = 1.4f,
                MinSpeed = 0.4f, MaxSpeed = 0.8f, SpreadDegrees = 10f, Radius = 0.45f, MinSize = 0.08f, MaxSize = 0.14f,
                StartColor = new Color(1f, 0.95f, 0.6f, 1f), EndColor = new Color(1f, 0.7f, 0.2f, 0f),
            }, new Vector3(0, -0.9f, 0));
            // The pickup floats one unit above the sand, so -0.95 puts this glow just clear of the
            // floor.
            Child(root, "FloorGlow", new ParticleEmitter
            {
                Material = glow.Value, RatePerSecond = 2f, MaxParticles = 3, MinLifetime = 1f, MaxLifetime = 1.2f, MaxSpeed = 0f,
                MinSize = 1f, MaxSize = 1f, EndSizeFactor = 1f, WorldSpace = false,
                StartColor = new Color(1f, 0.75f, 0.3f, 0.2f), EndColor = new Color(1f, 0.75f, 0.3f, 0f),
            }, new Vector3(0, -0.95f, 0));
            return root;
        });
        Add(aStore, "BombExplosion", () =>
        {
            // The layers outlast one another: this flash is gone after 0.35 seconds, the fireball
            // after at most 0.8, and the smoke lingers up to 2.2.
            var root = NodeWith("BombExplosion", new ParticleEmitter
            {
                Material = glow.Value, Burst = 1, MaxParticles = 1, MinLifetime = 0.35f, MaxLifetime = 0.35f, MaxSpeed = 0f,
                MinSize = 7f, MaxSize = 7f, EndSizeFactor = 1.6f, StartColor = HOT, EndColor = HOTFADE,
            }.Once(0.4f));
            Child(root, "Fireball", new ParticleEmitter
            {
                Material = flame.Value, Burst = 30, MaxParticles = 30, MinLifetime = 0.4f, MaxLifetime = 0.8f,
                MinSpeed = 2f, MaxSpeed = 5f, SpreadDegrees = 70f, Radius = 0.4f, MinSize = 1.2f, MaxSize = 2f, EndSizeFactor = 1.8f,
                StartColor = new Color(1f, 0.7f, 0.2f, 1f), EndColor = new Color(0.9f, 0.2f, 0.05f, 0f),
            }.Once(1f));
            // Takes the blended dust material rather than a glowing one, because dark grey has to
            // cover what is behind it. Its gravity points upwards, so the smoke keeps climbing.
            Child(root, "Smoke", new ParticleEmitter
            {
                Material = dust.Value, Burst = 20, MaxParticles = 20, MinLifetime = 1.2f, MaxLifetime = 2.2f,
                MinSpeed = 1f, MaxSpeed = 2.5f, SpreadDegrees = 60f, Radius = 0.6f, MinSize = 1.2f, MaxSize = 2f, EndSizeFactor = 2.5f,
                Gravity = new Vector3(0, 0.6f, 0), StartColor = SMOKE, EndColor = SMOKEFADE,
            }.Once(2.5f));
            Child(root, "Embers", Sparks(spark.Value, 60, 6f, 13f));
            return root;
        });
        // Mesh and material are made together and handed to each Shockwave node, so a change to
        // this material is meant for all of them.
        var ring = new Lazy<(Mesh, Material)>(() => (ShockwaveRing(), new Material("Shockwave", new Color(1f, 0.3f, 0.08f))
        {
            MainTexture = null, Blend = BlendMode.Alpha, ShaderName = "Unlit", DoubleSided = true,
        }));
        Add(aStore, "Shockwave", () =>
        {
            // Only a still ring of diameter 1: no growth is set here, so the code that shows it
            // has to scale the node.
            var node = NodeWith("Shockwave");
            node.AddComponent(new MeshRenderer { Mesh = ring.Value.Item1, Material = ring.Value.Item2, CastShadows = false });
            return node;
        });
        // PickupModels loads this by name and hangs it at the tip of the bomb's fuse, so a rename
        // must be made there too. It has no Once and keeps sparking.
        Add(aStore, "BombFuse", () => NodeWith("BombFuse", new ParticleEmitter
        {
            Material = spark.Value, RatePerSecond = 40f, MaxParticles = 20, MinLifetime = 0.15f, MaxLifetime = 0.3f,
            MinSpeed = 0.5f, MaxSpeed = 1.5f, SpreadDegrees = 80f, MinSize = 0.06f, MaxSize = 0.12f,
            Gravity = new Vector3(0, -3f, 0), StartColor = HOT, EndColor = HOTFADE,
        }));
    }

    /// <summary>
    /// aMin and aMax are launch speeds. Burst equals MaxParticles so the whole burst fits, and the
    /// time given to Once stays just above MaxLifetime, as in the other one-shot emitters here;
    /// change them together. The strong gravity keeps chips low: one shot straight up at 7 peaks
    /// after 0.5 seconds, 1.75 units up.
    /// </summary>
    static ParticleEmitter Splinters(Material aMaterial, int aCount, float aMin, float aMax) => new ParticleEmitter
    {
        Material = aMaterial, Burst = aCount, MaxParticles = aCount, MinLifetime = 0.5f, MaxLifetime = 0.9f,
        MinSpeed = aMin, MaxSpeed = aMax, SpreadDegrees = 70f, Radius = 0.3f, MinSize = 0.2f, MaxSize = 0.4f,
        Gravity = new Vector3(0, -14f, 0), StartColor = SPLINTER, EndColor = SPLINTERFADE,
    }.Once(1f);

    static ParticleEmitter Sparks(Material aMaterial, int aCount, float aMin, float aMax) => new ParticleEmitter
    {
        Material = aMaterial, Burst = aCount, MaxParticles = aCount, MinLifetime = 0.25f, MaxLifetime = 0.6f,
        MinSpeed = aMin, MaxSpeed = aMax, SpreadDegrees = 80f, Radius = 0.2f, MinSize = 0.06f, MaxSize = 0.13f,
        Gravity = new Vector3(0, -9f, 0), StartColor = HOT, EndColor = HOTFADE,
    }.Once(0.7f);

    /// <summary>
    /// aSize is the smallest puff at birth; the largest is half as big again, and both double with
    /// age. With 0.8, puffs start at 0.8 to 1.2 and end at 1.6 to 2.4.
    /// </summary>
    static ParticleEmitter Dust(Material aMaterial, int aCount, float aSize) => new ParticleEmitter
    {
        Material = aMaterial, Burst = aCount, MaxParticles = aCount, MinLifetime = 0.6f, MaxLifetime = 1.1f,
        MinSpeed = 0.5f, MaxSpeed = 1.5f, SpreadDegrees = 45f, Radius = 0.4f, MinSize = aSize, MaxSize = aSize * 1.5f, EndSizeFactor = 2f,
        Gravity = new Vector3(0, -0.5f, 0), StartColor = DUST, EndColor = DUSTFADE,
    }.Once(1.2f);

    /// <summary>Pieces of the broken crate thrown up and out; they lie on the loose-parts layer, pushing no one.</summary>
    static void Debris(AssetStore aStore, Node aRoot, Mesh aMesh, int aCount)
    {
        var material = aStore.Load<Material>(SharedBundle.Material(CrateModels.MATERIAL));
        // A negative answer, meaning no such layer, becomes layer 0 through Math.Max below.
        int layer = Engine.Current.Layers.NameToLayer("Gib");
        for (int i = 0; i < aCount; i++)
        {
            // Each piece gets its own slice of the circle and a random shift of up to 0.6 of it,
            // for a Value between 0 and 1. Six pieces have slices of 60 degrees and shifts up to
            // 36, so neighbours stay at least 24 degrees apart.
            float angle = (i + GameRandom.Effects.Value * 0.6f) * MathF.Tau / aCount;
            var outwards = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var piece = new Node("Debris" + i) { LocalPosition = outwards * 0.25f, Layer = Math.Max(layer, 0) };
            piece.LocalRotation = MathUtil.FromEuler(GameRandom.Effects.Range(0f, 360f), GameRandom.Effects.Range(0f, 360f), 0f);
            piece.AddComponent(new MeshRenderer { Mesh = aMesh, Material = material });
            // The box is sized from the mesh bounds and given no centre, which suits Chunk's
            // meshes because their bounds are symmetric about the origin.
            piece.AddComponent(new BoxCollider { Size = aMesh.Bounds().Max - aMesh.Bounds().Min });
            piece.AddComponent(new Rigidbody
            {
                Mass = 0.3f, Velocity = outwards * GameRandom.Effects.Range(2f, 4f) + new Vector3(0, GameRandom.Effects.Range(4f, 6f), 0),
                AngularVelocity = GameRandom.Effects.OnUnitSphere * 10f,
            });
            aRoot.AddChild(piece);
        }
    }

    static Mesh Chunk(string aName, Vector3 aSize, Color aColor)
    {
        var b = new MeshBuilder();
        b.AddBox(Part.At(Vector3.Zero, aColor), aSize);
        // A darker band across the piece, 30% of the length from its middle. It is 5% thicker than
        // the body so that its faces stand proud and do not flicker against the body's; on the
        // plank it sits at x = 0.15, is 0.05 long and 0.0525 thick.
        b.AddBox(Part.At(new Vector3(aSize.X * 0.3f, 0, 0), Palette.Shade(aColor, 0.7f)), aSize * new Vector3(0.1f, 1.05f, 1.05f));
        return b.Build("Crate" + aName);
    }

    /// <summary>
    /// A ring of diameter 1, a third of a unit tall below its origin: scaled to (diameter, 3, diameter) from the
    /// pickup's floating point a unit above the sand, its wall stands on the floor, red at the foot and fading up.
    /// Blended, not added: an added red washes out to white on the bright sand.
    /// </summary>
    static Mesh ShockwaveRing() =>
        ShockwaveRingMesh.Build("Shockwave", aFoot: -1f / 3f, aTop: -0.05f, aLip: 0.02f, aWallInset: 0.985f, aSkirtInner: 0.75f,
            aSkirtLift: 0.003f, aFootBand: 0.05f, aSegments: 32);
}
