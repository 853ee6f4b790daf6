using System.Numerics;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;
using static Vartane.Content.Effects.EffectKit;

namespace Vartane.Content.Effects;

/// <summary>
/// Charging and releasing: the glowing blade of a charged swing and the sparks of its spin, the dust and light the
/// raised shield gathers at the feet, the burst of a special shield and the ring of the landing shockwave.
/// </summary>
public static class ChargeEffects
{
    static readonly Color WHITEHOT = new(1f, 0.95f, 0.75f, 1f);
    static readonly Color ORANGEFADE = new(1f, 0.45f, 0.1f, 0f);
    static readonly Color DUST = new(0.82f, 0.72f, 0.54f, 0.55f);
    static readonly Color DUSTFADE = new(0.8f, 0.72f, 0.56f, 0f);
    static readonly Color GOLD = new(1f, 0.82f, 0.35f, 1f);
    static readonly Color GOLDFADE = new(1f, 0.55f, 0.1f, 0f);

    public static void Register(AssetStore aStore)
    {
        var glow = Glowing("Glow", EffectTextures.GLOW);
        var spark = Glowing("Spark", EffectTextures.SPARK);
        var star = Glowing("Star", EffectTextures.STAR);
        var dust = Blended("Dust", EffectTextures.PUFF);
        var tintedGlow = Blended("TintedGlow", EffectTextures.GLOW);

        Add(aStore, "SwordCharge", () =>
        {
            var root = NodeWith("SwordCharge", new ParticleEmitter
            {
                Material = glow.Value, RatePerSecond = 30f, MaxParticles = 12, MinLifetime = 0.2f, MaxLifetime = 0.35f,
                MaxSpeed = 0.2f, SpreadDegrees = 90f, Radius = 0.05f, MinSize = 0.38f, MaxSize = 0.56f, EndSizeFactor = 0.3f,
                StartColor = WHITEHOT, EndColor = ORANGEFADE,
            });
            Child(root, "Sparks", new ParticleEmitter
            {
                Material = spark.Value, RatePerSecond = 20f, MaxParticles = 12, MinLifetime = 0.2f, MaxLifetime = 0.4f,
                MinSpeed = 0.5f, MaxSpeed = 1.2f, SpreadDegrees = 90f, MinSize = 0.06f, MaxSize = 0.11f, StartColor = WHITEHOT, EndColor = ORANGEFADE,
            });
            return root;
        });
        // Follows the blade through the spin, so its particles trace the circle.
        Add(aStore, "SwordChargeStrike", () =>
        {
            var root = NodeWith("SwordChargeStrike", new ParticleEmitter
            {
                Material = glow.Value, RatePerSecond = 50f, MaxParticles = 20, MinLifetime = 0.12f, MaxLifetime = 0.2f,
                MaxSpeed = 0.1f, MinSize = 0.31f, MaxSize = 0.44f, EndSizeFactor = 0.4f, StartColor = WHITEHOT.WithAlpha(0.8f), EndColor = ORANGEFADE,
            });
            Child(root, "Sparks", new ParticleEmitter
            {
                Material = spark.Value, RatePerSecond = 60f, MaxParticles = 30, MinLifetime = 0.2f, MaxLifetime = 0.4f,
                MinSpeed = 0.5f, MaxSpeed = 1.5f, SpreadDegrees = 90f, MinSize = 0.08f, MaxSize = 0.14f,
                Gravity = new Vector3(0, -4f, 0), StartColor = WHITEHOT, EndColor = ORANGEFADE,
            });
            return root;
        });
        // Left in the world at the fighter's feet while the shield charges.
        Add(aStore, "ShieldCharge", () =>
        {
            var root = NodeWith("ShieldCharge", new ParticleEmitter
            {
                Material = dust.Value, RatePerSecond = 22f, MaxParticles = 30, MinLifetime = 0.7f, MaxLifetime = 1.1f,
                MinSpeed = 0.2f, MaxSpeed = 0.5f, SpreadDegrees = 45f, Radius = 0.6f, MinSize = 0.38f, MaxSize = 0.56f, EndSizeFactor = 1.6f,
                StartColor = DUST, EndColor = DUSTFADE,
            });
            Child(root, "Glow", new ParticleEmitter
            {
                Material = tintedGlow.Value, RatePerSecond = 12f, MaxParticles = 12, MinLifetime = 0.5f, MaxLifetime = 0.8f,
                MinSpeed = 0.5f, MaxSpeed = 1f, SpreadDegrees = 10f, Radius = 0.3f, MinSize = 0.44f, MaxSize = 0.62f, EndSizeFactor = 0.5f,
                StartColor = new Color(0.25f, 0.5f, 1f, 0.7f), EndColor = new Color(0.1f, 0.25f, 0.9f, 0f),
            }, new Vector3(0, 0.1f, 0));
            return root;
        });
        Add(aStore, "ShieldChargeHold", () => NodeWith("ShieldChargeHold", new ParticleEmitter
        {
            Material = star.Value, RatePerSecond = 25f, MaxParticles = 25, MinLifetime = 0.5f, MaxLifetime = 0.8f,
            MinSpeed = 1f, MaxSpeed = 2f, SpreadDegrees = 12f, Radius = 0.5f, MinSize = 0.16f, MaxSize = 0.26f, StartColor = GOLD, EndColor = GOLDFADE,
        }));
        // It plays once; the fighter removes it when it has.
        Add(aStore, "ShieldChargeRelease", () =>
        {
            var root = NodeWith("ShieldChargeRelease", new ParticleEmitter
            {
                Material = star.Value, Burst = 40, MaxParticles = 40, MinLifetime = 0.4f, MaxLifetime = 0.8f,
                MinSpeed = 3f, MaxSpeed = 6f, SpreadDegrees = 45f, MinSize = 0.19f, MaxSize = 0.32f, EndSizeFactor = 0.5f,
                Gravity = new Vector3(0, -6f, 0), StartColor = GOLD, EndColor = GOLDFADE,
            }.Once(1f));
            Child(root, "Dust", new ParticleEmitter
            {
                Material = dust.Value, Burst = 20, MaxParticles = 20, MinLifetime = 0.6f, MaxLifetime = 1f,
                MinSpeed = 1.5f, MaxSpeed = 3f, SpreadDegrees = 55f, Radius = 0.3f, MinSize = 0.5f, MaxSize = 0.75f, EndSizeFactor = 2f,
                Gravity = new Vector3(0, -1f, 0), StartColor = DUST, EndColor = DUSTFADE,
            }.Once(1f));
            return root;
        });
        var ring = new Lazy<(Mesh, Material)>(() => (ShockwaveRing(), new Material("ShockwaveEdge", new Color(1f, 0.85f, 0.55f))
        {
            MainTexture = null, Blend = BlendMode.Additive, ShaderName = "Unlit", DoubleSided = true,
        }));
        Add(aStore, "ShockwaveEdge", () =>
        {
            var node = NodeWith("ShockwaveEdge");
            node.AddComponent(new MeshRenderer { Mesh = ring.Value.Item1, Material = ring.Value.Item2, CastShadows = false });
            return node;
        });
    }

    /// <summary>
    /// A ring of diameter 1: the shockwave scales it to (diameter, 3, diameter). It is made 0.1 tall below its origin,
    /// which the game sets 0.3 above the floor, so the grown wall stands on the sand; bright at its foot, fading upwards,
    /// with a glowing skirt on the sand fading inwards.
    /// </summary>
    static Mesh ShockwaveRing() =>
        ShockwaveRingMesh.Build("ShockwaveEdge", aFoot: -0.1f, aTop: 0f, aLip: 0.05f, aWallInset: 0.99f, aSkirtInner: 0.8f,
            aSkirtLift: 0.001f, aFootBand: 0.02f, aSegments: 24);
}
