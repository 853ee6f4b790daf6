using System.Numerics;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;

namespace Vartane.Bot;

/// <summary>
/// A player of some skill (<see cref="BotSkillProfile"/>): runs at the nearest enemy and swings short combos, raises
/// the shield against the wind-ups it notices, charges a spin when enemies close round, bursts the shield in a crowd,
/// fires the shotgun from a distance, and between waves breaks crates, takes pickups or roams the arena; a masher only
/// taps attack and wanders. Its dice are the game's own, so a seeded game plays the same every time.
/// </summary>
public sealed partial class BotFighter
{
    enum Move { NONE, COMBO, SPIN, BURST, BLOCK, GUARD, DODGE, PAUSE }

    /// <summary>From the fighter's middle to an enemy its swing still reaches.</summary>
    const float REACH = 1.5f;
    const float SWING_FACING = 35f;
    const float SHIELD_ARC = 90f;
    // The open sand, short of the gateways and the walls.
    const float FIGHT_X = 14f, FIGHT_Z = 6.5f;
    const float MEET_ARRIVED = 0.6f;
    const float AWAIT_PATIENCE = 4f;

    readonly BotSkillProfile pSkill;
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
    Enemies.EnemyBaseScript? pAimer;
    float pShotFlight;
    Vector3 pShotFrom;

    public BotFighter(BotSkill aSkill = BotSkill.Middling) { pSkill = BotSkillProfile.For(aSkill); }

    /// <summary>This frame's hands on the controls.</summary>
    public BotHands Think(float aDeltaTime)
    {
        var player = Scripts.playerScript;
        if (player == null) return BotHands.NONE;
        pSight.Look(player, pSkill.HuntsShooters);
        pWatchThreat(aDeltaTime);
        pWatchAimer(aDeltaTime);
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
        if (pSkill.Mashes) return pMash(aDeltaTime);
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
            pReaction = GameRandom.Range(pSkill.ReactionMin, pSkill.ReactionMax);
            pWillBlock = GameRandom.Value < pSkill.BlockChance;
            pDodgeRolled = false;
        }
        else if (pThreatSeen != null) pThreatTime += aDeltaTime;
    }

    // The draw is spent closing in. The shield goes up only when the bow or javelin is about to let go and stays up
    // until the missile has flown the distance: held from early in the draw it charged a burst that leapt at nobody,
    // and two men throwing in turn kept the fighter standing off them for minutes.
    const float SHOT_MARGIN = 0.1f;

    /// <summary>Watches the draw that will let go soonest; when it does, the missile is on its way for its flight time.</summary>
    void pWatchAimer(float aDeltaTime)
    {
        pShotFlight -= aDeltaTime;
        if (pAimer != null && pAimer != pSight.aimer && pAimer.shotDueIn == 0f)
        {
            pShotFrom = pAimer.Node.Position;
            pShotFlight = pSight.DistanceTo(pShotFrom) / Enemies.EnemyBaseScript.PROJECTILE_SPEED + SHOT_MARGIN;
        }
        pAimer = pSight.aimer;
    }

    /// <summary>A missile in the air, or a draw about to let go.</summary>
    bool pShotComing => pShotFlight > 0f || pSight.aimer?.shotDueIn < BotSight.SHOT_IMMINENT;

    Vector3 pShotSource => pShotFlight > 0f ? pShotFrom : pSight.aimer!.Node.Position;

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
            if (GameRandom.Value < pSkill.DodgeChance)
            {
                pStartDodge();
                return;
            }
        }
        if (pSkill.HuntsShooters && pShotComing && pSight.threat == null && pSight.closeCount == 0)
        {
            pStart(Move.GUARD);
            return;
        }
        if (pThinkClock <= 0f)
        {
            pThinkClock = pSkill.ThinkPeriod;
            if (pSight.crowdCount >= 3 && pBurstCooldown <= 0f && GameRandom.Value < pSkill.BurstChance)
            {
                pBurstCooldown = pSkill.BurstCooldown;
                pStart(Move.BURST);
                return;
            }
            if (pShotgun) return;
            if (pSight.closeCount >= 2 && pSpinCooldown <= 0f && GameRandom.Value < pSkill.SpinChance)
            {
                pSpinCooldown = pSkill.SpinCooldown;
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
    bool pEngaged => pSight.target != null && pSight.targetDistance < pSkill.RewardRange;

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
