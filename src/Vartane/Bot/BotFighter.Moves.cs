using System.Numerics;
using Vartane.Platform;
using Vartane.Player;

namespace Vartane.Bot;

public sealed partial class BotFighter
{
    // A tap holds the button long enough for any frame rate to see it, and leaves it up long enough to count as a
    // fresh press next time.
    const float TAP_HOLD = 0.05f;
    const float TAP_PERIOD = 0.22f, TAP_JITTER = 0.1f;
    const int COMBO_MIN = 1;
    // Past the charge threshold the spin needs its full charge; the burst needs its charge effect.
    const float SPIN_CHARGED = 0.4f;
    const float BURST_CHARGED = 0.65f;
    const float BLOCK_LINGER = 0.15f;
    const float DODGE_TIME = 0.35f;
    // The shield turns anything from the half in front of the fighter: squared up to within this, the shot is his.
    const float GUARD_FACING = 50f, GUARD_TIMEOUT = 3f;
    const float MOVE_TIMEOUT = 4f;
    const float SHOTGUN_FACING = 20f;
    // Roaming keeps to the middle of the sand, where the camera shows the fighter well.
    const float ROAM_X = 11f, ROAM_Z = 6.5f;
    const float ROAM_ARRIVED = 1.2f, ROAM_PATIENCE = 5f;

    float pPhaseTime;
    bool pReleased;
    int pTapsLeft;
    float pTapClock;
    float pPressLeft;
    bool pComboAtCrate;
    float pPauseLength;
    Vector3 pDodgeDirection;
    Vector3 pRoamPoint;
    float pRoamTime = ROAM_PATIENCE;

    BotHands pAct(PlayerScript.State aState, float aDeltaTime)
    {
        if (pMoveTime > MOVE_TIMEOUT)
        {
            pStartPause();
            return BotHands.NONE;
        }
        return pMove switch
        {
            Move.COMBO => pCombo(aState, aDeltaTime),
            Move.SPIN => pCharged(aState, PlayerScript.State.ATTACKCHARGE, PlayerScript.State.ATTACKRELEASE, SPIN_CHARGED, aDeltaTime, anAttack: true),
            Move.BURST => pCharged(aState, PlayerScript.State.SHIELDCHARGE, PlayerScript.State.SHIELDLAND, BURST_CHARGED, aDeltaTime, anAttack: false),
            Move.BLOCK => pBlock(aDeltaTime),
            Move.GUARD => pGuard(),
            Move.DODGE => pDodge(),
            _ => pPause(),
        };
    }

    void pStartCombo(bool aAtCrate)
    {
        pStart(Move.COMBO);
        pComboAtCrate = aAtCrate;
        pTapsLeft = GameRandom.Range(COMBO_MIN, pSkill.ComboMax);
        pTapClock = 0f;
        pPressLeft = 0f;
    }

    /// <summary>Taps attack in a steady rhythm, chasing the target through each swing's lunge.</summary>
    BotHands pCombo(PlayerScript.State aState, float aDeltaTime)
    {
        pTapClock -= aDeltaTime;
        pPressLeft -= aDeltaTime;
        if (pTapClock <= 0f && pTapsLeft > 0)
        {
            pTapsLeft--;
            pTapClock = TAP_PERIOD + GameRandom.Range(0f, TAP_JITTER);
            pPressLeft = TAP_HOLD;
        }
        bool pressing = pPressLeft > 0f;
        if (pTapsLeft == 0 && !pressing && aState is not (PlayerScript.State.ATTACK or PlayerScript.State.ATTACKFAIL) && pMoveTime > TAP_PERIOD)
        {
            pStartPause();
            return BotHands.NONE;
        }
        var mark = pComboAtCrate ? pSight.reward : pSight.target?.Node.Position;
        var towards = mark is { } point ? pSight.DirectionTo(point) : Vector3.Zero;
        return BotHands.Towards(towards, anAttack: pressing);
    }

