using System.Numerics;
using Vartane.Enemies;
using Vartane.Flow;
using Vartane.Pickups;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tools;

namespace Vartane.Player;

/// <summary>The shield: raised it blocks from the front; held long enough it charges, and released it bursts into a jump
/// whose landing sends out a shockwave. The ring goes out at the landing, not at the take-off: the charge and the leap
/// are the wind-up, the slam into the sand is the blow, so the ring, the second shake and the cry land on one frame.</summary>
public sealed partial class PlayerScript
{
    const float SHIELD_EFFECT_HEIGHT = 0.1f;
    const float SHOCKWAVE_HEIGHT = 0.3f;
    const float BURST_SHAKE = 0.25f;
    static readonly Vector3 FALL_PUSH = new(0f, -3f, 0f);
    // A fall that has stopped above the floor has come down on something (an enemy's body): it lands there. A rise that
    // has stopped by then, still at the floor (a free jump is a metre up), is held (by a wall): it falls.
    const float RESTING_CHECK = 0.25f;
    const float HELD_HEIGHT = 0.25f;
    const float RELEASE_EFFECT_LIFETIME = 2f;
    const float RESTING_SPEED = 0.1f;

    float pShieldHoldTime;
    /// <summary>The shield's hold and burst charge at level 1; later levels fill it faster ("ChargeSpeed").</summary>
    const float SHIELD_CHARGE_DURATION = 0.5f;
    float pShieldChargeDuration = SHIELD_CHARGE_DURATION;
    float pShieldTime;
    float pFallTime;
    float pBurstStrength = 1f;
    Node? pShieldChargePS;
    Node? pShieldChargeHoldPS;

    void pShieldState()
    {
        if (pGotHit)
        {
            pHitReaction();
            return;
        }
        if (pShieldInput <= HELD)
        {
            pBackToIdle(0.1f);
            return;
        }
        // Only the charge resets the hold, so short raises add up towards it.
        pShieldHoldTime += Time.DeltaTime;
        if (pShieldHoldTime <= pShieldChargeDuration) return;
        pAnimation.CrossFade("ShieldCharge", 1f);
        pShieldTime = 0f;
        pShieldHoldTime = 0f;
        state = State.SHIELDCHARGE;
    }

    void pShieldChargeState()
    {
        if (pShieldInput > HELD)
        {
            pShieldTime += Time.DeltaTime;
            if (pShieldTime >= pShieldChargeDuration && pShieldChargePS == null)
            {
                Scripts.audioManager!.PlaySFX("PowerUps/PowerUpFury");
                pShieldChargePS = pLeaveAtFeet("Effects/ShieldCharge");
                if (pHoldsSpecialShield) pShieldChargeHoldPS = pLeaveAtFeet("Effects/ShieldChargeHold");
            }
            return;
        }
        if (pShieldTime >= pShieldChargeDuration) pBurst();
        else
        {
            pShieldTime = 0f;
            Scripts.audioManager!.PlaySFX("Character/Melee1");
            pBackToIdle(0.2f);
        }
        pDestroy(ref pShieldChargePS, 0f);
        pDestroy(ref pShieldChargeHoldPS, 0f);
    }

    /// <summary>The charged shield released: a slowed moment, a shake, and the jump; the shockwave waits for the landing.</summary>
    void pBurst()
    {
        float k = Math.Clamp(pShieldTime, 1f, 1.3f);
        pBurstStrength = k;
        var shield = pWeaponEntry(GameData.leftHandEquip);
        var audio = Scripts.audioManager!;
        pAnimation.CrossFade("ShieldBurst", 0.1f);
        audio.PlaySFX(NumberedNames.Of(pAttackCries, GameRandom.Range(1, 5)));
        Time.TimeScale = 2f - Math.Clamp(pShieldTime, 1f, 1.5f);
        Scripts.cameraScript?.ShakeCamera(Math.Clamp(pShieldTime, 1f, 2f) * BURST_SHAKE, true);
        state = State.SHIELDRELEASE;
        pFallTime = 0f;
        if (pHoldsSpecialShield)
        {
            audio.PlaySFX("Effects/SpecialShieldBurst");
            // It plays once; left standing, every burst of a special shield would add one to the arena for good.
            pLeaveAtFeet("Effects/ShieldChargeRelease")?.Destroy(RELEASE_EFFECT_LIFETIME);
        }
        else audio.PlaySFX("Effects/ShieldBurst");
        pBody.Constraints = RigidbodyConstraints.FreezeRotation;
        pBody.Velocity = new Vector3(0f, shield["JumpVelocity"].f * k, 0f);
    }

    /// <summary>The ring of the landing, as strong as the charge that launched the jump.</summary>
    void pLandingShockwave()
    {
        float k = pBurstStrength;
        var shield = pWeaponEntry(GameData.leftHandEquip);
        Scripts.cameraScript?.ShakeCamera(BURST_SHAKE);
        var ring = Loader.LoadGameObject("Shared", "Effects/ShockwaveEdge");
        if (ring == null) return;
        ring.Position = Node.Position + new Vector3(0f, SHOCKWAVE_HEIGHT, 0f);
        ring.AddComponent<ShockwaveScript>().Init(shield["HitRadius"].f * k, shield["Speed"].f * k, shield["Damage"].f * k);
    }

    /// <summary>An effect placed at the fighter's feet and left in the world where it stands.</summary>
    Node? pLeaveAtFeet(string aPath)
    {
        var effect = pAttach(aPath, Node);
        if (effect == null) return null;
        effect.LocalPosition = new Vector3(0f, pAboveBlood(SHIELD_EFFECT_HEIGHT), 0f);
        effect.SetParent(null);
        return effect;
    }

    /// <summary>
    /// Rising until the jump turns. A jump held from the first step (pressed into the side wall, whose two faces grip
    /// him) never turns: on the floor its vertical speed stays 0, and waiting for it to fall left him shielded and deaf
    /// to the controls for good, every blow turned. Still on the floor a moment after the take-off, it falls as one
    /// that turned; a free jump turns as it always did.
    /// </summary>
    void pShieldReleaseState()
    {
        pFallTime += Time.DeltaTime;
        bool stopped = pFallTime > RESTING_CHECK && pBody.Velocity.Y < RESTING_SPEED && Node.Position.Y < HELD_HEIGHT;
        if (pBody.Velocity.Y >= 0f && !stopped) return;
        pAnimation.CrossFade("ShieldFall", 0.5f);
        pFallTime = 0f;
        state = State.SHIELDFALL;
    }

    void pShieldFallState()
    {
        pFallTime += Time.DeltaTime;
        bool resting = pFallTime > RESTING_CHECK && pBody.Velocity.Y > -RESTING_SPEED;
        if (Node.Position.Y > 0f && !resting) return;
        Node.Position = Node.Position with { Y = 0f };
        pBody.Velocity = Vector3.Zero;
        pBody.Constraints = WALKING;
        pShieldTime = 0f;
        pAnimation.Play("ShieldLand");
        Scripts.audioManager!.PlaySFX(NumberedNames.Of(pAttackCries, GameRandom.Range(1, 5)));
        pLandingShockwave();
        state = State.SHIELDLAND;
    }

    void pShieldLandState()
    {
        pDestroy(ref pShieldChargePS, 0f);
        pShieldTime += Time.DeltaTime;
        if (pShieldTime <= pConstShieldLandDuration) return;
        pShieldTime = 0f;
        pBackToIdle(0.1f);
        pWearShield();
    }
}
