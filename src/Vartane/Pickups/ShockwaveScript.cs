using System.Numerics;
using Vartane.Enemies;
using Vartane.Platform;
using Vartane.State;
using Vartane.Util;

namespace Vartane.Pickups;

/// <summary>
/// A ring of force on the floor (a bomb's, or the fighter's shield burst): it grows in game time, so it stands while
/// the game is paused and slows in slow motion, hits each enemy it reaches once, harder near its centre, and goes.
/// </summary>
public sealed class ShockwaveScript : Component, IFrameStep
{
    const float RING_HEIGHT = 3f;

    float pMaxRadius = 1f;
    float pCurrentRadius = 1f;
    float pSpeed = 1f;
    float pDamage;
    List<EnemyBaseScript> pEnemyList = new();

    /// <summary>Diameters: the final one, and the growth per 1/60 s of game time.</summary>
    public void Init(float aRadius, float aSpeed, float aDamage)
    {
        pMaxRadius = aRadius;
        pSpeed = aSpeed;
        pDamage = aDamage;
        pCurrentRadius = 0f;
        pEnemyList = new List<EnemyBaseScript>();
    }

    public void Update()
    {
        pCurrentRadius += pSpeed * TunedFrames.Count(Time.DeltaTime);
        Node.LocalScale = new Vector3(pCurrentRadius, RING_HEIGHT, pCurrentRadius);
        foreach (var enemy in GameData.enemyList)
        {
            float distance = Vector3.Distance(enemy.Node.Position, Node.Position);
            if (distance > pCurrentRadius * 0.5f || pEnemyList.Contains(enemy)) continue;
            pEnemyList.Add(enemy);
            enemy.hitByShockwave = true;
            enemy.AttemptHit(false, 1, pDamage * (1f - distance / pMaxRadius));
        }
        if (pMaxRadius <= pCurrentRadius) Node.Destroy();
    }
}
