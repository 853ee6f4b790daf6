using System.Numerics;
using Vartane.Platform;
using static Vartane.Content.Effects.EffectKit;

namespace Vartane.Content.Effects;

/// <summary>
/// The power modes: rage burns the fighter and his blade, fury leaves a blue streak as he dashes, healing wraps him in
/// green motes. Each mode also has the burst shown at his feet when it starts.
/// </summary>
public static class PowerModeEffects
{
    static readonly Color FIRE = new(1f, 0.62f, 0.18f, 0.9f);
    static readonly Color EMBER = new(0.75f, 0.08f, 0f, 0f);
    static readonly Color FURY = new(0.2f, 0.5f, 1f, 0.8f);
    static readonly Color FURYFADE = new(0.1f, 0.2f, 0.9f, 0f);
    static readonly Color HEAL = new(0.2f, 1f, 0.25f, 1f);
    static readonly Color HEALFADE = new(0.05f, 0.6f, 0.1f, 0f);

    public static void Register(AssetStore aStore)
    {
        var flame = Glowing("Flame", EffectTextures.FLAME);
        var glow = Glowing("Glow", EffectTextures.GLOW);
        var spark = Glowing("Spark", EffectTextures.SPARK);
        var star = Glowing("Star", EffectTextures.STAR);
        // Added over the bright sand, blue and green light washes out to white: those are blended instead.
        var tintedGlow = Blended("TintedGlow", EffectTextures.GLOW);
        var tintedStar = Blended("TintedStar", EffectTextures.STAR);

        // Flames licking up the whole body; the game turns its emission on and off.
        Add(aStore, "CharacterOnFire", () => NodeWith("CharacterOnFire", new ParticleEmitter
        {
            Material = flame.Value, RatePerSecond = 45f, MaxParticles = 45, MinLifetime = 0.35f, MaxLifetime = 0.65f,
            MinSpeed = 0.8f, MaxSpeed = 1.6f, SpreadDegrees = 12f, Radius = 0.32f, MinSize = 0.35f, MaxSize = 0.56f, EndSizeFactor = 0.35f,
            Gravity = new Vector3(0, 1.2f, 0), StartColor = FIRE, EndColor = EMBER,
        }));
        Add(aStore, "WeaponOnFire", () => NodeWith("WeaponOnFire", new ParticleEmitter
        {
            Material = flame.Value, RatePerSecond = 40f, MaxParticles = 30, MinLifetime = 0.25f, MaxLifetime = 0.45f,
            MinSpeed = 0.3f, MaxSpeed = 0.8f, SpreadDegrees = 20f, Radius = 0.1f, MinSize = 0.22f, MaxSize = 0.38f, EndSizeFactor = 0.3f,
            Gravity = new Vector3(0, 1.5f, 0), StartColor = FIRE, EndColor = EMBER,
        }));
        // Shown while the fury dash moves: a blue streak behind the fighter.
        Add(aStore, "PlayerDash", () => NodeWith("PlayerDash", new ParticleEmitter
        {
            Material = tintedGlow.Value, RatePerSecond = 12f, RatePerMetre = 10f, MaxParticles = 40, MinLifetime = 0.3f, MaxLifetime = 0.5f,
            MinSpeed = 0.1f, MaxSpeed = 0.5f, SpreadDegrees = 60f, Radius = 0.35f, MinSize = 0.5f, MaxSize = 0.75f, EndSizeFactor = 1.8f,
            StartColor = FURY, EndColor = FURYFADE,
        }, new Vector3(0, 0.5f, 0)));
        Add(aStore, "RagePickup", () => Burst("RagePickup", flame.Value, spark.Value, FIRE, EMBER, new Color(1f, 0.85f, 0.4f, 1f), 1.2f));
        Add(aStore, "FuryPickup", () => Burst("FuryPickup", tintedGlow.Value, spark.Value, FURY, FURYFADE, new Color(0.85f, 0.95f, 1f, 1f), 1.2f));
        Add(aStore, "HealthPickup", () => Burst("HealthPickup", tintedGlow.Value, tintedStar.Value, HEAL, HEALFADE, new Color(0.45f, 1f, 0.4f, 1f), 1.5f));
        // Ten seconds of green motes drifting up around the fighter while he cannot be hurt.
        Add(aStore, "HealthMode", () => NodeWith("HealthMode", new ParticleEmitter
        {
            Material = tintedStar.Value, RatePerSecond = 14f, MaxParticles = 25, MinLifetime = 0.8f, MaxLifetime = 1.3f,
            MinSpeed = 0.4f, MaxSpeed = 0.8f, SpreadDegrees = 10f, Radius = 0.45f, MinSize = 0.22f, MaxSize = 0.32f, EndSizeFactor = 0.5f,
            StartColor = HEAL, EndColor = HEALFADE,
        }, new Vector3(0, 0.4f, 0)));
    }

    /// <summary>A mode starting: a column rising from the feet and sparks thrown out and up, in the mode's colours.</summary>
    static Node Burst(string aName, Material aColumn, Material aSparks, Color aStart, Color anEnd, Color aSparkColor, float aDuration)
    {
        var root = NodeWith(aName, new ParticleEmitter
        {
            // Spread speeds stretch one burst into a rising column.
            Material = aColumn, Burst = 26, MaxParticles = 26, MinLifetime = 0.5f, MaxLifetime = 0.9f,
            MinSpeed = 0.8f, MaxSpeed = 4f, SpreadDegrees = 6f, Radius = 0.35f, MinSize = 0.38f, MaxSize = 0.62f, EndSizeFactor = 0.4f,
            StartColor = aStart, EndColor = anEnd,
        }.Once(aDuration));
        Child(root, "Sparks", new ParticleEmitter
        {
            Material = aSparks, Burst = 32, MaxParticles = 32, MinLifetime = 0.5f, MaxLifetime = aDuration * 0.8f,
            MinSpeed = 2f, MaxSpeed = 4.5f, SpreadDegrees = 45f, MinSize = 0.13f, MaxSize = 0.22f, EndSizeFactor = 0.5f,
            Gravity = new Vector3(0, -4f, 0), StartColor = aSparkColor, EndColor = anEnd,
        }.Once(aDuration), new Vector3(0, 0.2f, 0));
        return root;
    }
}
