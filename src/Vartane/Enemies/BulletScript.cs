using System.Numerics;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Enemies;

/// <summary>A shotgun pellet: flies straight, hits the first enemy on its way.</summary>
public sealed class BulletScript : ProjectileFlight
{
    const float DAMAGE = 0.3f;
    static readonly Vector3 RAY_RAISE = new(0f, 0.3f, 0f);
    // A thin, hot streak that is gone in about a tenth of a second: it shows the spread of the volley, not a beam.
    const float TRAIL_DECAY = 0.15f;
    const float TRAIL_WIDTH = 0.07f;
    static readonly Color TRAIL_COLOR = new(1f, 0.9f, 0.55f);

    public BulletScript() => pSpeed = 5f;

    /// <summary>A pellet strikes at once whatever lies within a second's flight ahead of it.</summary>
    public void Init(float aSpeed)
    {
        pSpeed = aSpeed;
        pAddTrail(TRAIL_DECAY);
        pTrail!.markWidth = TRAIL_WIDTH;
        pTrail.trailColor = TRAIL_COLOR;
        pTryHit(Node.Position);
    }

    public override void Update()
    {
        if (!Enabled) return;
        Node.Position += Node.Forward * (pSpeed * Time.DeltaTime);
        if (pTryHit(Node.Position + RAY_RAISE)) return;
        // A pellet that strikes a crate stops in it: left flying, it would strike again on every frame it stays in reach.
        if (Scripts.crateManager?.CheckHitCrates(Node.Position) == true || pOutsideArena(Node.Position)) pRemove();
    }

    bool pTryHit(Vector3 anOrigin)
    {
        if (!Physics.Raycast(anOrigin, Node.Forward, out var hit, pSpeed, 1 << GameData.enemyLayer)) return false;
        var enemy = hit.Collider.Node.GetComponentInParent<EnemyBaseScript>();
        if (enemy == null) return false;
        pTraceTo(Node.Position + Node.Forward * hit.Distance);
        enemy.AttemptHit(false, 0, DAMAGE);
        pRemove();
        return true;
    }
}
