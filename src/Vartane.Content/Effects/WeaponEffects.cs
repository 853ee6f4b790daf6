using System.Numerics;
using Vartane.Platform;
using static Vartane.Content.Effects.EffectKit;

namespace Vartane.Content.Effects;

/// <summary>
/// "Effects/Weapons/": what each special weapon shows in its own colours: a flash round the fighter as he picks it up,
/// a glow at its tip while he holds it, and the shards and smoke it bursts into when its last use is spent.
/// </summary>
public static class WeaponEffects
{
    const float BREAK_TIME = 2f;
    const float INTRO_TIME = 2f;

    public static void Register(AssetStore aStore)
    {
        var glow = Glowing("Glow", EffectTextures.GLOW);
        var spark = Glowing("Spark", EffectTextures.SPARK);
        var flame = Glowing("Flame", EffectTextures.FLAME);
        var tintedGlow = Blended("TintedGlow", EffectTextures.GLOW);
        var smoke = Blended("Smoke", EffectTextures.PUFF);
        var shard = Blended("Shard", EffectTextures.SPARK);

        var families = new (string Name, Color Colour, Lazy<Material> Glow, Lazy<Material> Held)[]
        {
            ("Flame", new Color(1f, 0.5f, 0.12f, 1f), glow, flame),
            ("Axe", new Color(1f, 0.2f, 0.15f, 1f), glow, spark),
            // Blue light added over the sand washes out to white: blended instead.
            ("Spear", new Color(0.35f, 0.75f, 1f, 1f), tintedGlow, tintedGlow),
        };
        foreach (var f in families)
        {
            Add(aStore, "Weapons/" + f.Name + "Intro", () => Intro(f.Name + "Intro", f.Glow.Value, spark.Value, f.Colour));
            Add(aStore, "Weapons/" + f.Name + "Blade", () => Held(f.Name + "Blade", f.Held.Value, f.Colour));
            Add(aStore, "Weapons/" + f.Name + "Break", () => Break(f.Name + "Break", smoke.Value, shard.Value, f.Colour));
        }
        var gunSmoke = new Color(0.8f, 0.78f, 0.74f, 0.5f);
        Add(aStore, "Weapons/ShotgunIntro", () => Intro("ShotgunIntro", glow.Value, spark.Value, new Color(1f, 0.85f, 0.5f, 1f)));
        // A wisp of smoke curling from the barrels.
        Add(aStore, "Weapons/ShotgunSmoke", () => NodeWith("ShotgunSmoke", new ParticleEmitter
        {
            Material = smoke.Value, RatePerSecond = 6f, MaxParticles = 10, MinLifetime = 0.6f, MaxLifetime = 1f,
            MinSpeed = 0.2f, MaxSpeed = 0.4f, SpreadDegrees = 15f, MinSize = 0.06f, MaxSize = 0.1f, EndSizeFactor = 3f,
            StartColor = gunSmoke, EndColor = gunSmoke.WithAlpha(0f),
        }));
        Add(aStore, "Weapons/ShotgunBreak", () => Break("ShotgunBreak", smoke.Value, shard.Value, new Color(0.5f, 0.5f, 0.55f, 1f)));
    }

    /// <summary>A ring of light flaring out round the fighter's waist, with sparks thrown up.</summary>
    static Node Intro(string aName, Material aGlow, Material aSparks, Color aColour)
    {
        var root = NodeWith(aName, new ParticleEmitter
        {
            Material = aGlow, Burst = 20, MaxParticles = 20, MinLifetime = 0.4f, MaxLifetime = 0.7f,
            MinSpeed = 2f, MaxSpeed = 3f, Direction = Vector3.UnitX, SpreadDegrees = 180f, Radius = 0.2f,
            MinSize = 0.4f, MaxSize = 0.6f, EndSizeFactor = 0.3f, StartColor = aColour.WithAlpha(0.8f), EndColor = aColour.WithAlpha(0f),
        }.Once(INTRO_TIME), new Vector3(0, 1f, 0));
        Child(root, "Sparks", new ParticleEmitter
        {
            Material = aSparks, Burst = 30, MaxParticles = 30, MinLifetime = 0.6f, MaxLifetime = 1.1f,
            MinSpeed = 2f, MaxSpeed = 4f, SpreadDegrees = 40f, MinSize = 0.08f, MaxSize = 0.15f,
            Gravity = new Vector3(0, -5f, 0), StartColor = Color.White, EndColor = aColour.WithAlpha(0f),
        }.Once(INTRO_TIME));
        return root;
    }

    /// <summary>A small steady glow at the tip of the held weapon.</summary>
    static Node Held(string aName, Material aMaterial, Color aColour) => NodeWith(aName, new ParticleEmitter
    {
        Material = aMaterial, RatePerSecond = 18f, MaxParticles = 12, MinLifetime = 0.2f, MaxLifetime = 0.4f,
        MinSpeed = 0.1f, MaxSpeed = 0.4f, SpreadDegrees = 60f, Radius = 0.05f, MinSize = 0.12f, MaxSize = 0.2f, EndSizeFactor = 0.3f,
        Gravity = new Vector3(0, 0.8f, 0), StartColor = aColour.WithAlpha(0.8f), EndColor = aColour.WithAlpha(0f),
    });

    /// <summary>The weapon shattering at the fighter's hand: shards in its colour falling, grey smoke rising.</summary>
    static Node Break(string aName, Material aSmoke, Material aShards, Color aColour)
    {
        var root = NodeWith(aName, new ParticleEmitter
        {
            Material = aShards, Burst = 24, MaxParticles = 24, MinLifetime = 0.6f, MaxLifetime = 1f,
            MinSpeed = 2f, MaxSpeed = 4f, SpreadDegrees = 60f, MinSize = 0.08f, MaxSize = 0.16f,
            Gravity = new Vector3(0, -9f, 0), StartColor = aColour, EndColor = aColour.WithAlpha(0.3f),
        }.Once(BREAK_TIME), new Vector3(0, 1.1f, 0));
        Child(root, "Smoke", new ParticleEmitter
        {
            Material = aSmoke, Burst = 10, MaxParticles = 10, MinLifetime = 0.8f, MaxLifetime = 1.3f,
            MinSpeed = 0.3f, MaxSpeed = 0.8f, SpreadDegrees = 50f, Radius = 0.15f, MinSize = 0.35f, MaxSize = 0.55f, EndSizeFactor = 2f,
            Gravity = new Vector3(0, 0.4f, 0), StartColor = new Color(0.5f, 0.48f, 0.45f, 0.6f), EndColor = new Color(0.4f, 0.4f, 0.4f, 0f),
        }.Once(BREAK_TIME));
        return root;
    }
}
