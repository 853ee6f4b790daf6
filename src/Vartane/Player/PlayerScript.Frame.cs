/*
 * Drives the fighter once per frame as a state machine. Update reads the attack and shield inputs
 * into fields, has pRunState call the handler that matches state, then runs the equipment flicker
 * and keeps the attack input for the next frame's comparison. Handlers move on by starting an
 * animation and assigning state, so the new state's handler first runs a frame later. Requests
 * from pickups wait as flags until a handler calls pRequestCheck. While state is OVERRIDE no
 * handler runs and the immunity time stands still.
 */
using System.Numerics;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Player;

public sealed partial class PlayerScript
{
    const float WALK_BLOOD_HIDDEN = -20f;
    const float IMMUNITY_BLINK_INTERVAL = 0.1f;
    const float IMMUNITY_BLINK = 0.3f;
    /// <summary>
    /// Share of the path covered per second, so the walk lasts 1 / 0.3, about 3.3 seconds.
    /// </summary>
    const float INTRO_WALK_RATE = 0.3f;
    const float GREET_DURATION = 3f;
    const float MENU_LAND_TIME = 1f;
    const float MENU_LAND_SHAKE = 0.35f;
    static readonly Vector3 MENU_HANG_ROTATION = new(90f, 0f, 0f);

    /// <summary>This frame's attack and shield inputs: the configured actions on "PC", the touch buttons elsewhere.</summary>
    float pAttackInput;
    float pShieldInput;

    public void Update()
    {
        // A pause also leaves pPrevAttackInput untouched, so a key pressed during the pause and
        // still held counts as a fresh press on the first frame after it.
        if (Data.pause) return;
        pPlaceWalkBlood();
        bool pc = Data.platform == "PC";
        pAttackInput = pc ? playerData.input["Attack"] : inputAttack;
        pShieldInput = pc ? playerData.input["Alt"] : inputShield;

        if (state == State.OVERRIDE)
        {
            // A press is the input rising past HELD since the last frame. No handler runs in this
            // state to see it, so it is kept as a flag; several presses count as one.
            if (pAttackInput > HELD && pPrevAttackInput < HELD) pAttackPending = true;
        }
        else
        {
            // The kept press has to be restored before pRunState, whose handlers read
            // pAttackInput.
            pTakePendingAttack();
            pImmunityBlink();
            pRunState();
        }
        UpdateWeapons();
        // Stored last: written any earlier, it would equal this frame's input and no rise could be
        // detected.
        pPrevAttackInput = pAttackInput;
    }

    /// <summary>The press made while held still reads as a fresh press now, also when the key was let go meanwhile.</summary>
    void pTakePendingAttack()
    {
        if (!pAttackPending) return;
        pAttackPending = false;
        pPrevAttackInput = 0f;
        pAttackInput = Math.Max(pAttackInput, 1f);
    }

    /// <summary>
    /// The blood around the feet follows the blood level while the floor is covered and is
    /// otherwise parked far below the ground. At level 1.5 it sits at a local height of 0.6.
    /// </summary>
    void pPlaceWalkBlood()
    {
        if (pWalkBlood == null) return;
        var position = pWalkBlood.LocalPosition;
        position.Y = pFloorIsBloody() ? pBloodLevel - 0.9f : WALK_BLOOD_HIDDEN;
        pWalkBlood.LocalPosition = position;
    }

    /// <summary>Immunity from now on; the blink counts its toggles from here.</summary>
    void pGrantImmunity(float aSeconds)
    {
        pImmunity = aSeconds;
        pImmunityToggle = aSeconds;
    }

    /// <summary>
    /// Both fields count in remaining seconds, so their difference is the time since the last
    /// toggle. With frames of 0.04 s the differences run 0, 0.04, 0.08, 0.12, and the fourth call
    /// toggles.
    /// </summary>
    void pImmunityBlink()
    {
        if (pImmunity <= 0f) return;
        if (pImmunityToggle - pImmunity > IMMUNITY_BLINK_INTERVAL)
        {
            pImmunityToggle = pImmunity;
            pNormalMaterial.SetFloat("_Hit", pNormalMaterial.GetFloat("_Hit") == 0f ? IMMUNITY_BLINK : 0f);
        }
        pImmunity -= Time.DeltaTime;
        if (pImmunity <= 0f)
        {
            // Reached only on the frame the time runs out, since later calls return at the top. It
            // ends the blink in the unlit phase and undoes the green that health mode sets.
            pNormalMaterial.SetColor("_HitColor", HIT_COLOR);
            pNormalMaterial.SetFloat("_Hit", 0f);
        }
    }

