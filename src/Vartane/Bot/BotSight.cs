using System.Numerics;
using Vartane.Enemies;
using Vartane.Player;
using Vartane.State;

namespace Vartane.Bot;

/// <summary>
/// What the bot sees of the fight in one frame: where the fighter stands and faces, the enemy it is after, the nearest
/// one winding up or striking close by, and how crowded it is. Crates join the targets here once the arena has them.
/// </summary>
sealed class BotSight
{
    /// <summary>An enemy this close in a wind-up or a strike is about to land a blow.</summary>
    public const float THREAT_RANGE = 2.6f;
    public const float CLOSE_RANGE = 2.2f;
    public const float CROWD_RANGE = 3.5f;
    // A nearer enemy must be this much nearer before the bot turns from the one it is after.
    const float TARGET_STICKINESS = 1.5f;

    public Vector3 position;
    /// <summary>The fighter's front on the floor (the model faces its -Z side).</summary>
    public Vector3 facing;
    public EnemyBaseScript? target;
    public float targetDistance;
    public EnemyBaseScript? threat;
    public int closeCount;
    public int crowdCount;

    public void Look(PlayerScript aPlayer)
    {
        position = aPlayer.Node.Position;
        var front = -aPlayer.Node.Forward;
        front.Y = 0f;
        facing = front.LengthSquared() > 1e-6f ? Vector3.Normalize(front) : Vector3.UnitZ;

        var previous = target;
        target = null;
        threat = null;
        closeCount = crowdCount = 0;
        float nearest = float.MaxValue, previousDistance = float.MaxValue, threatDistance = float.MaxValue;
        foreach (var enemy in GameData.enemyList)
        {
            if (!IsFighting(enemy)) continue;
            float distance = pFlatDistance(enemy);
            if (distance < CLOSE_RANGE) closeCount++;
            if (distance < CROWD_RANGE) crowdCount++;
            if (enemy == previous) previousDistance = distance;
            if (distance < nearest)
            {
                nearest = distance;
                target = enemy;
            }
            if (enemy.state is EnemyBaseScript.State.PREATTACK or EnemyBaseScript.State.ATTACK
                && distance < THREAT_RANGE && distance < threatDistance)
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
        targetDistance = nearest;
    }

    /// <summary>Standing and able to fight: not dead, not dying.</summary>
    public static bool IsFighting(EnemyBaseScript anEnemy) =>
        anEnemy.health > 0f && !anEnemy.IsDestroyed
        && anEnemy.state is not (EnemyBaseScript.State.DEAD or EnemyBaseScript.State.FINISH);

    float pFlatDistance(EnemyBaseScript anEnemy)
    {
        var offset = anEnemy.Node.Position - position;
        return new Vector2(offset.X, offset.Z).Length();
    }

    public Vector3 DirectionTo(EnemyBaseScript anEnemy)
    {
        var offset = anEnemy.Node.Position - position;
        offset.Y = 0f;
        return offset.LengthSquared() > 1e-6f ? Vector3.Normalize(offset) : facing;
    }

    /// <summary>Degrees between the fighter's front and the way to the enemy.</summary>
    public float FacingError(EnemyBaseScript anEnemy) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(facing, DirectionTo(anEnemy)), -1f, 1f)) * (180f / MathF.PI);
}
