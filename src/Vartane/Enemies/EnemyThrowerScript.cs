/*
 * Runs a ranged attack as a small state machine inside the base's SPECIFIC state. AttackSpecific
 * opens it with the draw, UpdateSpecific steps it through aiming, throwing and taunting on the
 * clock pStateTime, and the end of the taunt hands control back by setting IDLE.
 */
using Vartane.Platform;

namespace Vartane.Enemies;

/// <summary>The javelin thrower: closes to ten units, aims, hurls a heavy javelin and taunts.</summary>
public class EnemyThrowerScript : EnemyBaseScript
{
    public enum ThrowerState { NONE = 0, AIMING = 1, FIRING = 2, TAUNT = 3 }

    /// <summary>The javelin leaves the hand at this share of the throw clip.</summary>
    const float RELEASE_SHARE = 0.75f;
    ThrowerState pThrowerState = ThrowerState.NONE;
    readonly float pTargetRadius = 10f;
    float pStateTime;
    bool pThrown;
    float pConstAttackJavelinDuration, pConstTauntDuration, pConstAimDuration;

    public ThrowerState throwerState => pThrowerState;

    protected override void InitSpecific()
    {
        pReadClipNames();
        // Aiming takes only the first part of the draw clip: a clip of 2 s gives 0.72 s.
        pConstAimDuration = pClipLength("AttackBowPull") * 0.36f;
        pConstAttackJavelinDuration = pClipLength("AttackJavelin") - 0.1f;
        pConstTauntDuration = pClipLength("Taunt2") - 0.1f;
        pShowRightHand(true);
    }

    /// <summary>
    /// The reach is compared squared, so 10 units become 100. During SPECIFIC the enemy may not
    /// move: it keeps facing a fighter who steps out of range and goes on gaining readiness.
    /// </summary>
    protected override void FixedUpdateSpecific() => pApproach(pTargetRadius * pTargetRadius, pState != State.SPECIFIC);

    protected override bool AttackSpecific()
    {
        pAnimation.CrossFade("AttackBowPull", 0.1f);
        pShowRightHand(true);
        pThrowerState = ThrowerState.AIMING;
        return true;
    }

    /// <summary>
    /// Divided by attackSpeed because the clock runs that much faster. With 0.72 s of aim, a 1.4 s
    /// throw, 0.22 on the clock and attackSpeed 2: (0.72 - 0.22 + 1.05) / 2 = 0.775 s.
    /// </summary>
    protected override float pShotDueIn() => pThrowerState switch
    {
        ThrowerState.AIMING => (pConstAimDuration - pStateTime + RELEASE_SHARE * pConstAttackJavelinDuration) / attackSpeed,
        ThrowerState.FIRING => pThrown ? 0f : (RELEASE_SHARE * pConstAttackJavelinDuration - pStateTime) / attackSpeed,
        _ => float.PositiveInfinity,
    };

    protected override void UpdateSpecific()
    {
        if (pState != State.SPECIFIC) return;
        // When the pending hit is handled here, the step ends before the clock moves, so no phase
        // advances and no javelin leaves.
        if (pThrowerState != ThrowerState.NONE && pReactToPendingHit()) return;
        float dt = Time.DeltaTime;
        switch (pThrowerState)
        {
            case ThrowerState.AIMING:
                pStateTime += dt * attackSpeed;
                if (pStateTime <= pConstAimDuration) break;
                pStateTime = 0f;
                pAnimation.CrossFade("AttackJavelin", 0.1f);
                pThrown = false;
                pThrowerState = ThrowerState.FIRING;
                break;
            case ThrowerState.FIRING:
                pStateTime += dt * attackSpeed;
                // Tested before the end of the throw, so one long frame that skips past both
                // moments still releases the javelin; pThrown holds it to one per throw.
                if (pStateTime > RELEASE_SHARE * pConstAttackJavelinDuration && !pThrown)
                {
                    pThrown = true;
                    pLaunchProjectile("Weapons/RangedJavelinHeavyFly");
                    pShowRightHand(false);
                }
                if (pStateTime <= pConstAttackJavelinDuration) break;
                pAnimation.CrossFade("Taunt2", 0.1f);
                pThrowerState = ThrowerState.TAUNT;
                break;
            case ThrowerState.TAUNT:
                // Plain game time: attackSpeed shortens the aim and the throw but not this step.
                pStateTime += dt;
                if (pStateTime <= pConstTauntDuration) break;
                pStateTime = 0f;
                pAnimation.CrossFade(pIdleAnim, 0.1f);
                pShowRightHand(true);
                pThrowerState = ThrowerState.NONE;
                pState = State.IDLE;
                break;
        }
    }
}
