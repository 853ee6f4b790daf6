using System.Numerics;
using Vartane.Enemies;
using Vartane.Player;
using Vartane.State;

namespace Vartane.Bot;

/// <summary>
/// What the bot sees of the fight in one frame: where the fighter stands and faces, the enemy it is after, the nearest
/// one winding up or striking close by, how crowded it is, and the nearest pickup to walk over or crate to break.
/// </summary>
sealed class BotSight
{
    /// <summary>An enemy this close in a wind-up, a strike or an attack of its own is about to land a blow; the boss reaches further.</summary>
    public const float THREAT_RANGE = 2.6f;
    public const float BOSS_THREAT_RANGE = 4f;
    public const float CLOSE_RANGE = 2.2f;
    public const float CROWD_RANGE = 3.5f;
    // Beyond the javelin man's ten units, with room for his step forward.
    const float SHOT_RANGE = 13f;
    /// <summary>A bow or javelin this near letting go is about to: time enough to square up to it and raise the shield.</summary>
    public const float SHOT_IMMINENT = 0.4f;
    // A nearer enemy must be this much nearer before the bot turns from the one it is after.
    const float TARGET_STICKINESS = 1.5f;

    public Vector3 position;
    /// <summary>The fighter's front on the floor (the model faces its -Z side).</summary>
    public Vector3 facing;
    public EnemyBaseScript? target;
    public float targetDistance;
    public EnemyBaseScript? threat;
    /// <summary>The bow or javelin drawn on the fighter, within a shot's range, that will let go soonest.</summary>
    public EnemyBaseScript? aimer;
    public int closeCount;
    public int crowdCount;
    /// <summary>The nearest pickup, else the nearest crate; the bot goes for it when no enemy is after it.</summary>
    public Vector3? reward;
    public bool rewardIsCrate;

    /// <param name="aHuntShooters">With no one at close quarters, go after the nearest bow or javelin first.</param>
    public void Look(PlayerScript aPlayer, bool aHuntShooters)
    {
        position = aPlayer.Node.Position;
        var front = -aPlayer.Node.Forward;
        front.Y = 0f;
        facing = front.LengthSquared() > 1e-6f ? Vector3.Normalize(front) : Vector3.UnitZ;

        var previous = target;
        target = null;
        threat = null;
        aimer = null;
        closeCount = crowdCount = 0;
        float nearest = float.MaxValue, previousDistance = float.MaxValue, threatDistance = float.MaxValue;
        EnemyBaseScript? shooter = null;
        float shooterDistance = float.MaxValue, aimerDue = float.PositiveInfinity;
        foreach (var enemy in GameData.enemyList)
        {
            if (!IsFighting(enemy)) continue;
            float distance = pFlatDistance(enemy);
            if (distance < CLOSE_RANGE) closeCount++;
            if (distance < CROWD_RANGE) crowdCount++;
            if (enemy == previous) previousDistance = distance;
            bool shoots = enemy is EnemyArcherScript or EnemyThrowerScript;
            if (shoots && distance < shooterDistance)
            {
                shooterDistance = distance;
                shooter = enemy;
            }
            float due = enemy.shotDueIn;
            if (due > 0f && due < aimerDue && distance < SHOT_RANGE)
            {
                aimerDue = due;
                aimer = enemy;
            }
            if (distance < nearest)
            {
                nearest = distance;
                target = enemy;
            }
            // A hunter strikes a man drawing at close quarters; only a draw about to let go is a blow to block.
            bool toStrike = aHuntShooters && shoots && !(due > 0f && due < SHOT_IMMINENT);
            if (!toStrike && enemy.state is EnemyBaseScript.State.PREATTACK or EnemyBaseScript.State.ATTACK or EnemyBaseScript.State.SPECIFIC
                && distance < (enemy is EnemyTrexScript ? BOSS_THREAT_RANGE : THREAT_RANGE) && distance < threatDistance)
            {
                threatDistance = distance;
                threat = enemy;
            }
        }
        if (previous != null && previousDistance < nearest + TARGET_STICKINESS)
        {
            target = previous;
            nearest = previousDistance;
        }
        if (aHuntShooters && shooter != null && crowdCount == 0)
        {
            target = shooter;
            nearest = shooterDistance;
        }
        targetDistance = nearest;
        pLookForRewards();
    }

    void pLookForRewards()
    {
        reward = null;
        rewardIsCrate = false;
        float nearest = float.MaxValue;
        foreach (var pickUp in Scripts.pickUpManager?.pickUps ?? new())
            pConsider(pickUp.Position, false, ref nearest);
        if (reward != null) return;
        foreach (var crate in Scripts.crateManager?.crates ?? new())
            pConsider(crate.crate.Position, true, ref nearest);
    }

    void pConsider(Vector3 aPoint, bool aCrate, ref float aNearest)
    {
        float distance = DistanceTo(aPoint);
        if (distance >= aNearest) return;
        aNearest = distance;
        reward = aPoint;
        rewardIsCrate = aCrate;
    }

    public Vector3 DirectionTo(Vector3 aPoint)
    {
        var offset = aPoint - position;
        offset.Y = 0f;
        return offset.LengthSquared() > 1e-6f ? Vector3.Normalize(offset) : facing;
    }

    /// <summary>Standing and able to fight: not dead, not dying.</summary>
    public static bool IsFighting(EnemyBaseScript anEnemy) =>
        anEnemy.health > 0f && !anEnemy.IsDestroyed
        && anEnemy.state is not (EnemyBaseScript.State.DEAD or EnemyBaseScript.State.FINISH);

    float pFlatDistance(EnemyBaseScript anEnemy) => DistanceTo(anEnemy.Node.Position);

    /// <summary>From the fighter to a point, across the floor.</summary>
    public float DistanceTo(Vector3 aPoint)
    {
        var offset = aPoint - position;
        return new Vector2(offset.X, offset.Z).Length();
    }

    public Vector3 DirectionTo(EnemyBaseScript anEnemy) => DirectionTo(anEnemy.Node.Position);

    /// <summary>Degrees between the fighter's front and the way to the enemy.</summary>
    public float FacingError(EnemyBaseScript anEnemy) => FacingError(anEnemy.Node.Position);

    public float FacingError(Vector3 aPoint) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(facing, DirectionTo(aPoint)), -1f, 1f)) * (180f / MathF.PI);
}
