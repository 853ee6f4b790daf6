using System.Numerics;
using Vartane.Platform;
using static Vartane.Content.Effects.EffectKit;

namespace Vartane.Content.Effects;

/// <summary>
/// Blows: "BloodHit1" to "BloodHit4", four sprays of blood from the chest, and "ShieldHit1", sparks off the shield.
/// The game removes a blood spray after the duration of its first child's emitter, so the spray is that child.
/// </summary>
public static class HitEffects
{
    static readonly Color BLOOD = new(0.55f, 0.02f, 0.02f, 1f);
    static readonly Color BLOODFADE = new(0.35f, 0f, 0f, 0f);
    const float BLOODDURATION = 1f;

    /// <summary>Each spray's direction in the effect's space (+Z is away from whoever struck) and its drop count.</summary>
    static readonly (Vector3 Direction, float Spread, int Drops)[] SPRAYS =
    [
        (new Vector3(0f, 0.6f, 1f), 30f, 22),
        (new Vector3(0.8f, 0.8f, 0.6f), 35f, 18),
        (new Vector3(-0.8f, 0.8f, 0.6f), 35f, 18),
        (new Vector3(0f, 1f, 0.3f), 55f, 28),
    ];

    public static void Register(AssetStore aStore)
    {
        var drop = Blended("BloodDrop", EffectTextures.PUFF);
        var spark = Glowing("Spark", EffectTextures.SPARK);
        var glow = Glowing("Glow", EffectTextures.GLOW);
        for (int i = 0; i < SPRAYS.Length; i++)
        {
            var (direction, spread, drops) = SPRAYS[i];
            string name = "BloodHit" + (i + 1);
            Add(aStore, name, () =>
            {
                var root = NodeWith(name);
                var spray = Child(root, "Spray", new ParticleEmitter
                {
                    Material = drop.Value, Burst = drops, MaxParticles = drops, MinLifetime = 0.4f, MaxLifetime = 0.8f,
                    MinSpeed = 1.5f, MaxSpeed = 3.5f, Direction = direction, SpreadDegrees = spread, Radius = 0.08f,
                    MinSize = 0.1f, MaxSize = 0.19f, EndSizeFactor = 0.7f, Gravity = new Vector3(0, -9.8f, 0), StartColor = BLOOD, EndColor = BLOODFADE,
                }.Once(BLOODDURATION), new Vector3(0, 1.1f, 0));
                Child(spray, "Mist", new ParticleEmitter
                {
                    Material = drop.Value, Burst = 5, MaxParticles = 5, MinLifetime = 0.3f, MaxLifetime = 0.5f,
                    MinSpeed = 0.3f, MaxSpeed = 0.8f, Direction = direction, SpreadDegrees = 40f, MinSize = 0.31f, MaxSize = 0.44f, EndSizeFactor = 1.8f,
                    StartColor = BLOOD.WithAlpha(0.6f), EndColor = BLOODFADE,
                }.Once(BLOODDURATION));
                return root;
            });
        }
        // The game hangs it 0.2 behind the shield's origin; the sparks fly from the shield's face, which looks along -Z.
        Add(aStore, "ShieldHit1", () =>
        {
            var root = NodeWith("ShieldHit1");
            var sparks = Child(root, "Sparks", new ParticleEmitter
            {
                Material = spark.Value, Burst = 24, MaxParticles = 24, MinLifetime = 0.2f, MaxLifetime = 0.4f,
                MinSpeed = 2f, MaxSpeed = 4f, Direction = -Vector3.UnitZ, SpreadDegrees = 60f, MinSize = 0.08f, MaxSize = 0.14f,
                Gravity = new Vector3(0, -6f, 0), StartColor = new Color(1f, 0.95f, 0.7f, 1f), EndColor = new Color(1f, 0.5f, 0.1f, 0f),
            }.Once(0.5f), new Vector3(0f, 0.07f, -0.32f));
            Child(sparks, "Flash", new ParticleEmitter
            {
                Material = glow.Value, Burst = 1, MaxParticles = 1, MinLifetime = 0.12f, MaxLifetime = 0.12f, MaxSpeed = 0f,
                MinSize = 0.75f, MaxSize = 0.75f, EndSizeFactor = 1.4f, StartColor = new Color(1f, 0.95f, 0.8f, 0.9f), EndColor = new Color(1f, 0.8f, 0.4f, 0f),
            }.Once(0.5f));
            return root;
        });
    }
}
