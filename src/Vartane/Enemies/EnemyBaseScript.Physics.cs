using System.Numerics;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Enemies;

public abstract partial class EnemyBaseScript
{
    /// <summary>How far each physics step eases the velocity towards its target.</summary>
    protected const float VELOCITY_BLEND = 0.1f;
    /// <summary>The close-combat kinds' squared reach.</summary>
    protected const float MELEE_REACH_SQUARED = 2f;

    public void FixedUpdate()
    {
        if (pState == State.OVERRIDE) return;
        pKeepInArena();
        if (pState == State.DEAD) pBody.Velocity = Vector3.Lerp(pBody.Velocity, Vector3.Zero, 0.03f);
        else if (Node.Position.Y <= 0f) Node.Position = Node.Position with { Y = 0f };

        switch (pState)
        {
            case State.IDLE or State.RUN or State.SPECIFIC:
                FixedUpdateSpecific();
                break;
            case State.FINISH:
                break;
            case State.HIT or State.DEAD:
                if (pMoveHitBackwards) pKnockBack();
                break;
            case State.ONFIRE:
                pBody.Velocity = Vector3.Zero;
                break;
            default:
                if (pModel != "Trex" && pState is not (State.INTRO or State.GREET)) pFace(pToPlayer());
                if (health > 0f) pBody.Velocity = Vector3.Lerp(pBody.Velocity, Vector3.Zero, VELOCITY_BLEND);
                break;
        }
    }

    void pKnockBack()
    {
        if (pDeadTimer > 4.4f)
        {
            var player = GameData.player.playerScript!;
            if (player.InRageMode()) pBody.Velocity = MathUtil.DirectionOrZero(Node.Position - moveToObject.Position) * 2f;
            else if (health > 0f && pModel != "Trex") pBody.Velocity = moveToObject.Forward * -2f;
        }
        else pBody.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ;
    }

    /// <summary>
    /// The kinds' movement: out of reach run at the fighter and lose readiness; in reach stand, face him and gain
    /// readiness. The ranged kinds stand still while their own attack runs. Beyond the arena's wall (come in through a
    /// gate, or knocked back out through one) nothing is in reach: the fighter cannot get there, so an archer or a
    /// thrower standing there would hold its wave open for ever; it walks onto the sand first.
    /// </summary>
    protected void pApproach(float aReachSquared, bool aMayMove = true)
    {
        var d = pToPlayer();
        Vector3 target;
        if ((d.LengthSquared() > aReachSquared || pBeyondTheWall) && aMayMove)
        {
            target = MathUtil.DirectionOrZero(d) * moveSpeed;
            pAttackActionTimer = 0f;
            pFace(target);
        }
        else
        {
            target = Vector3.Zero;
            pFace(d);
            pAttackActionTimer += Time.DeltaTime * attackSpeed;
        }
        pBody.Velocity = Vector3.Lerp(pBody.Velocity, target, VELOCITY_BLEND);
    }
}
