/*
 * Decides what a blow does to the player and plays out the result. GotHit either blocks it,
 * ignores it, or takes a health point and raises pGotHit without changing the state. The method of
 * the running state then sees the flag and calls pHitReaction, which moves on to HIT or, with no
 * health left, through Die to DEAD. pHitState lowers the flag, waits out pHitTime and grants
 * immunity before returning to idle.
 */
using System.Numerics;
using Vartane.Enemies;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tools;

namespace Vartane.Player;

/// <summary>Blows taken: the shield's block, one health point a blow, the hit reaction, the immunity after it, death.</summary>
public sealed partial class PlayerScript
{
    const float HIT_IMMUNITY = 2f;
    const float HIT_FLASH = 0.5f;
    const float BLOOD_TURN = 30f;
    const float SHIELD_HIT_SHAKE = 0.15f;
    static readonly Vector3 SHIELD_HIT_POINT = new(0f, 0f, 0.2f);

    public bool swordGibEnabled;
    bool pGotHit;
    float pHitTime;

    /// <summary>A blow coming from the given world position; true when it was blocked.</summary>
    public bool GotHit(Vector3 tHitPosition)
    {
        Debug.Log("GotHit");
        // The burst states block from every side, unlike the plain raised shield below, which must
        // face the blow.
        if (state is State.SHIELDCHARGE or State.SHIELDRELEASE or State.SHIELDFALL or State.SHIELDLAND)
        {
            pShieldHit();
            pWearShield();
            return true;
        }
        // Reported as blocked, but without sparks or shield wear, since the character is only
        // being held still.
        if (state == State.OVERRIDE) return true;
        // The fighter's front is his -Z side.
        if (state == State.SHIELD && Vector3.Dot(tHitPosition - Node.Position, Node.Forward) < 0f)
        {
            pShieldHit();
            Debug.Log("Comparing " + GameData.leftHandEquip + "," + pDefaultShield);
            pWearShield();
            return true;
        }
        // False means not blocked, which is not the same as hurt: blows ignored here and in the
        // states below return it too.
        if (godMode || health <= 0 || pImmunity > 0f) return false;
        if (state is State.EQUIPWEAPON or State.EQUIPSHIELD or State.ATTACKRELEASE or State.RAGESTART or State.RAGEATTACK
            or State.FURYSTART or State.FURYATTACK or State.HEALTHMODE or State.HIT) return false;

        health -= 1;
        pGotHit = true;
        pHitTime = pConstHitDuration;
        pShowWear();
        if (!Data.noGore) pBloodHit();
        var audio = Scripts.audioManager!;
        audio.PlaySFX(NumberedNames.Of("Character/HitFlesh", GameRandom.Range(1, 4)));
        audio.PlaySFX(NumberedNames.Of(pHitCries, GameRandom.Range(1, 4)));
        Enemies.DelayBloodSoundScript.Start();
        Scripts.interfaceScript?.UpdateLostHealth();
        return false;
    }

    void pBloodHit()
    {
        // From the pool, as the enemies' blood: a blow builds nothing.
        var path = NumberedNames.Of("Effects/BloodHit", GameRandom.Range(1, 5));
        var rotation = Node.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathUtil.DEG2RAD * GameRandom.Range(-BLOOD_TURN, BLOOD_TURN));
        EnemyBaseScript.SpawnEffect(path, Node.Position, rotation, null);
    }

    void pShieldHit()
    {
        // With no shield in hand only the sparks are left out; the sound and the camera shake
        // still follow.
        if (pLeftHandEquip != null)
        {
            var sparks = pAttach("Effects/ShieldHit1", pLeftHandEquip);
            if (sparks != null)
            {
                sparks.LocalPosition = SHIELD_HIT_POINT;
                sparks.Destroy(pParticleDuration(sparks));
            }
        }
        Scripts.audioManager!.PlaySFX(NumberedNames.Of("Character/HitMetal", GameRandom.Range(1, 4)));
        Scripts.cameraScript?.ShakeCamera(SHIELD_HIT_SHAKE);
    }

    /// <summary>
    /// An effect without an emitter gets one second, so it is still removed.
    /// </summary>
    static float pParticleDuration(Node anEffect) => anEffect.GetComponentInChildren<ParticleEmitter>()?.Duration ?? 1f;

    /// <summary>The states that notice a blow go to HIT, or to DEAD with no health left.</summary>
    void pHitReaction(bool aResetCharge = false)
    {
        // Passed as true by the charge and parried-swing states, so that an interrupted charge
        // leaves no multiplier behind.
        if (aResetCharge)
        {
            pDestroy(ref pRageFireOnWeaponPS, 0f);
            pAttackChargeTime = 0f;
            pAttackDamageMultiplier = 1f;
        }
        if (health <= 0)
        {
            Die();
            state = State.DEAD;
            return;
        }
        Scripts.audioManager!.PlaySFX(NumberedNames.Of(pHitCries, GameRandom.Range(1, 4)));
        pAnimation.Play(NumberedNames.Of("Hit", GameRandom.Range(1, 5)));
        state = State.HIT;
    }

    void pHitState()
    {
        pGotHit = false;
        // Runs on each frame of the reaction; pDestroy sets the field to null, so repeats do
        // nothing.
        pDestroy(ref pSwordChargePS, 0f);
        pDestroy(ref pSwordChargeStrikePS, 0f);
        pHitTime -= Time.DeltaTime;
        if (pHitTime > 0f) return;
        // Immunity starts only as the reaction ends. Until then the HIT state itself makes GotHit
        // ignore blows.
        pGrantImmunity(HIT_IMMUNITY);
        pNormalMaterial.SetFloat("_Hit", HIT_FLASH);
        pBackToIdle(0.1f);
    }

    /// <summary>
    /// Does not set the state: pHitReaction sets DEAD right after the call, and any other caller
    /// must see to that itself.
    /// </summary>
    public void Die()
    {
        pDestroy(ref pRageFireOnWeaponPS, 0f);
        Scripts.audioManager!.PlaySFX(NumberedNames.Of("Character/Death", GameRandom.Range(1, 5)));
        Scripts.levelScript?.GameOver();
        pAnimation.WrapMode = WrapMode.Once;
        pAnimation.Play(NumberedNames.Of("Die", GameRandom.Range(1, 4)));
        pBody.Constraints = RigidbodyConstraints.FreezeAll;
        foreach (var enemy in GameData.enemyList) enemy.PlayerWasKilled();
    }
}
