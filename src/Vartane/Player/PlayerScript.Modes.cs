/*
 * Runs the three power modes, each in the same steps. An InTo method only raises a request flag;
 * pRequestCheck later calls the matching Activate method, which clears the flag, starts the
 * effects, pauses the spawners and sets a charge state. That state's handler counts the charge
 * down and unpauses the spawners. Rage and fury then go on to an attack state with its own time
 * limit, while health grants immunity and returns to IDLE. Body mass, weapon trail and effects are
 * shared with the rest of the fighter, so the end of a mode has to restore them.
 */
using System.Numerics;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tools;
using Vartane.Util;

namespace Vartane.Player;

/// <summary>The power modes: rage (a burning spin), fury (a damaging dash) and health (a full heal and long immunity).</summary>
public sealed partial class PlayerScript
{
    const float NORMAL_MASS = 5f;
    /// <summary>
    /// Three times the normal mass, so the same push changes his speed a third as much during the
    /// dash.
    /// </summary>
    const float FURY_MASS = 15f;
    const float SPIN_DEGREES_PER_SECOND = 1200f;
    const float SPIN_DEGREES_SPREAD = 400f;
    const float HEALTH_IMMUNITY = 10f;
    const float HEALTH_MODE_EFFECT_TIME = 10f;
    const float MODE_EFFECT_HEIGHT = 0.1f;
    static readonly Vector3 DASH_HIT_POINT = Vector3.Zero;
    /// <summary>The dash strikes around the fighter 60 times a second of game time, as tuned, at any frame rate.</summary>
    const float DASH_HIT_INTERVAL = 1f / TunedFrames.RATE;
    static readonly Color HEAL_BLINK = new(0f, 0.5f, 0f, 1f);

    float pRageChargeTime;
    bool pIntoRageMode;
    float pRageTime;
    Node? pRageFireOnWeaponPS;
    float pFuryChargeTime;
    bool pIntoFuryMode;
    float pFuryTime = 10f;
    float pDashHitTime;
    float pHealthChargeTime;
    bool pIntoHealthMode;

    /// <summary>
    /// Looked up in the shared data at each read, so the attack state compares against the current
    /// value every frame.
    /// </summary>
    static float RageModeLength => Data.Shared["Misc"].d["RageModeLength"].f;
    static float FuryModeLength => Data.Shared["Misc"].d["FuryModeLength"].f;

    public void AddHealth()
    {
        // Capped at maxHealth: with 5 of 5 the health stays 5, though the sound still plays.
        health = Math.Min(maxHealth, health + 1);
        Scripts.audioManager!.PlaySFX("PickUps/PickUpHealth");
    }

    public void InToRageMode() => pRequestMode("Rage mode", "Rage", NORMAL_MASS, ref pIntoRageMode);

    public void InToFuryMode() => pRequestMode("Fury mode", "Fury", FURY_MASS, ref pIntoFuryMode);

    public void InToHealthMode() => pRequestMode("Health mode", "Heal", NORMAL_MASS, ref pIntoHealthMode);

    /// <summary>
    /// Leaves state alone, so an attack or hit in progress can finish first. The mass and overlay
    /// change at once, before the mode starts. The flag is passed by ref so that one method serves
    /// all three modes; asking twice before it is taken starts the mode once.
    /// </summary>
    void pRequestMode(string aWarning, string anOverlay, float aMass, ref bool aRequest)
    {
        Debug.LogWarning(aWarning);
        Scripts.interfaceScript?.Overlay(anOverlay);
        pBody.Mass = aMass;
        aRequest = true;
    }

    /// <summary>The mode's burst at the fighter's feet, raised over the blood the floor is covered in.</summary>
    Node? pModeEffect(string aPath, bool anAttached)
    {
        var effect = Loader.LoadGameObject("Shared", aPath);
        if (effect == null) return null;
        if (anAttached) effect.SetParent(Node, false);
        // Set after the parenting and in world terms, so the burst stands upright at the feet
        // whichever way the fighter is turned. At a blood level of 1.5 the height is 0.1 + 0.5 =
        // 0.6.
        effect.Position = Node.Position + new Vector3(0f, pAboveBlood(MODE_EFFECT_HEIGHT), 0f);
        effect.Rotation = Quaternion.Identity;
        return effect;
    }

    // ---- rage ----------------------------------------------------------------

    void ActivateRageMode()
    {
        pIntoRageMode = false;
        pRageChargeTime = pConstRageChargeDuration;
        pAnimation.CrossFade("RageCharge", 0.1f);
        Scripts.audioManager!.PlaySFX("PickUps/PickUpRage");
        pRageFireOnWeaponPS = pAttach("Effects/WeaponOnFire", pWeaponTip);
        var burst = pModeEffect("Effects/RagePickup", true);
        // With no effect loaded, the null-conditional call skips its argument too, so
        // pParticleDuration is not run on null.
        burst?.Destroy(pParticleDuration(burst));
        pWeaponTrail.generatingTrail = true;
        pSetCharacterFire(true);
        PauseAllSpawners();
        state = State.RAGESTART;
    }

    /// <summary>
    /// Switches the emitters on and off instead of creating and destroying them, so the same fire
    /// node serves each rage.
    /// </summary>
    void pSetCharacterFire(bool anOn)
    {
        if (pRageFireOnCharPS == null) return;
        foreach (var emitter in pRageFireOnCharPS.GetComponentsInChildren<ParticleEmitter>(true)) emitter.Emitting = anOn;
    }

