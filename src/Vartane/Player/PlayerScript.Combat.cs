/*
 * Runs the sword as a set of states that count time frame by frame. CheckAttackInput starts a
 * shot, a swing or a charge. A swing runs in pAttackState, which tests for hits once and then ends
 * in idle, in pNextSwing if a follow-up was queued, or in pAttackFailState after a parry. A charge
 * runs in pAttackChargeState and, if held long enough, in pAttackReleaseState, which strikes
 * through pSpinHit. Both paths hit through CheckHits, and both count down pAttackTime, so it must
 * be set before either state is entered.
 */
using System.Numerics;
using Vartane.Cameras;
using Vartane.Enemies;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tools;
using Vartane.Util;

namespace Vartane.Player;

/// <summary>The sword: the press-or-hold decision, the five-step combo, the parried swing, the charged spin.</summary>
public sealed partial class PlayerScript
{
    const float HOLD_TO_CHARGE = 0.35f;
    const float STRIKE_TIME = 0.3f;
    const float FOLLOW_UP_WINDOW = 0.8f;
    const float FOLLOW_UP_PRESS = 0.2f;
    const float FINISHER_CUT = 0.45f;
    const float SPIN_HIT_INTERVAL = 0.05f;
    const float SPIN_MAX_MULTIPLIER = 2.5f;
    /// <summary>
    /// Half the rate, because adding the elapsed time t on each frame sums to rate * t * t / 2.
    /// With a rate of 60 this is 30, and a charge of 0.2 s gives 1 + 30 * 0.04 = 2.2.
    /// </summary>
    const float CHARGE_GROWTH = TunedFrames.RATE / 2f;
    static readonly Vector3 STRIKE_POINT = new(0f, 0f, -0.75f);
    static readonly string[] COMBO_SWINGS = { "Attack1", "Attack1Combo1", "Attack1Combo2", "Attack1Combo3", "Attack1Combo4" };

    /// <summary>
    /// Index into COMBO_SWINGS, also handed to the enemies with each blow. It is -1 while the
    /// finisher plays, so the finisher's hits are reported with -1 and the next increment lands on
    /// 0.
    /// </summary>
    int pAttackCombo;
    bool pContinuousAttack;
    float pAttackFailTime;
    /// <summary>
    /// Written by each CheckHits call: true unless a living enemy was in reach. pNextSwing reads
    /// the result of the latest test.
    /// </summary>
    bool pAttackLimitCombo;
    TrailScript2 pWeaponTrail = null!;
    /// <summary>The sword's full charge at level 1; later levels fill it faster ("ChargeSpeed").</summary>
    const float ATTACK_CHARGE_DURATION = 0.3f;
    float pAttackChargeDuration = ATTACK_CHARGE_DURATION;
    float pAttackChargeTime;
    float pAttackDamageMultiplier;
    float pAttackHoldTime;
    Node? pSwordChargePS;
    Node? pSwordChargeStrikePS;
    int pRageAttackLocIndex;
    float pTimeToNextRageAttack = 0.1f;

    /// <summary>IDLE and RUN hand the attack input here; true when an attack (swing, charge or shot) has started.</summary>
    public bool CheckAttackInput(float aInputAttack)
    {
        if (aInputAttack <= HELD) return false;
        if (GameData.rightHandEquip == SHOTGUN)
        {
            pFireShotgun();
            return true;
        }
        // The hold is tested before the press. A press starts a swing and zeroes this time, so a
        // charge begins once the button has stayed down for 0.35 s of further calls after that
        // swing.
        pAttackHoldTime += Time.DeltaTime;
        if (pAttackHoldTime > HOLD_TO_CHARGE)
        {
            Debug.Log("Hold");
            AttackCharge();
            Scripts.audioManager!.PlaySFX("Character/Melee2");
            pAnimation.CrossFade("AttackCharge", 0.1f);
            state = State.ATTACKCHARGE;
            pAttackHoldTime = 0f;
            pAttackChargeTime = 0f;
            pAttackDamageMultiplier = 1f;
            return true;
        }
        // Only the rise of the input past HELD starts a swing; a button that simply stays down
        // falls through and goes on collecting hold time.
        if (pPrevAttackInput < HELD)
        {
            pAttackHoldTime = 0f;
            Debug.Log("Attack");
            Attack();
            state = State.ATTACK;
            return true;
        }
        return false;
    }

    /// <summary>The first swing of a chain.</summary>
    public void Attack()
    {
        pAttackTime = pConstAttackDuration;
        pAttackCombo = 0;
        pAnimation.Play("Attack1");
        var audio = Scripts.audioManager!;
        audio.PlaySFX(NumberedNames.Of("Character/Melee", GameRandom.Range(1, 4)));
        audio.PlaySFX(NumberedNames.Of(pAttackCries, GameRandom.Range(1, pModel == "Zaduzu" ? 6 : 4)));
        pWeaponTrail.generatingTrail = true;
        foreach (var enemy in GameData.enemyList) enemy.ForceToWait();
    }

