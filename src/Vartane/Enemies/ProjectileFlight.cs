using System.Numerics;
using Vartane.Cameras;
using Vartane.Platform;

namespace Vartane.Enemies;

/// <summary>What arrows, javelins and pellets share: a trail behind them, the arena bounds, and their removal.</summary>
public abstract class ProjectileFlight : Component, IFrameStep
{
    const float ARENA_HALF_WIDTH = 22f;
    const float ARENA_HALF_DEPTH = 13f;
    const float TRAIL_AFTERGLOW = 2f;

    protected float pSpeed;
    protected TrailScript? pTrail;

    public float speed => pSpeed;

    /// <summary>The trail behind the projectile; a pooled projectile keeps its own and starts a fresh piece of it.</summary>
    protected void pAddTrail(float aDecay)
    {
        if (pTrail is { IsDestroyed: false })
        {
            pTrail.trailDecay = aDecay;
            pTrail.generatingTrail = true;
            return;
        }
        var trailPos = Node.Find("TrailPos");
        if (trailPos == null)
        {
            trailPos = new Node("TrailPos");
            Node.AddChild(trailPos);
            trailPos.LocalPosition = new Vector3(0f, 0f, -0.3f);
        }
        pTrail = TrailScript.AddTrail(trailPos);
        pTrail.trailDecay = aDecay;
    }

    /// <summary>
    /// Lays the trail straight on from where it is to the point, at once: a pellet that strikes before it has flown a
    /// frame still draws its path from the muzzle to the body it hit.
    /// </summary>
    protected void pTraceTo(Vector3 aPoint)
    {
        if (pTrail?.followGO == null) return;
        var from = pTrail.followGO.Position;
        var way = aPoint - from;
        if (way.LengthSquared() < 1e-6f) return;
        // A piece's first sample only starts it; the second, a hair further on, gives the ribbon its width.
        pTrail.AddSection(from - Vector3.Normalize(way) * 0.05f, 1f);
        pTrail.AddSection(from, 1f);
        pTrail.AddSection(aPoint, 1f);
    }

    protected static bool pOutsideArena(Vector3 aPosition) =>
        MathF.Abs(aPosition.X) > ARENA_HALF_WIDTH || MathF.Abs(aPosition.Z) > ARENA_HALF_DEPTH;

    /// <summary>
    /// The projectile goes at once, back to the pool when it came from there; its trail stops and fades out after it,
    /// and goes 2 s later unless the pooled projectile keeps it for its next flight.
    /// </summary>
    protected void pRemove()
    {
        Enabled = false;
        bool pooled = GetComponent<PooledInstance>() != null;
        NodePool.Of(Engine).Release(Node);
        if (pTrail == null) return;
        pTrail.generatingTrail = false;
        if (!pooled) pTrail.Node.Destroy(TRAIL_AFTERGLOW);
    }

    public abstract void Update();
}
