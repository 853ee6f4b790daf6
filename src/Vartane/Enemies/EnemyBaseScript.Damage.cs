using System.Numerics;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Enemies;

public abstract partial class EnemyBaseScript
{
    const float HIT_FLASH_TIME = 0.23f;
    /// <summary>With full-strength flashes off: a faint glow instead of a burst, and gone sooner.</summary>
    const float SOFT_HIT_FLASH_TIME = 0.05f;
    const float GUTS_LIFETIME = 4f;
    const float BLOOD_PER_BLOW = 0.01f;

    /// <summary>
    /// The one entry point of every kind of damage (strokes, pellets, shockwaves, the developer key); true when the
    /// enemy blocked the blow. The state machine reacts to it on its next frame.
    /// </summary>
    public bool AttemptHit(bool aRageStrike, int anAttackCombo, float aDamage)
    {
        if (health <= 0f) return false;
        // Written at once, so the flash shows on the impact frame whichever of the two bodies ran first.
        pShaderHitTime = Player.ControlSettings.Flashes ? HIT_FLASH_TIME : SOFT_HIT_FLASH_TIME;
        pCharMaterial.SetFloat("_Hit", pShaderHitTime);
        if (!aRageStrike && GotHitSpecific() == true && !hitByShockwave)
        {
            pShowSparks();
            return true;
        }
        if (pModel != "Trex") pAttackActionTimer = 0f;
        health -= aDamage;
        bool killed = health <= 0f;
        if (killed)
        {
            pBody.Constraints = RigidbodyConstraints.FreezeRotation;
            pBody.Velocity = LaunchVelocity(anAttackCombo, Node.Position - moveToObject.Position, moveToObject.Right, moveToObject.Forward, hitByShockwave);
        }
        pGotHit = true;
        if (killed && aRageStrike) pDeathByRage = true;
        // A killing blow drives health below 0; the body is at most fully battered, not dyed red from head to foot.
        pCharMaterial.SetFloat("_Height", (1f - Math.Max(health, 0f) / maxHealth) * 0.4f);
        pHitTime = pConstHitDuration;

        if (!killed)
        {
            string shown = AtemptHitSpecific();
            if (shown != "NoSpecific")
            {
                if (shown == "Hit") pShowBlood();
                else pShowSparks();
                return false;
            }
        }
        pShowBlood();
        if (killed && !Data.noGore && !hitByShockwave)
            SpawnEffect(GUT_EFFECTS[GameRandom.Range(0, GUT_EFFECTS.Length)] + effectsLow, pAnimChar.Position, pBloodRotation(), GUTS_LIFETIME);
        pPlaySFX(NumberedNames.Of(HIT_FLESH, GameRandom.Range(1, HIT_SOUNDS + 1)));
        pPlaySFX(NumberedNames.Of(pHitCries, GameRandom.Range(1, HIT_CRIES + 1)));
        Scripts.arenaBloodManager?.RaiseBlood(BLOOD_PER_BLOW);
        if (pModel == "Trex")
        {
            pHitByShockwaveTime = 0.3f;
            pGotHit = false;
            if (killed)
            {
                Die();
                pState = State.DEAD;
            }
        }
        return false;
    }

    /// <summary>
    /// The throw of a killed body by the combo that killed it, from the fighter to the enemy (p, not normalised);
    /// shockwaves throw twice as hard. Combos outside 0..4 leave the body standing.
    /// </summary>
    public static Vector3 LaunchVelocity(int aCombo, Vector3 p, Vector3 aRight, Vector3 aForward, bool aShockwave)
    {
        Vector3? launch = aCombo switch
        {
            0 => 2f * p + Vector3.UnitY,
            1 => 3f * p + 5f * aRight,
            2 => 3f * p - 5f * aRight,
            3 => 5f * Vector3.UnitY,
            4 => -7f * aForward,
            _ => null,
        };
        return launch is { } v ? v * (aShockwave ? 8f : 4f) : Vector3.Zero;
    }

    Quaternion pBloodRotation() =>
        moveToObject.Rotation * MathUtil.FromEuler(0f, 180f + GameRandom.Range(-30f, 30f), 0f);

    // Names built once: a fight strikes hundreds of blows.
    static readonly string[] BLOOD_EFFECTS = { "Effects/BloodHit1", "Effects/BloodHit2", "Effects/BloodHit3", "Effects/BloodHit4" };
    static readonly string[] GUT_EFFECTS = { "Effects/GutHit1", "Effects/GutHit2", "Effects/GutHit3", "Effects/GutHit4" };

    void pShowBlood()
    {
        if (!Data.noGore)
            SpawnEffect(BLOOD_EFFECTS[GameRandom.Range(0, BLOOD_EFFECTS.Length)] + effectsLow, pAnimChar.Position, pBloodRotation(), null);
        DelayBloodSoundScript.Start();
    }

    /// <summary>Sparks off the shield, placed where it is; particles fly in the world, so they need not follow it.</summary>
    void pShowSparks()
    {
        if (pLeftHandEquip != null)
            SpawnEffect("Effects/SparksHit", pLeftHandEquip.TransformPoint(new Vector3(0f, 0f, 0.2f)), pLeftHandEquip.Rotation, null);
        pPlaySFX(NumberedNames.Of(HIT_METAL, GameRandom.Range(1, HIT_SOUNDS + 1)));
    }

    static readonly Dictionary<string, float> sEffectDurations = new(StringComparer.Ordinal);
    static Engine? sEffectDurationsOf;

    /// <summary>How long the effect's first child plays; the same for every instance of the asset in one engine.</summary>
    static float pEffectDuration(string aPath, Node anEffect)
    {
        if (sEffectDurationsOf != anEffect.Scene?.Engine)
        {
            sEffectDurations.Clear();
            sEffectDurationsOf = anEffect.Scene?.Engine;
        }
        if (sEffectDurations.TryGetValue(aPath, out float duration)) return duration;
        var first = anEffect.Children.Count > 0 ? anEffect.Children[0] : anEffect;
        duration = first.GetComponentInChildren<ParticleEmitter>(true)?.Duration ?? 1f;
        sEffectDurations[aPath] = duration;
        return duration;
    }

    /// <summary>A loose effect from the pool, given back after the lifetime (without one, once its first child has played).</summary>
    internal static Node? SpawnEffect(string aPath, Vector3 aPosition, Quaternion aRotation, float? aLifetime)
    {
        var pool = NodePool.Of(Engine.Current);
        var effect = pool.Take(aPath, pLoad);
        if (effect == null) return null;
        effect.Position = aPosition;
        effect.Rotation = aRotation;
        pool.Release(effect, aLifetime ?? pEffectDuration(aPath, effect));
        return effect;
    }
}
