using System.Numerics;
using Vartane.Platform;
using static Vartane.Content.Effects.EffectKit;

namespace Vartane.Content.Effects;

/// <summary>
/// "TorchFire" and "BowlFire": the flames the arena dressing hangs on the torch and bowl nodes, which sit on the top of
/// the glowing coals; a bowl's coals heap up above its node, so its fire starts higher. Sixteen of them burn at once, so
/// each keeps to a few particles: tongues of flame, a flickering halo, a few embers and a wisp of smoke. The tongues are
/// blended, not added: against the bright sky and sand added light washes out to white.
/// </summary>
public static class ArenaFireEffects
{
    public static void Register(AssetStore aStore)
    {
        var flame = Blended("Flame", EffectTextures.FLAME);
        var glow = Glowing("FireGlow", EffectTextures.GLOW);
        var ember = Glowing("Ember", EffectTextures.SPARK);
        var smoke = Blended("FireSmoke", EffectTextures.PUFF);
        Add(aStore, "TorchFire", () => pFire("TorchFire", 1f, 0f, flame.Value, glow.Value, ember.Value, smoke.Value));
        Add(aStore, "BowlFire", () => pFire("BowlFire", 2.4f, 0.32f, flame.Value, glow.Value, ember.Value, smoke.Value));
    }

    /// <summary>A fire <paramref name="aScale"/> times the size of a torch's, rising from <paramref name="aBase"/> above its node; a bigger fire carries more particles, not only bigger ones.</summary>
    static Node pFire(string aName, float aScale, float aBase, Material aFlame, Material aGlow, Material anEmber, Material aSmoke)
    {
        int Count(int aTorchCount) => (int)MathF.Round(aTorchCount * MathF.Sqrt(aScale));
        var root = NodeWith(aName);
        // Short-lived tongues of random size, so the outline keeps changing; slow, so they overlap into one flame. A quad's
        // tongue starts well below its centre, hence the lift.
        Child(root, "Flames", new ParticleEmitter
        {
            Material = aFlame, RatePerSecond = 18f * MathF.Sqrt(aScale), MaxParticles = Count(8), MinLifetime = 0.3f, MaxLifetime = 0.5f,
            MinSpeed = 0.25f * aScale, MaxSpeed = 0.5f * aScale, SpreadDegrees = 12f, Radius = 0.04f * aScale * aScale,
            MinSize = 0.36f * aScale, MaxSize = 0.56f * aScale, EndSizeFactor = 0.3f, Gravity = new Vector3(0f, 0.8f * aScale, 0f),
            StartColor = new Color(1f, 0.9f, 0.45f, 1f), EndColor = new Color(0.8f, 0.1f, 0.02f, 0.3f),
        }, new Vector3(0f, aBase + 0.15f * aScale, 0f));
        // A halo re-lit a few times a second at random sizes: the flicker on the stone.
        Child(root, "Glow", new ParticleEmitter
        {
            Material = aGlow, RatePerSecond = 6f, MaxParticles = 2, MinLifetime = 0.2f, MaxLifetime = 0.35f,
            MinSpeed = 0f, MaxSpeed = 0.1f, MinSize = 0.55f * aScale, MaxSize = 0.85f * aScale, EndSizeFactor = 1.15f,
            StartColor = new Color(1f, 0.55f, 0.15f, 0.6f), EndColor = new Color(1f, 0.35f, 0.05f, 0f),
        }, new Vector3(0f, aBase + 0.12f * aScale, 0f));
        Child(root, "Embers", new ParticleEmitter
        {
            Material = anEmber, RatePerSecond = 2.5f * MathF.Sqrt(aScale), MaxParticles = Count(3), MinLifetime = 0.8f, MaxLifetime = 1.4f,
            MinSpeed = 0.6f * aScale, MaxSpeed = 1.1f * aScale, SpreadDegrees = 30f, Radius = 0.06f * aScale,
            MinSize = 0.05f, MaxSize = 0.08f, EndSizeFactor = 0.5f, Gravity = new Vector3(0f, -0.35f, 0f),
            StartColor = new Color(1f, 0.75f, 0.35f, 1f), EndColor = new Color(1f, 0.25f, 0f, 0f),
        }, new Vector3(0f, aBase + 0.1f * aScale, 0f));
        Child(root, "Smoke", new ParticleEmitter
        {
            Material = aSmoke, RatePerSecond = 1.2f * MathF.Sqrt(aScale), MaxParticles = Count(2), MinLifetime = 1.3f, MaxLifetime = 1.8f,
            MinSpeed = 0.3f, MaxSpeed = 0.5f, SpreadDegrees = 15f, Radius = 0.05f * aScale,
            MinSize = 0.18f * aScale, MaxSize = 0.26f * aScale, EndSizeFactor = 3f, Gravity = new Vector3(0.05f, 0.1f, 0f),
            StartColor = new Color(0.22f, 0.19f, 0.17f, 0.35f), EndColor = new Color(0.45f, 0.42f, 0.4f, 0f),
        }, new Vector3(0f, aBase + 0.4f * aScale, 0f));
        return root;
    }
}