    /// <summary>
    /// Only prepares the swing timer and combo index; the caller sets the state, the clip and the
    /// charge values.
    /// </summary>
    public void AttackCharge()
    {
        pAttackTime = pConstAttackDuration;
        pAttackCombo = 0;
    }

    void pAttackState()
    {
        if (pRequestCheck()) return;
        if (pGotHit)
        {
            pWeaponTrail.generatingTrail = false;
            pContinuousAttack = false;
            pHitReaction();
            return;
        }
        // The old time is kept so that the strike happens on the one frame that crosses 0.3, for
        // example from 0.31 to 0.29. A swing whose time starts below 0.3 would never strike.
        float before = pAttackTime;
        pAttackTime -= ATTACKSPEEDMULTIPLIER * Time.DeltaTime;
        if (before >= STRIKE_TIME && pAttackTime < STRIKE_TIME && CheckHits(STRIKE_POINT))
        {
            pAnimation.CrossFade("AttackFail", 0.1f);
            state = State.ATTACKFAIL;
        }
        if (pAttackTime >= 0f)
        {
            // A fresh press in the last 0.8 of the countdown is remembered until the swing ends.
            // Holding the button does not queue a swing, because the previous input must have been
            // below 0.2.
            if (pAttackTime < FOLLOW_UP_WINDOW && pAttackInput > FOLLOW_UP_PRESS && pPrevAttackInput < FOLLOW_UP_PRESS) pContinuousAttack = true;
            return;
        }
        if (!pContinuousAttack)
        {
            pAnimation.CrossFade(pRandomIdle(), 0.0625f);
            pWeaponTrail.generatingTrail = false;
            state = State.IDLE;
            pAttackCombo = 0;
        }
        else pNextSwing();
        pContinuousAttack = false;
    }

    /// <summary>The queued follow-up: Attack1, Combo1 to Combo4, and round again; past the second swing only while swings connect.</summary>
    void pNextSwing()
    {
        var audio = Scripts.audioManager!;
        audio.PlaySFX(NumberedNames.Of("Character/Melee", GameRandom.Range(1, 4)));
        pAttackTime = pConstAttackDuration;
        pAttackCombo += 1;
        // After a miss, index 0 may still go on to 1, but 1 would become 2 and is sent back to 0,
        // the opening swing.
        if (pAttackLimitCombo && pAttackCombo > 1) pAttackCombo = 0;
        var swing = COMBO_SWINGS[pAttackCombo];
        pAnimation.Play(swing);
        if (pAttackCombo == 4)
        {
            // Set after the clip was chosen, so the finisher still plays while the next follow-up
            // starts again at Attack1.
            pAttackCombo = -1;
            pAttackTime = pClipLength(swing) - FINISHER_CUT;
        }
        else pAttackTime = pClipLength(swing) - 0.1f;
        audio.PlaySFX(NumberedNames.Of(pAttackCries, GameRandom.Range(1, 6)));
        if (pHoldsSpecialWeapon) audio.PlaySFX(NumberedNames.Of("Effects/SpecialWeaponWhoosh", GameRandom.Range(1, 4)));
    }

    void pAttackFailState()
    {
        if (pGotHit)
        {
            pHitReaction(true);
            return;
        }
        pAttackFailTime += Time.DeltaTime;
        if (pAttackFailTime <= pConstAttackFailDuration) return;
        // The parried swing left the trail on; a ribbon behind an idle sword would read as a swing.
        pWeaponTrail.generatingTrail = false;
        state = State.IDLE;
        pAttackFailTime = 0f;
    }

    void pAttackChargeState()
    {
        if (pGotHit)
        {
            pHitReaction(true);
            return;
        }
        pAttackChargeTime += Time.DeltaTime;
        // As if the time charged so far were added on each of 60 frames a second: the square of it, at any frame rate.
        pAttackDamageMultiplier = 1f + CHARGE_GROWTH * pAttackChargeTime * pAttackChargeTime;
        // At full charge the time is held at the limit, and the null test keeps the sound and the
        // glow from starting again on each frame the button stays down.
        if (pAttackChargeTime >= pAttackChargeDuration)
        {
            pAttackChargeTime = pAttackChargeDuration;
            if (pSwordChargePS == null)
            {
                Scripts.audioManager!.PlaySFX("PowerUps/PowerUpFury");
                pSwordChargePS = pAttach("Effects/SwordCharge", pWeaponTip);
            }
        }
        if (pAttackInput >= HELD) return;
        // Letting go needs more than half the full charge to spin: over 0.15 s when the duration
        // is 0.3. Anything shorter drops the charge and returns to idle without a hit.
        if (pAttackChargeTime > 0.5f * pAttackChargeDuration)
        {
            pAnimation.CrossFade("AttackSpecial", 0.1f);
            pAttackTime = pClipLength("AttackSpecial");
            Scripts.audioManager!.PlaySFX("Effects/SpinAttack");
            pDestroy(ref pSwordChargePS, 0.5f);
            pSwordChargeStrikePS = Flow.Loader.LoadGameObject("Shared", "Effects/SwordChargeStrike");
            if (pSwordChargeStrikePS != null)
            {
                pSwordChargeStrikePS.Position = Node.Position;
                pPlaceUnder(pSwordChargeStrikePS, pWeaponTip);
            }
            state = State.ATTACKRELEASE;
        }
        else
        {
            pAttackChargeTime = 0f;
            pAttackDamageMultiplier = 1f;
            Scripts.audioManager!.PlaySFX("Character/Melee1");
            pBackToIdle(0.2f);
        }
    }