    /// <summary>
    /// A state with no case here, such as MENUIDLE, does nothing per frame and lasts until
    /// something else assigns state.
    /// </summary>
    void pRunState()
    {
        switch (state)
        {
            case State.INTRO: pIntroWalk(); break;
            case State.GREET: pGreet(); break;
            case State.IDLE: pIdle(); break;
            case State.RUN: pRun(); break;
            case State.MENU: pMenuFall(); break;
            case State.ATTACK: pAttackState(); break;
            case State.ATTACKFAIL: pAttackFailState(); break;
            case State.ATTACKCHARGE: pAttackChargeState(); break;
            case State.ATTACKRELEASE: pAttackReleaseState(); break;
            case State.ATTACKSHOTGUN: pAttackShotgunState(); break;
            case State.SHIELD: pShieldState(); break;
            case State.SHIELDCHARGE: pShieldChargeState(); break;
            case State.SHIELDRELEASE: pShieldReleaseState(); break;
            case State.SHIELDFALL: pShieldFallState(); break;
            case State.SHIELDLAND: pShieldLandState(); break;
            case State.RAGESTART: pRageStartState(); break;
            case State.RAGEATTACK: pRageAttackState(); break;
            case State.FURYSTART: pFuryStartState(); break;
            case State.FURYATTACK: pFuryAttackState(); break;
            case State.HEALTHMODE: pHealthModeState(); break;
            case State.EQUIPWEAPON: pEquipWeaponState(); break;
            case State.EQUIPSHIELD: pEquipShieldState(); break;
            case State.HIT: pHitState(); break;
        }
    }

    /// <summary>Pickups ask; the fighter answers only in IDLE, RUN or ATTACK, in this priority. True when one was taken.</summary>
    bool pRequestCheck()
    {
        // One request is taken per call; the others keep their flags for a later frame. Each
        // branch must clear its own flag, or the request would be taken again.
        if (pIntoRageMode) ActivateRageMode();
        else if (pIntoFuryMode) ActivateFuryMode();
        else if (pIntoHealthMode) ActivateHealthMode();
        else if (pIntoEquipWeaponMode)
        {
            EquipSword(pWeaponToEquip);
            SetAllEnemiesOverride();
            pIntoEquipWeaponMode = false;
        }
        else if (pIntoEquipShieldMode)
        {
            EquipShield(pShieldToEquip);
            SetAllEnemiesOverride();
            pIntoEquipShieldMode = false;
        }
        else if (pIntoLevelUpMode)
        {
            // Enemies are held only when the close-up runs. Without it the fighter stays in his
            // present state, yet the request still counts as taken.
            if (LevelUp()) SetAllEnemiesOverride();
            pIntoLevelUpMode = false;
        }
        else return false;
        return true;
    }

    /// <summary>
    /// Must name the same flags as pRequestCheck, because UpdateWeapons relies on it to stop the
    /// flicker while a request waits.
    /// </summary>
    bool pRequestPending => pIntoRageMode || pIntoFuryMode || pIntoHealthMode || pIntoEquipWeaponMode || pIntoEquipShieldMode || pIntoLevelUpMode;

    void pIntroWalk()
    {
        pIntroTime += INTRO_WALK_RATE * Time.DeltaTime;
        if (pIntroTime > 1f)
        {
            // Back to zero because pGreet uses the same field, there as plain seconds.
            pIntroTime = 0f;
            pAnimation.CrossFade("IdleGreet", 0.1f);
            state = State.GREET;
            return;
        }
        Node.Position = Vector3.Lerp(pCharacterAnimation1.Position, pCharacterAnimation2.Position, pIntroTime);
        Node.Rotation = Quaternion.Identity;
    }

    void pGreet()
    {
        pIntroTime += Time.DeltaTime;
        if (pIntroTime > GREET_DURATION) pBackToIdle(0.1f);
    }

    void pBackToIdle(float aFade)
    {
        pAnimation.CrossFade(pRandomIdle(), aFade);
        state = State.IDLE;
    }

    /// <summary>
    /// The order is the priority: request, hit, attack, shield, run. Each step returns, so a frame
    /// makes one transition at most; a hit passed over for a request stays flagged in pGotHit.
    /// </summary>
    void pIdle()
    {
        if (pRequestCheck()) return;
        if (pGotHit)
        {
            pHitReaction();
            return;
        }
        if (CheckAttackInput(pAttackInput)) return;
        if (pShieldInput > HELD)
        {
            pRaiseShield();
            return;
        }
        if (pBody.Velocity.LengthSquared() > RUN_SPEED_SQUARED)
        {
            pAnimation.CrossFade("Run", 0.2f);
            state = State.RUN;
        }
    }

