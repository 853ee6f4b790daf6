using System.Numerics;
using Vartane.Platform;
using static Vartane.Content.Effects.EffectKit;

namespace Vartane.Content.Effects;

/// <summary>
/// What a struck, dying or running enemy throws off: "GutHit1" to "GutHit4", a killing blow's burst of gore from the
/// belly (the game places it like the blood spray, at the enemy's feet, turned away from the fighter, so +Z is the
/// blow's direction); "SparksHit", a blow ringing off a shield (hung 0.2 behind the shield's origin, the shield's face
/// looking along -Z); "GibTrail", the blood a flying limb sheds; and "DirtDust", the sand kicked up while running,
/// whose rate the game sets from the enemy's speed. The burning enemy wears the fighter's "CharacterOnFire".
/// </summary>
public static class EnemyEffects
{
    static readonly Color GORE = new(0.5f, 0.03f, 0.03f, 1f);
    static readonly Color FLESH = new(0.72f, 0.28f, 0.26f, 1f);
    static readonly Color GOREFADE = new(0.3f, 0f, 0f, 0f);
    const float GUTDURATION = 1.2f;

    /// <summary>Each burst's direction in the effect's space and its count of chunks.</summary>
    static readonly (Vector3 Direction, float Spread, int Chunks)[] BURSTS =
    [
        (new Vector3(0f, 0.8f, 1f), 30f, 14),
        (new Vector3(0.7f, 1f, 0.7f), 35f, 12),
        (new Vector3(-0.7f, 1f, 0.7f), 35f, 12),
        (new Vector3(0f, 1f, 0.2f), 45f, 18),
    ];

    public static void Register(AssetStore aStore)
    {
        var drop = Blended("BloodDrop", EffectTextures.PUFF);
        var spark = Glowing("Spark", EffectTextures.SPARK);
        var glow = Glowing("Glow", EffectTextures.GLOW);
        var dust = Blended("Dust", EffectTextures.PUFF);

        for (int i = 0; i < BURSTS.Length; i++)
        {
            var (direction, spread, chunks) = BURSTS[i];
            string name = "GutHit" + (i + 1);
            Add(aStore, name, () =>
            {
                // Heavy pink-red chunks arc out and drop, with a thick spray and a red cloud at the wound.
                var root = NodeWith(name);
                var burst = Child(root, "Chunks", new ParticleEmitter
                {
                    Material = drop.Value, Burst = chunks, MaxParticles = chunks, MinLifetime = 0.5f, MaxLifetime = 0.8f,
                    MinSpeed = 2.5f, MaxSpeed = 4.5f, Direction = direction, SpreadDegrees = spread, Radius = 0.1f,
                    MinSize = 0.09f, MaxSize = 0.17f, EndSizeFactor = 0.9f, Gravity = new Vector3(0, -12f, 0), StartColor = FLESH, EndColor = GORE.WithAlpha(0.6f),
                }.Once(GUTDURATION), new Vector3(0, 0.95f, 0));
                Child(burst, "Spray", new ParticleEmitter
                {
                    Material = drop.Value, Burst = 30, MaxParticles = 30, MinLifetime = 0.35f, MaxLifetime = 0.7f,
                    MinSpeed = 2f, MaxSpeed = 5f, Direction = direction, SpreadDegrees = spread + 10f, MinSize = 0.08f, MaxSize = 0.16f,
                    Gravity = new Vector3(0, -9.8f, 0), StartColor = GORE, EndColor = GOREFADE,
                }.Once(GUTDURATION));
                Child(burst, "Cloud", new ParticleEmitter
                {
                    Material = drop.Value, Burst = 6, MaxParticles = 6, MinLifetime = 0.4f, MaxLifetime = 0.7f, MinSpeed = 0.2f, MaxSpeed = 0.6f,
                    Direction = direction, SpreadDegrees = 50f, MinSize = 0.4f, MaxSize = 0.6f, EndSizeFactor = 2f,
                    StartColor = GORE.WithAlpha(0.7f), EndColor = GOREFADE,
                }.Once(GUTDURATION));
                return root;
            });
        }

        Add(aStore, "SparksHit", () =>
        {
            // A white-hot flash on the shield's face, a fan of sparks off it and a few glowing flakes falling.
            var root = NodeWith("SparksHit");
            var face = Child(root, "Flash", new ParticleEmitter
            {
                Material = glow.Value, Burst = 2, MaxParticles = 2, MinLifetime = 0.1f, MaxLifetime = 0.14f, MaxSpeed = 0f,
                MinSize = 0.6f, MaxSize = 0.9f, EndSizeFactor = 1.5f, StartColor = new Color(1f, 1f, 0.9f, 1f), EndColor = new Color(1f, 0.75f, 0.3f, 0f),
            }.Once(0.6f), new Vector3(0f, 0f, -0.45f));
            Child(face, "Sparks", new ParticleEmitter
            {
                Material = spark.Value, Burst = 30, MaxParticles = 30, MinLifetime = 0.15f, MaxLifetime = 0.35f,
                MinSpeed = 3f, MaxSpeed = 6f, Direction = new Vector3(0f, 0.4f, -1f), SpreadDegrees = 65f, MinSize = 0.05f, MaxSize = 0.1f,
                Gravity = new Vector3(0, -8f, 0), StartColor = new Color(1f, 0.97f, 0.75f, 1f), EndColor = new Color(1f, 0.45f, 0.05f, 0f),
            }.Once(0.6f));
            Child(face, "Flakes", new ParticleEmitter
            {
                Material = spark.Value, Burst = 8, MaxParticles = 8, MinLifetime = 0.4f, MaxLifetime = 0.6f,
                MinSpeed = 0.5f, MaxSpeed = 1.5f, Direction = -Vector3.UnitZ, SpreadDegrees = 80f, MinSize = 0.06f, MaxSize = 0.09f,
                Gravity = new Vector3(0, -5f, 0), StartColor = new Color(1f, 0.7f, 0.25f, 1f), EndColor = new Color(0.8f, 0.2f, 0f, 0f),
            }.Once(0.6f));
            return root;
        });

        Add(aStore, "GibTrail", () => NodeWith("GibTrail", new ParticleEmitter
        {
            Material = drop.Value, RatePerSecond = 30f, RatePerMetre = 12f, MaxParticles = 60, MinLifetime = 0.3f, MaxLifetime = 0.6f,
            MinSpeed = 0.1f, MaxSpeed = 0.5f, SpreadDegrees = 90f, Radius = 0.04f, MinSize = 0.07f, MaxSize = 0.13f, EndSizeFactor = 0.5f,
            Gravity = new Vector3(0, -9.8f, 0), StartColor = GORE, EndColor = GOREFADE,
        }));

        Add(aStore, "DirtDust", () => NodeWith("DirtDust", new ParticleEmitter
        {
            Material = dust.Value, RatePerSecond = 0f, MaxParticles = 40, MinLifetime = 0.5f, MaxLifetime = 0.9f,
            MinSpeed = 0.3f, MaxSpeed = 0.8f, Direction = new Vector3(0f, 1f, 0.4f), SpreadDegrees = 40f, Radius = 0.25f,
            MinSize = 0.18f, MaxSize = 0.3f, EndSizeFactor = 2.2f, Gravity = new Vector3(0, 0.2f, 0),
            StartColor = new Color(0.78f, 0.67f, 0.5f, 0.55f), EndColor = new Color(0.8f, 0.72f, 0.56f, 0f),
        }));
    }
}