    void pAttackReleaseState()
    {
        pAttackTime -= ATTACKSPEEDMULTIPLIER * Time.DeltaTime;
        pTimeToNextRageAttack -= Time.DeltaTime;
        // pSpinHit sets the timer anew instead of adding to it, so a frame gives one hit at most
        // and a long frame does not make up for missed ones.
        if (pTimeToNextRageAttack < 0f)
        {
            // The charge itself has no upper limit on damage, so it is capped here: with a growth
            // of 30, a 0.3 s charge reaches 3.7 and strikes at 2.5.
            pAttackDamageMultiplier = Math.Clamp(pAttackDamageMultiplier, 1f, SPIN_MAX_MULTIPLIER);
            pSpinHit(pAttackDamageMultiplier);
        }
        if (pAttackTime >= 0f) return;
        pDestroy(ref pSwordChargeStrikePS, 0.5f);
        pBackToIdle(0.1f);
    }

    /// <summary>One hit of a spin (charged or rage) at the next point of the ring round the fighter; a whoosh every second one.</summary>
    void pSpinHit(float aDamageMultiplier)
    {
        if (pRageAttackLocIndex % 2 == 0) Scripts.audioManager!.PlaySFX(NumberedNames.Of("Character/Melee", GameRandom.Range(1, 4)));
        // Steps before striking, so the point used is the one after the last. The list must not be
        // empty, or the remainder divides by zero.
        pRageAttackLocIndex = (pRageAttackLocIndex + 1) % pRageAttackLocs.Count;
        CheckHits(pRageAttackLocs[pRageAttackLocIndex], aDamageMultiplier, 1f);
        pTimeToNextRageAttack = SPIN_HIT_INTERVAL;
    }

    public bool CheckHits(Vector3 aRelHit) => CheckHits(aRelHit, 1f, 1f);

    /// <summary>The melee hit test around a point in the fighter's own space; true when an enemy parried.</summary>
    public bool CheckHits(Vector3 aRelHit, float aDamageMultiplier, float aRadiusMultiplier)
    {
        var point = Node.TransformPoint(aRelHit);
        var weapon = pWeaponEntry(GameData.rightHandEquip);
        // The reach test adds 0.1 * aRadiusMultiplier to this value and does not scale it. A
        // HitRadius of 2 with multiplier 1 allows a squared distance below 2.1, about 1.45 units.
        float radius = weapon["HitRadius"].f;
        float damage = weapon["Damage"].f;
        pAttackLimitCombo = true;
        bool parried = false;
        bool reached = false;
        var impact = BlowImpact.Kind.NONE;
        foreach (var enemy in GameData.enemyList)
        {
            // Only the living: a body still lying in the list neither wears a special weapon nor keeps the combo going.
            if (enemy.health <= 0f) continue;
            // The reach is compared with the squared distance, as tuned.
            if (Vector3.DistanceSquared(point, enemy.Node.Position) >= radius + 0.1f * aRadiusMultiplier) continue;
            bool standing = enemy.health > 0f;
            bool blocked = enemy.AttemptHit(state == State.RAGEATTACK, pAttackCombo, damage * aDamageMultiplier);
            parried |= blocked;
            // A blocked blow counts as a connection too, both for the combo and for the weapon's
            // wear.
            pAttackLimitCombo = false;
            reached = true;
            if (standing && !blocked)
            {
                // Health is read again after AttemptHit, so the last argument tells whether this
                // blow killed. Only the highest kind among the enemies hit is kept, and it is
                // landed once after the loop.
                var kind = BlowImpact.Of(state, GameData.rightHandEquip, pAttackCombo, enemy.health <= 0f);
                if (kind > impact) impact = kind;
            }
        }
        BlowImpact.Land(impact, point - Node.Position);
        // One call costs one use of the weapon, however many enemies it reached.
        if (reached && pHoldsSpecialWeapon) pWearWeapon();
        Scripts.crateManager?.CheckHitCrates(point);
        return parried;
    }
}
