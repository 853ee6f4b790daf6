using System.Numerics;
using Vartane.Platform;
using Vartane.State;
using Vartane.Util;

namespace Vartane.Enemies;

/// <summary>The boss's own states, each frame while the base has handed it control.</summary>
public sealed partial class EnemyTrexScript
{
    /// <summary>The bite and the stomp land this far into their clips (the stomp's foot comes down sooner).</summary>
    public const float BITE_MOMENT = 0.72f;
    public const float STOMP_MOMENT = 0.5f;
    /// <summary>The two moments of a tail sweep that can catch the fighter, as shares of the clip.</summary>
    public const float TAIL_MOMENT1 = 0.537f;
    public const float TAIL_MOMENT2 = 0.747f;
    /// <summary>How near the strike point the fighter must stand to be bitten or stomped.</summary>
    public const float STRIKE_REACH = 3.0f;
    /// <summary>The tail reaches this far, within this angle of straight behind.</summary>
    public const float TAIL_REACH = 4.0f;
    public const float TAIL_ANGLE = 45f;
    /// <summary>The turn sweeps the tail after this long with the fighter still behind, or gives up once he is in front.</summary>
    public const float TAIL_AFTER = 2.0f;
    public const float BEHIND_ANGLE = 90f;
    public const float IN_FRONT_ANGLE = 145f;
    const float WALK_IN_SPEED = 1f;
    const float GREET_TIME = 1.0f;

    protected override void UpdateSpecific()
    {
        if (pState != State.SPECIFIC) return;
        float dt = Time.DeltaTime;
        switch (pTrexState)
        {
            case TrexState.ATTACK: pBiteOrStomp(dt, BITE_MOMENT, pConstAttackDuration); break;
            case TrexState.ATTACKSTOMP: pBiteOrStomp(dt, STOMP_MOMENT, pConstAttackStompDuration); break;
            case TrexState.ATTACKTAIL: pTail(dt); break;
            case TrexState.INTRO: pWalkIn(dt); break;
            case TrexState.GREET: pGreet(dt); break;
            case TrexState.WAIT: pWait(dt); break;
            case TrexState.PRETURN: pPreTurn(dt); break;
            case TrexState.TURN: pTurn(dt); break;
        }
    }

    void pBiteOrStomp(float aDelta, float aMoment, float aDuration)
    {
        pStateTime += aDelta * attackSpeed;
        if (pStateTime >= aMoment * aDuration && !pTrexAttacked)
        {
            var strikePoint = Node.Position - Node.Forward * (pTargetRadius * 0.5f);
            if (Vector3.Distance(moveToObject.Position, strikePoint) < STRIKE_REACH) pStrikePlayer(strikePoint, true);
        }
        if (pStateTime > aDuration) pIntoWait();
    }

    void pTail(float aDelta)
    {
        pStateTime += aDelta;
        float back = BackAngle(Node.Forward, pToPlayer());
        if (pStateTime > TAIL_MOMENT1 * pConstAttackTailDuration && !pTailHit1Done && !pTrexAttacked)
        {
            pTailHit1Done = true;
            if (pTailReaches(back)) pStrikePlayer(Node.Position, true);
        }
        if (pStateTime > TAIL_MOMENT2 * pConstAttackTailDuration && !pTailHit2Done && !pTrexAttacked)
        {
            pTailHit2Done = true;
            if (pTailReaches(back)) pStrikePlayer(Node.Position, false);
        }
        if (pStateTime > pConstAttackTailDuration) pIntoWait();
    }

    bool pTailReaches(float aBackAngle) => aBackAngle < TAIL_ANGLE && Vector3.Distance(moveToObject.Position, Node.Position) < TAIL_REACH;

    /// <summary>A blow from the point (the jaws or the foot, or the boss itself for the tail), so a raised shield facing it blocks.</summary>
    void pStrikePlayer(Vector3 aFrom, bool aShake)
    {
        Scripts.playerScript?.GotHit(aFrom);
        if (aShake) Scripts.cameraScript?.ShakeCamera(SHAKE);
        pTrexAttacked = true;
    }

    void pIntoWait()
    {
        pStateTime = 0f;
        pAnimation.CrossFade(pIdleAnim, 0.1f);
        pTrexState = TrexState.WAIT;
    }

    /// <summary>Out of the gate in a second, facing the arena, then it stands until its greeting clip is over.</summary>
    void pWalkIn(float aDelta)
    {
        pHeavyStep(aDelta);
        pIntroTime += aDelta;
        if (pIntroTime > pConstGreetDuration)
        {
            pIntroTime = 0f;
            pAnimation.Play("Attack1");
            pPlaySFX("Character/Trex/TrexTaunt1");
            pTrexState = TrexState.GREET;
            return;
        }
        Node.Position = MathUtil.Lerp(introFromPosition, introToPosition, pIntroTime * WALK_IN_SPEED);
        Node.Rotation = Quaternion.Identity;
    }

    void pGreet(float aDelta)
    {
        pGreetTime += aDelta;
        if (pGreetTime <= GREET_TIME) return;
        pGreetTime = 0f;
        pAnimation.CrossFade(pIdleAnim, 0.1f);
        pIntoNone();
    }

    /// <summary>Every attack is followed by a pause.</summary>
    void pWait(float aDelta)
    {
        pStateDelayTime -= aDelta;
        if (pStateDelayTime >= 0f) return;
        pStateDelayTime = WAIT_TIME;
        pIntoNone();
    }

    void pPreTurn(float aDelta)
    {
        pTauntTime += aDelta;
        if (pTauntTime <= pConstTauntDuration) return;
        pTauntTime = 0f;
        pAnimation.CrossFade("Turn", 0.1f);
        pTurnTime = 0f;
        pTrexState = TrexState.TURN;
    }

    void pTurn(float aDelta)
    {
        pHeavyStep(aDelta);
        var to = pToPlayer() with { Y = 0f };
        float back = BackAngle(Node.Forward, to);
        pTurnTime += aDelta;
        if (back < BEHIND_ANGLE && pTurnTime > TAIL_AFTER)
        {
            pTailHit1Done = pTailHit2Done = false;
            pTrexState = TrexState.ATTACKTAIL;
            pTrexAttackTail = pEffectAtRoot("Effects/TrexAttackTail");
            pPlaySFX("Character/Trex/TrexAttackTail");
            pAnimation.CrossFade("AttackTail", 0.1f);
            pStateTime = 0f;
            pTrexAttacked = false;
        }
        else if (back > IN_FRONT_ANGLE)
        {
            pAnimation.CrossFade(pIdleAnim, 0.2f);
            pIntoNone();
        }
        else pTurnTowards(to, TunedFrames.Blend(TURN_BLEND, aDelta));
    }

    void pIntoNone()
    {
        pTrexState = TrexState.NONE;
        pState = State.IDLE;
    }
}
