using System.Numerics;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;

namespace Vartane.Bot;

/// <summary>
/// A fair middling player: runs at the nearest enemy and swings short combos, raises the shield against most of the
/// wind-ups it notices (a little late, and not always), charges a spin when enemies close round, bursts the shield in
/// a crowd, fires the shotgun from a distance, and between waves breaks crates, takes pickups or roams the arena.
/// Its dice are the game's own, so a seeded game plays the same every time.
/// </summary>
public sealed partial class BotFighter
{
    enum Move { NONE, COMBO, SPIN, BURST, BLOCK, DODGE, PAUSE }

    // How well it plays: the share of noticed wind-ups it blocks, how long it takes to notice one, how often it steps
    // aside instead, and how often it takes a spin or a burst when one would pay.
    const float BLOCK_CHANCE = 0.55f;
    const float REACTION_MIN = 0.12f, REACTION_MAX = 0.34f;
    const float DODGE_CHANCE = 0.35f;
    const float SPIN_CHANCE = 0.45f;
    const float BURST_CHANCE = 0.5f;
    const float THINK_PERIOD = 0.4f;
    const float SPIN_COOLDOWN = 4f, BURST_COOLDOWN = 7f;
    /// <summary>From the fighter's middle to an enemy its swing still reaches.</summary>
    const float REACH = 1.5f;
    const float SWING_FACING = 35f;
    const float SHIELD_ARC = 90f;
    // The open sand, short of the gateways and the walls.
    const float FIGHT_X = 14f, FIGHT_Z = 6.5f;
    const float MEET_ARRIVED = 0.6f;
    const float AWAIT_PATIENCE = 4f;
    const float ENGAGE_RANGE = 5f;

    readonly BotSight pSight = new();
    Move pMove;
    float pMoveTime;
    float pThinkClock;
    float pSpinCooldown;
    float pBurstCooldown;
    Enemies.EnemyBaseScript? pThreatSeen;
    float pThreatTime;
    float pReaction;
    bool pWillBlock;
    bool pDodgeRolled;
    Enemies.EnemyBaseScript? pAwaited;
    float pAwaitTime;

    /// <summary>This frame's hands on the controls.</summary>
    public BotHands Think(float aDeltaTime)
    {
        var player = Scripts.playerScript;
        if (player == null) return BotHands.NONE;
        pSight.Look(player);
        pWatchThreat(aDeltaTime);
        pMoveTime += aDeltaTime;
        pThinkClock -= aDeltaTime;
        pSpinCooldown -= aDeltaTime;
        pBurstCooldown -= aDeltaTime;
        pRoamTime += aDeltaTime;

        // A blow taken ends whatever was under way; the hands come off the controls until the fighter recovers.
        if (player.state is PlayerScript.State.HIT or PlayerScript.State.DEAD)
        {
            pMove = Move.NONE;
            return BotHands.NONE;
        }
        if (pMove == Move.NONE) pChoose(player.state);
        return pMove == Move.NONE ? pFreeHands(aDeltaTime) : pAct(player.state, aDeltaTime);
    }

    /// <summary>A wind-up is noticed after a reaction time, and the dice decide once whether this one is blocked.</summary>
    void pWatchThreat(float aDeltaTime)
    {
        if (pSight.threat != pThreatSeen)
        {
            pThreatSeen = pSight.threat;
            pThreatTime = 0f;
            pReaction = GameRandom.Range(REACTION_MIN, REACTION_MAX);
            pWillBlock = GameRandom.Value < BLOCK_CHANCE;
            pDodgeRolled = false;
        }
        else if (pThreatSeen != null) pThreatTime += aDeltaTime;
    }

    // A blow lands within this long of its wind-up; an enemy busy with its own moves for longer (the boss pausing or
    // turning) is no longer a blow to block.
    const float THREAT_SPAN = 1.2f;

