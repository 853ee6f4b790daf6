/*
 * Runs the bow attack as a small state machine inside the base class's own. When the base starts
 * an attack, AttackSpecific begins the draw and the base state becomes SPECIFIC, which the base
 * Update leaves to UpdateSpecific. That steps through aiming, firing and taunt on one shared
 * clock, pStateTime, then hands control back by setting IDLE.
 */
using Vartane.Platform;

namespace Vartane.Enemies;

/// <summary>The archer: closes to six units, stands, draws, looses an arrow and taunts or idles.</summary>
public class EnemyArcherScript : EnemyBaseScript
{
    public enum ArcherState { NONE = 0, AIMING = 1, FIRING = 2, TAUNT = 3 }

    ArcherState pArcherState = ArcherState.NONE;
    readonly float pTargetRadius = 6f;
    float pStateTime;
    float pConstAttackBowPullDuration, pConstAttackBowReleaseDuration, pConstTauntDuration;

    public ArcherState archerState => pArcherState;

    protected override void InitSpecific()
    {
        pReadClipNames();
        // Each phase ends 0.1 s before its clip does, the length of the cross-fades, so the next
        // clip blends in while this one still moves.
        pConstAttackBowPullDuration = pClipLength("AttackBowPull") - 0.1f;
        pConstAttackBowReleaseDuration = pClipLength("AttackBowRelease") - 0.1f;
        pConstTauntDuration = pClipLength("Taunt1") - 0.1f;
        pShowRightHand(false);
    }

    protected override void FixedUpdateSpecific() => pApproach(pTargetRadius * pTargetRadius, pState != State.SPECIFIC);

    protected override bool AttackSpecific()
    {
        pAnimation.CrossFade("AttackBowPull", 0.1f);
        pPlaySFX("Effects/AttackBowPull");
        pShowRightHand(true);
        pArcherState = ArcherState.AIMING;
        // True makes pStartAttack enter SPECIFIC and skip the melee wind-up and strike.
        return true;
    }

    /// <summary>
    /// Real seconds until the arrow leaves: with 1 s of draw left and attackSpeed 2, the answer is
    /// 0.5. Infinity means no shot is coming.
    /// </summary>
    protected override float pShotDueIn() => pArcherState switch
    {
        ArcherState.AIMING => (pConstAttackBowPullDuration - pStateTime) / attackSpeed,
        ArcherState.FIRING => 0f,
        _ => float.PositiveInfinity,
    };

    protected override void UpdateSpecific()
    {
        if (pState != State.SPECIFIC) return;
        // A blow moves the base state on, so returning here keeps an interrupted draw from loosing
        // its arrow.
        if (pArcherState != ArcherState.NONE && pReactToPendingHit()) return;
        float dt = Time.DeltaTime;
        switch (pArcherState)
        {
            case ArcherState.AIMING:
                pStateTime += dt * attackSpeed;
                if (pStateTime <= pConstAttackBowPullDuration) break;
                pStateTime = 0f;
                pAnimation.CrossFade("AttackBowRelease", 0.1f);
                pShowRightHand(false);
                pPlaySFX("Effects/AttackBowRelease");
                pLaunchProjectile("Weapons/RangedArrowFly");
                pArcherState = ArcherState.FIRING;
                break;
            case ArcherState.FIRING:
                pStateTime += dt * attackSpeed;
                if (pStateTime <= pConstAttackBowReleaseDuration) break;
                if (GameRandom.Value > 0.5f) pAnimation.CrossFade(pIdleAnim, 0.1f);
                else
                {
                    pPlaySFX("Character/Flavius/FlaviusTaunt1");
                    pAnimation.CrossFade("Taunt2", 0.1f);
                }
                // The idle branch passes through TAUNT too, so both wait equally long.
                pArcherState = ArcherState.TAUNT;
                break;
            case ArcherState.TAUNT:
                // Counted on from the firing time, so a long release shortens the taunt.
                pStateTime += dt;
                if (pStateTime <= pConstTauntDuration) break;
                pStateTime = 0f;
                pAnimation.CrossFade(pIdleAnim, 0.1f);
                pArcherState = ArcherState.NONE;
                // Without this the archer would stay in SPECIFIC, where the base never starts
                // another attack.
                pState = State.IDLE;
                break;
        }
    }
}