    void pRun()
    {
        if (pRequestCheck()) return;
        if (pGotHit)
        {
            pHitReaction();
            return;
        }
        pFootsteps();
        if (CheckAttackInput(pAttackInput)) return;
        // A held shield wins over standing still, so he goes from running straight to SHIELD
        // without passing through IDLE.
        if (pShieldInput <= HELD && pBody.Velocity.LengthSquared() <= RUN_SPEED_SQUARED) pBackToIdle(0.2f);
        else if (pShieldInput > HELD) pRaiseShield();
    }

    void pRaiseShield()
    {
        Scripts.audioManager!.PlaySFX("Character/Melee2");
        pAnimation.CrossFade("Shield", 0.1f);
        state = State.SHIELD;
    }

    /// <summary>
    /// Counts down only while running and plays the left and right sounds in turn. The timer
    /// restarts at the full duration, so a long frame gives one step, not several.
    /// </summary>
    void pFootsteps()
    {
        pStepTime -= Time.DeltaTime;
        if (pStepTime >= 0f) return;
        pStepTime = pStepDuration;
        var audio = Scripts.audioManager!;
        bool splash = pFloorIsBloody();
        if (pStepRight)
        {
            if (splash) audio.PlaySFX("Character/StepSplash1");
            else audio.PlaySFX("Character/StepSand1");
        }
        else
        {
            if (splash) audio.PlaySFX("Character/StepSplash2");
            else audio.PlaySFX("Character/StepSand2");
        }
        pStepRight = !pStepRight;
    }

    static float pBloodLevel => Pickups.ArenaBloodManager.BloodLevel;

    /// <summary>Above 1 the floor is covered in blood; with gore off it never is.</summary>
    bool pFloorIsBloody() => pBloodLevel > 1f && !Data.noGore;

    /// <summary>Effects at the feet stand on the blood once it covers the floor.</summary>
    static float pAboveBlood(float aHeight) => aHeight + (pBloodLevel > 1f ? pBloodLevel - 1f : 0f);

    /// <summary>
    /// Pins the fighter to the intro's parent node each frame, so the parent's movement carries
    /// him, and fires timed cues. Each cue has a flag because its time test stays true on all later
    /// frames.
    /// </summary>
    void pMenuFall()
    {
        Node.SetParent(pMenuIntroPlayerParent, false);
        Node.LocalPosition = Vector3.Zero;
        Node.LocalEulerAngles = MENU_HANG_ROTATION;
        pMenuFallTime += Time.DeltaTime;

        if (pMenuFallTime > MENU_LAND_TIME && !pMenuCamShakeDone)
        {
            pMenuCamShakeDone = true;
            Scripts.cameraScript?.ShakeCamera(MENU_LAND_SHAKE, true);
            var skulls = Flow.Loader.LoadGameObject("Shared", "Effects/Intro/MenuIntroSkulls");
            if (skulls != null)
            {
                skulls.SetParent(pMenuIntroPlayerParent, false);
                skulls.LocalPosition = Vector3.Zero;
                if (Data.noGore) skulls.Find("BigSplat")?.DestroyNow();
                skulls.Destroy(2f);
            }
            Scripts.audioManager!.PlaySFX("Character/Zaduzu/ZaduzuMenuLand");
        }
        // The yell and the sword sound are fractions of the fall's duration and shift with it,
        // unlike the landing at a fixed second. A fall of 5 s would put them at 2.9 s and 4.1 s.
        if (pMenuFallTime > 0.58f * pConstMenuFallDuration && !pMenuZaduzuYellDone)
        {
            pMenuZaduzuYellDone = true;
            Scripts.audioManager!.PlaySFX("Character/Zaduzu/ZaduzuYell");
        }
        if (pMenuFallTime > 0.82f * pConstMenuFallDuration && !pMenuZaduzuDrawsSwordDone)
        {
            pMenuZaduzuDrawsSwordDone = true;
            Scripts.audioManager!.PlaySFX("Interface/MenuSwordDraw");
        }
        if (pMenuFallTime > pConstMenuFallDuration)
        {
            pAnimation.CrossFade("StartMenuGreet", 0.1f);
            state = State.MENUIDLE;
        }
    }
}