    bool pThreatLive => pThreatSeen != null && pThreatTime < THREAT_SPAN;

    bool pThreatNoticed => pThreatLive && pThreatTime >= pReaction;

    void pChoose(PlayerScript.State aState)
    {
        bool free = aState is PlayerScript.State.IDLE or PlayerScript.State.RUN;
        if (!free) return;
        if (pThreatNoticed && pWillBlock)
        {
            // The shield only stops blows from in front: from behind, a step aside is all there is time for.
            if (pSight.FacingError(pSight.threat!) < SHIELD_ARC) pStart(Move.BLOCK);
            else pStartDodge();
            return;
        }
        if (pThreatNoticed && !pDodgeRolled)
        {
            pDodgeRolled = true;
            if (GameRandom.Value < DODGE_CHANCE)
            {
                pStartDodge();
                return;
            }
        }
        if (pThinkClock <= 0f)
        {
            pThinkClock = THINK_PERIOD;
            if (pSight.crowdCount >= 3 && pBurstCooldown <= 0f && GameRandom.Value < BURST_CHANCE)
            {
                pBurstCooldown = BURST_COOLDOWN;
                pStart(Move.BURST);
                return;
            }
            if (pShotgun) return;
            if (pSight.closeCount >= 2 && pSpinCooldown <= 0f && GameRandom.Value < SPIN_CHANCE)
            {
                pSpinCooldown = SPIN_COOLDOWN;
                pStart(Move.SPIN);
                return;
            }
        }
        var target = pSight.target;
        if (pShotgun) return;
        if (target != null && pSight.targetDistance < REACH && pSight.FacingError(target) < SWING_FACING) pStartCombo(false);
        else if (!pEngaged && pSight.rewardIsCrate && pSight.reward is { } crate && pCrateInReach(crate)) pStartCombo(true);
    }

    bool pCrateInReach(Vector3 aCrate)
    {
        var offset = aCrate - pSight.position;
        return new Vector2(offset.X, offset.Z).Length() < REACH && pSight.FacingError(aCrate) < SWING_FACING;
    }

    void pStart(Move aMove)
    {
        pMove = aMove;
        pMoveTime = 0f;
        pPhaseTime = 0f;
        pReleased = false;
    }

    /// <summary>No enemy close enough to be after the fighter: time for a pickup or a crate.</summary>
    bool pEngaged => pSight.target != null && pSight.targetDistance < ENGAGE_RANGE;

    /// <summary>No move under way: a reward while no enemy is close, else run at the target, or roam an empty arena.</summary>
    BotHands pFreeHands(float aDeltaTime)
    {
        if (pShotgun) return pShoot();
        var target = pSight.target;
        if (!pEngaged && pSight.reward is { } reward) return BotHands.Towards(pSight.DirectionTo(reward));
        if (target == null) return BotHands.Towards(pRoamDirection());
        if (target != pAwaited)
        {
            pAwaited = target;
            pAwaitTime = 0f;
        }
        bool comingIn = target.state is Enemies.EnemyBaseScript.State.RUN or Enemies.EnemyBaseScript.State.INTRO or Enemies.EnemyBaseScript.State.GREET;
        if (!comingIn || pAwaitTime > AWAIT_PATIENCE) return BotHands.Towards(pSight.DirectionTo(target));
        // One still coming in is awaited on the open sand rather than met in its gateway, for a while.
        pAwaitTime += aDeltaTime;
        var coming = target.Node.Position;
        var meet = new Vector3(Math.Clamp(coming.X, -FIGHT_X, FIGHT_X), 0f, Math.Clamp(coming.Z, -FIGHT_Z, FIGHT_Z));
        var offset = meet - pSight.position;
        offset.Y = 0f;
        return offset.Length() < MEET_ARRIVED ? BotHands.NONE : BotHands.Towards(offset);
    }

    static bool pShotgun => GameData.rightHandEquip == "Shotgun";
}