    void pRageStartState()
    {
        pRageChargeTime -= Time.DeltaTime;
        if (pRageChargeTime > 0f) return;
        pAnimation.CrossFade("RageAttack", 0.1f);
        pRageTime = 0f;
        // Delays the first spin hit by a tenth of a second after the charge ends.
        pTimeToNextRageAttack = 0.1f;
        UnpauseAllSpawners();
        state = State.RAGEATTACK;
    }

    void pRageAttackState()
    {
        pRageTime += Time.DeltaTime;
        // A new random speed each frame, 1200 to 1600 degrees per second, makes the spin uneven. A
        // frame of 0.02 s turns him 24 to 32 degrees.
        float turn = (SPIN_DEGREES_PER_SECOND + GameRandom.Range(0f, SPIN_DEGREES_SPREAD)) * Time.DeltaTime;
        Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathUtil.DEG2RAD * turn) * Node.Rotation;
        if (pRageTime >= RageModeLength)
        {
            pDestroy(ref pRageFireOnWeaponPS, 0f);
            pSetCharacterFire(false);
            // A blow taken during the spin is dropped; left set, pIdle would play its reaction on
            // the next frame.
            pGotHit = false;
            // The spin stops at an arbitrary angle, so the facing is set outright.
            Node.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            pAnimation.CrossFade(pRandomIdle(), 0.1f);
            pBody.Mass = NORMAL_MASS;
            pWeaponTrail.generatingTrail = false;
            state = State.IDLE;
            return;
        }
        pTimeToNextRageAttack -= Time.DeltaTime;
        if (pTimeToNextRageAttack < 0f) pSpinHit(1f);
    }

    // ---- fury ----------------------------------------------------------------

    void ActivateFuryMode()
    {
        pIntoFuryMode = false;
        pFuryChargeTime = pConstFuryChargeDuration;
        pAnimation.CrossFade("PowerUpFury", 0.1f);
        Scripts.audioManager!.PlaySFX("PowerUps/PowerUpFury");
        var burst = pModeEffect("Effects/FuryPickup", true);
        burst?.Destroy(pParticleDuration(burst));
        pWeaponTrail.generatingTrail = true;
        pFuryCurrentSpeed = pFurySpeed;
        PauseAllSpawners();
        state = State.FURYSTART;
    }

    void pFuryStartState()
    {
        pFuryChargeTime -= Time.DeltaTime;
        if (pFuryChargeTime > 0f) return;
        pAnimation.CrossFade("Dash", 0.1f);
        pFuryTime = 0f;
        state = State.FURYATTACK;
        UnpauseAllSpawners();
        pFuryEffectOnCharPS?.SetActive(true);
    }

    /// <summary>
    /// Time runs on while he stands still, so stopping does not prolong the mode. Standing shows an
    /// idle pose but keeps the state FURYATTACK, and moving again resumes the dash and its hits.
    /// </summary>
    void pFuryAttackState()
    {
        pFuryTime += Time.DeltaTime;
        if (pFuryTime >= FuryModeLength)
        {
            pFuryEffectOnCharPS?.SetActive(false);
            pGotHit = false;
            pBackToIdle(0.1f);
            pBody.Mass = NORMAL_MASS;
            pWeaponTrail.generatingTrail = false;
            return;
        }
        if (pBody.Velocity.LengthSquared() <= RUN_SPEED_SQUARED)
        {
            pFuryEffectOnCharPS?.SetActive(false);
            pAnimation.CrossFade("Idle3", 0.1f);
            // Drops the part of an interval already gathered, so the next dash starts its count
            // from zero.
            pDashHitTime = 0f;
            return;
        }
        pFuryEffectOnCharPS?.SetActive(true);
        pAnimation.CrossFade("Dash", 0.1f);
        // Carries the remainder over, which keeps the rate independent of the frame rate. With 60
        // strikes a second, a frame of 0.04 s strikes twice and leaves about 0.007 s for the next.
        for (pDashHitTime += Time.DeltaTime; pDashHitTime >= DASH_HIT_INTERVAL; pDashHitTime -= DASH_HIT_INTERVAL)
            CheckHits(DASH_HIT_POINT, 1f, 2f);
    }

    // ---- health --------------------------------------------------------------

    void ActivateHealthMode()
    {
        pIntoHealthMode = false;
        pHealthChargeTime = pConstHealthChargeDuration;
        pAnimation.CrossFade("PickUpHealth", 0.1f);
        Scripts.audioManager!.PlaySFX("PowerUps/PowerUpHeal");
        // The heal comes at the start, not after the charge.
        health = maxHealth;
        var burst = pModeEffect("Effects/HealthPickup", false);
        burst?.Destroy(pParticleDuration(burst));
        pModeEffect("Effects/HealthMode", true)?.Destroy(HEALTH_MODE_EFFECT_TIME);
        // Zero is what pShowWear would give at full health, so the battered look goes with the
        // wounds.
        pNormalMaterial.SetFloat("_Height", 0f);
        PauseAllSpawners();
        state = State.HEALTHMODE;
    }

    void pHealthModeState()
    {
        pHealthChargeTime -= Time.DeltaTime;
        if (pHealthChargeTime > 0f) return;
        pAnimation.CrossFade(pRandomIdle(), 0.3f);
        // A blow that landed as the mode began is healed already; left pending, its reaction would cut the immunity to 2 s.
        pGotHit = false;
        // Granted after the charge, so the 10 seconds are not used up by the animation.
        pGrantImmunity(HEALTH_IMMUNITY);
        // Starts lit. The first toggle finds a value other than 0 and turns it off; later ones
        // alternate 0.3 and 0, in green, until pImmunityBlink restores the hit colour.
        pNormalMaterial.SetFloat("_Hit", 0.5f);
        pNormalMaterial.SetColor("_HitColor", HEAL_BLINK);
        UnpauseAllSpawners();
        state = State.IDLE;
    }
}
