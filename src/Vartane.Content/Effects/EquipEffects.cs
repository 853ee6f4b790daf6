using System.Numerics;
using Vartane.Platform;
using static Vartane.Content.Effects.EffectKit;

namespace Vartane.Content.Effects;

/// <summary>
/// What rises round the fighter when his equipment changes (all shown for 2 s, hung on his root bone at his feet): a
/// golden shower for a new weapon and the level-up, a silver-blue one for a new shield, grey smoke and falling shards
/// when a worn-out one is replaced.
/// </summary>
public static class EquipEffects
{
    const float DURATION = 2f;

    public static void Register(AssetStore aStore)
    {
        var star = Glowing("Star", EffectTextures.STAR);
        var glow = Glowing("Glow", EffectTextures.GLOW);
        var smoke = Blended("Smoke", EffectTextures.PUFF);
        var shard = Blended("Shard", EffectTextures.SPARK);
        Add(aStore, "PickupWeapon", () => Shower("PickupWeapon", star.Value, glow.Value, new Color(1f, 0.85f, 0.35f, 1f), new Color(1f, 0.5f, 0.1f, 0f)));
        Add(aStore, "PickupShield", () => Shower("PickupShield", star.Value, glow.Value, new Color(0.8f, 0.9f, 1f, 1f), new Color(0.3f, 0.5f, 1f, 0f)));
        Add(aStore, "WeaponShieldDownGrade", () =>
        {
            var root = NodeWith("WeaponShieldDownGrade", new ParticleEmitter
            {
                Material = smoke.Value, Burst = 14, MaxParticles = 14, MinLifetime = 0.9f, MaxLifetime = 1.5f,
                MinSpeed = 0.3f, MaxSpeed = 0.9f, SpreadDegrees = 60f, Radius = 0.25f, MinSize = 0.44f, MaxSize = 0.69f, EndSizeFactor = 2.2f,
                Gravity = new Vector3(0, 0.4f, 0), StartColor = new Color(0.45f, 0.44f, 0.42f, 0.7f), EndColor = new Color(0.3f, 0.3f, 0.3f, 0f),
            }.Once(DURATION));
            Child(root, "Shards", new ParticleEmitter
            {
                Material = shard.Value, Burst = 16, MaxParticles = 16, MinLifetime = 0.6f, MaxLifetime = 1f,
                MinSpeed = 1.5f, MaxSpeed = 3f, SpreadDegrees = 55f, MinSize = 0.08f, MaxSize = 0.14f,
                Gravity = new Vector3(0, -9f, 0), StartColor = new Color(0.55f, 0.5f, 0.45f, 1f), EndColor = new Color(0.35f, 0.3f, 0.28f, 0.4f),
            }.Once(DURATION), new Vector3(0, 1f, 0));
            return root;
        });
    }

    /// <summary>Stars thrown out from the fighter's waist and falling round him, over a glow rising from his feet.</summary>
    static Node Shower(string aName, Material aStars, Material aGlow, Color aColour, Color aFade)
    {
        var root = NodeWith(aName);
        Child(root, "Stars", new ParticleEmitter
        {
            Material = aStars, Burst = 36, MaxParticles = 36, MinLifetime = 0.8f, MaxLifetime = 1.4f,
            MinSpeed = 1.5f, MaxSpeed = 3f, SpreadDegrees = 65f, Radius = 0.15f, MinSize = 0.16f, MaxSize = 0.29f, EndSizeFactor = 0.4f,
            Gravity = new Vector3(0, -2.5f, 0), StartColor = aColour, EndColor = aFade,
        }.Once(DURATION), new Vector3(0, 1f, 0));
        Child(root, "Glow", new ParticleEmitter
        {
            Material = aGlow, Burst = 14, MaxParticles = 14, MinLifetime = 0.6f, MaxLifetime = 1f,
            MinSpeed = 0.6f, MaxSpeed = 1.8f, SpreadDegrees = 5f, Radius = 0.3f, MinSize = 0.5f, MaxSize = 0.75f, EndSizeFactor = 0.5f,
            StartColor = aColour.WithAlpha(0.7f), EndColor = aFade,
        }.Once(DURATION), new Vector3(0, 0.1f, 0));
        return root;
    }
}
