using Vartane.Platform;

namespace Vartane.Enemies;

/// <summary>
/// A cut-off limb from the pool: it sheds blood at first, lies on its box, sinks through the sand in its last second
/// without it, and goes back still, its body held, so the next cut takes it as it was first made.
/// </summary>
public sealed class LoosePiece : Component, IFrameStep
{
    BoxCollider pBox = null!;
    ParticleEmitter[] pTrail = Array.Empty<ParticleEmitter>();
    float pTrailSeconds;
    Rigidbody pBody = null!;
    double pTrailGone;
    double pBoxGone;
    double pGone;
    bool pLying;

    public Rigidbody Body => pBody;

    /// <summary>What the piece keeps from use to use: its body, its box and its trail's effects, shed for the given seconds.</summary>
    public void Made(Rigidbody aBody, BoxCollider aBox, ParticleEmitter[]? aTrail, float aTrailSeconds)
    {
        pBody = aBody;
        pBox = aBox;
        pTrail = aTrail ?? Array.Empty<ParticleEmitter>();
        pTrailSeconds = aTrailSeconds;
    }

    /// <summary>Sets the piece loose: its box for the first span of seconds, in the arena for the whole one.</summary>
    public void Lie(float aBoxSeconds, float aSeconds)
    {
        pBox.Enabled = true;
        pBody.IsKinematic = false;
        pBody.WakeUp();
        double now = Engine.Time.Time;
        pTrailGone = now + pTrailSeconds;
        pBoxGone = now + aBoxSeconds;
        pGone = now + aSeconds;
        pLying = true;
    }

    public void Update()
    {
        if (!pLying) return;
        double now = Engine.Time.Time;
        if (now >= pTrailGone)
        {
            foreach (var emitter in pTrail)
            {
                emitter.Stop();
                emitter.Clear();
            }
            pTrailGone = double.MaxValue;
        }
        if (pBox.Enabled && now >= pBoxGone) pBox.Enabled = false;
        if (now < pGone) return;
        pLying = false;
        pBody.Velocity = default;
        pBody.AngularVelocity = default;
        pBody.IsKinematic = true;
        NodePool.Of(Engine).Release(Node);
    }
}