    /// <summary>
    /// Holds a button until the fighter shows the charge for long enough, lets go, and waits for the move to play out.
    /// A held attack first swings once; the charge follows while it stays held.
    /// </summary>
    BotHands pCharged(PlayerScript.State aState, PlayerScript.State aCharging, PlayerScript.State aLast, float aCharged, float aDeltaTime, bool anAttack)
    {
        if (!pReleased)
        {
            pPhaseTime = aState == aCharging ? pPhaseTime + aDeltaTime : 0f;
            if (pPhaseTime < aCharged) return new BotHands(anAttack, !anAttack, 0, 0);
            pReleased = true;
            pPhaseTime = 0f;
        }
        pPhaseTime += aDeltaTime;
        bool playing = aState == aLast || aState == aCharging || pPhaseTime < 0.2f
            || aState is PlayerScript.State.SHIELDRELEASE or PlayerScript.State.SHIELDFALL;
        if (!playing) pStartPause();
        return BotHands.NONE;
    }

    /// <summary>Holds the shield while the blow winds up and strikes, and a moment after.</summary>
    BotHands pBlock(float aDeltaTime)
    {
        if (pThreatLive) pPhaseTime = 0f;
        else pPhaseTime += aDeltaTime;
        if (pPhaseTime > BLOCK_LINGER)
        {
            pMove = Move.NONE;
            return BotHands.NONE;
        }
        return new BotHands(false, true, 0, 0);
    }

    /// <summary>Turns to the drawn bow or javelin and holds the shield to it until the shot has flown.</summary>
    BotHands pGuard()
    {
        if (!pShotComing || pMoveTime > GUARD_TIMEOUT || pSight.threat != null)
        {
            pMove = Move.NONE;
            return BotHands.NONE;
        }
        var source = pShotSource;
        if (pSight.FacingError(source) > GUARD_FACING) return BotHands.Towards(pSight.DirectionTo(source));
        return new BotHands(false, true, 0, 0);
    }

    /// <summary>A step to the side of the blow, turning away from the striker.</summary>
    void pStartDodge()
    {
        pStart(Move.DODGE);
        var away = pSight.threat != null ? -pSight.DirectionTo(pSight.threat) : -pSight.facing;
        var side = new Vector3(-away.Z, 0f, away.X) * (GameRandom.Value < 0.5f ? 1f : -1f);
        pDodgeDirection = away + side;
    }

    BotHands pDodge()
    {
        if (pMoveTime > DODGE_TIME) pMove = Move.NONE;
        return BotHands.Towards(pDodgeDirection);
    }

    void pStartPause()
    {
        pStart(Move.PAUSE);
        pPauseLength = GameRandom.Range(pSkill.PauseMin, pSkill.PauseMax);
    }

    /// <summary>A breath between moves; a wind-up close by cuts it short.</summary>
    BotHands pPause()
    {
        if (pMoveTime > pPauseLength || pThreatNoticed) pMove = Move.NONE;
        return BotHands.NONE;
    }

    /// <summary>Turns to the target, stepping towards it, and fires while it faces it, however near.</summary>
    BotHands pShoot()
    {
        var target = pSight.target;
        if (target == null) return BotHands.Towards(pRoamDirection());
        if (pSight.FacingError(target) < SHOTGUN_FACING) return new BotHands(true, false, 0, 0);
        return BotHands.Towards(pSight.DirectionTo(target));
    }

    /// <summary>Walks from one point of the sand to another while no enemy stands; pickups on the floor join here.</summary>
    Vector3 pRoamDirection()
    {
        var offset = pRoamPoint - pSight.position;
        offset.Y = 0f;
        if (offset.Length() < ROAM_ARRIVED || pRoamTime > ROAM_PATIENCE)
        {
            pRoamPoint = new Vector3(GameRandom.Range(-ROAM_X, ROAM_X), 0f, GameRandom.Range(-ROAM_Z, ROAM_Z));
            pRoamTime = 0f;
            offset = pRoamPoint - pSight.position;
        }
        return offset;
    }
}
