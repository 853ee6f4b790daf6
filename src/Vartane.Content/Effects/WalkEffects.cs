/*
 * Registers three factories with the asset store under shared-bundle prefab names: two walking
 * particle emitters and a shadow quad. Registering builds no node, mesh or material; that work
 * sits in nested lambdas that run later. Both emitters go through one helper that wraps them in a
 * named node, while the shadow assembles its own node around a mesh and material held in a shared
 * lazy pair.
 */
using System.Numerics;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;

namespace Vartane.Content.Effects;

/// <summary>What the fighter leaves on the floor: blood splashes and sand puffs from his steps, and his blob shadow.</summary>
public static class WalkEffects
{
    public static void Register(AssetStore aStore)
    {
        var puff = EffectTextures.PUFF;
        // Emission follows distance, not time: at 6 per metre and at most 0.6 s of life, the cap
        // of 40 is reached only at about 11 metres a second (40 / (6 × 0.6)). Negative Y gravity
        // pulls the drops down as they shrink.
        aStore.Register(SharedBundle.Prefab("Effects/WalkBlood"), () => new ModelAsset("WalkBlood", () => Emitter("WalkBlood", new ParticleEmitter
        {
            Material = new Material("WalkBlood", Color.White) { MainTexture = puff.Value, Blend = BlendMode.Alpha, ShaderName = "Unlit" },
            RatePerMetre = 6f, MaxParticles = 40, MinLifetime = 0.3f, MaxLifetime = 0.6f, MinSpeed = 0.8f, MaxSpeed = 1.6f, SpreadDegrees = 40f,
            Radius = 0.15f, MinSize = 0.05f, MaxSize = 0.09f, EndSizeFactor = 0.6f, Gravity = new Vector3(0, -9f, 0),
            StartColor = new Color(0.5f, 0.02f, 0.02f, 0.95f), EndColor = new Color(0.3f, 0f, 0f, 0f),
        })));
        // Slight upward gravity and an end factor of 2.5 make the puffs rise and spread while
        // their alpha falls to zero.
        aStore.Register(SharedBundle.Prefab("Effects/WalkDustSmall"), () => new ModelAsset("WalkDustSmall", () => Emitter("WalkDustSmall", new ParticleEmitter
        {
            Material = new Material("WalkDustSmall", Color.White) { MainTexture = puff.Value, Blend = BlendMode.Alpha, ShaderName = "Unlit" },
            RatePerMetre = 4f, MaxParticles = 40, MinLifetime = 0.6f, MaxLifetime = 1f, MinSpeed = 0.2f, MaxSpeed = 0.5f, SpreadDegrees = 60f,
            Radius = 0.2f, MinSize = 0.15f, MaxSize = 0.25f, EndSizeFactor = 2.5f, Gravity = new Vector3(0, 0.3f, 0),
            StartColor = new Color(0.8f, 0.7f, 0.52f, 0.5f), EndColor = new Color(0.8f, 0.72f, 0.56f, 0f),
        })));
        // Mesh and material are made together on first use and then shared, so changing this
        // material's colour on one shadow changes it on all of them.
        var blob = new Lazy<(Mesh, Material)>(() => (
            new MeshBuilder().AddQuad(Part.At(Vector3.Zero, new Vector3(0, 180, 0), Color.White), new Vector2(1.3f, 1.3f), Vector2.Zero, Vector2.One).Build("ShadowBlob"),
            new Material("ShadowBlob_Material", new Color(0f, 0f, 0f, 0.55f)) { MainTexture = EffectTextures.SoftDisc("ShadowBlob", 0.6f), Blend = BlendMode.Alpha, ShaderName = "Unlit", DoubleSided = true }));
        // A flat disc facing its local +Z; the game lays it down with a -90 degree turn about X.
        aStore.Register(SharedBundle.Prefab("Misc/ShadowBlob_Prefab"), () => new ModelAsset("ShadowBlob_Prefab", () =>
        {
            var node = new Node("ShadowBlob_Prefab");
            node.AddComponent(new MeshRenderer { Mesh = blob.Value.Item1, Material = blob.Value.Item2, CastShadows = false, IsShadow = true });
            return node;
        }));
    }

    static Node Emitter(string aName, ParticleEmitter anEmitter)
    {
        var node = new Node(aName);
        node.AddComponent(anEmitter);
        return node;
    }
}
