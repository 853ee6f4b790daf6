using System.Numerics;
using Vartane.Platform;

namespace Vartane.Bot;

public sealed partial class BotFighter
{
    // A masher's finger: a tap every quarter second or so, never held long enough to charge.
    const float MASH_PERIOD = 0.2f, MASH_JITTER = 0.15f;
    // How long it keeps to one heading before it thinks again.
    const float WANDER_MIN = 0.6f, WANDER_MAX = 2f;

    float pMashClock;
    float pWanderClock;
    bool pWanderAtTarget;

    /// <summary>Taps attack in a loose rhythm whatever it faces, and walks now at the nearest enemy, now anywhere.</summary>
    BotHands pMash(float aDeltaTime)
    {
        pMashClock -= aDeltaTime;
        pPressLeft -= aDeltaTime;
        if (pMashClock <= 0f)
        {
            pMashClock = MASH_PERIOD + GameRandom.Range(0f, MASH_JITTER);
            pPressLeft = TAP_HOLD;
        }
        pWanderClock -= aDeltaTime;
        if (pWanderClock <= 0f)
        {
            pWanderClock = GameRandom.Range(WANDER_MIN, WANDER_MAX);
            pWanderAtTarget = GameRandom.Value < pSkill.Aim;
            pRoamTime = ROAM_PATIENCE + 1f;
        }
        var target = pSight.target;
        var heading = pWanderAtTarget && target != null ? pSight.DirectionTo(target) : pRoamDirection();
        return BotHands.Towards(heading, anAttack: pPressLeft > 0f);
    }
}
