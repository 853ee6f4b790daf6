using System.Numerics;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Enemies;

/// <summary>An arrow or javelin in flight: straight ahead until it reaches the fighter or leaves the arena.</summary>
public sealed class ArrowScript : ProjectileFlight
{
    const float HIT_DISTANCE_SQUARED = 1f;

    public ArrowScript() => pSpeed = 1f;

    public void Init(float aSpeed)
    {
        pSpeed = aSpeed;
        pAddTrail(0.015f);
    }

    public override void Update()
    {
        Node.Position += Node.Forward * (pSpeed * Time.DeltaTime);
        var player = GameData.player.playerScript;
        if (player != null)
        {
            var offset = player.Node.Position - Node.Position;
            // Heights are ignored: an arrow at chest height hits a fighter whose origin is at his feet.
            if (offset.X * offset.X + offset.Z * offset.Z < HIT_DISTANCE_SQUARED)
            {
                player.GotHit(Node.Position);
                Scripts.audioManager?.PlaySFX("Effects/AttackBowArrowHit");
                pRemove();
                return;
            }
        }
        if (pOutsideArena(Node.Position)) pRemove();
    }
}
