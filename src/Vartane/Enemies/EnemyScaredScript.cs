using System.Numerics;
using Vartane.Platform;

namespace Vartane.Enemies;

/// <summary>The scared runner: walks a little, stops to look, and fights only when the fighter is upon it.</summary>
public class EnemyScaredScript : EnemyBaseScript
{
    public enum ScaredState { WALK = 0, IDLE = 1 }

    const float MASS = 0.01f;
    const float WALK_TIME = 1f;
    const float PAUSE_TIME = 3f;
    ScaredState pScaredState = ScaredState.WALK;
    /// <summary>
    /// Starting below zero stretches the first walk to about four seconds, from -3 to past
    /// WALK_TIME; later walks start at 0 and last about one.
    /// </summary>
    float pStateTime = -3f;

    public ScaredState scaredState => pScaredState;

    protected override void InitSpecific()
    {
        pReadClipNames();
        pBody.Mass = MASS;
        pPlayScared();
    }

    static void pPlayScared() => pPlaySFX(NumberedNames.Of("Character/Scared", GameRandom.Range(1, 4)));

    protected override void FixedUpdateSpecific()
    {
        var d = pToPlayer();
        Vector3 target;
        bool walking = d.LengthSquared() > MELEE_REACH_SQUARED && pScaredState == ScaredState.WALK;
        if (walking)
        {
            pStateTime += Time.DeltaTime;
            if (pStateTime > WALK_TIME)
            {
                if (GameRandom.Range(1, 4) == 2) pPlayScared();
                pScaredState = ScaredState.IDLE;
                pStateTime = 0f;
            }
        }
        // Beyond the wall it does not stop to look: the fighter cannot reach it there, and its wave would wait for ever.
        if (walking || pBeyondTheWall)
        {
            target = MathUtil.DirectionOrZero(d) * moveSpeed;
            pFace(target);
            pAttackActionTimer = 0f;
        }
        else
        {
            target = Vector3.Zero;
            pFace(d);
            pAttackActionTimer += Time.DeltaTime * attackSpeed;
        }
        pBody.Velocity = Vector3.Lerp(pBody.Velocity, target, VELOCITY_BLEND);
    }

    protected override void UpdateSpecific()
    {
        if (pScaredState != ScaredState.IDLE) return;
        pStateTime += Time.DeltaTime;
        if (pStateTime <= PAUSE_TIME) return;
        pScaredState = ScaredState.WALK;
        pStateTime = 0f;
    }

    /// <summary>
    /// The reach is squared: 2 means about 1.41 units.
    /// </summary>
    protected override bool OverrideDontAttack() => pToPlayer().LengthSquared() >= MELEE_REACH_SQUARED;
}
