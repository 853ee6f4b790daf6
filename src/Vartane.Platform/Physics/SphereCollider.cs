using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vartane.Platform;

/// <summary>A ball; its radius scales with the largest axis of the node's world scale.</summary>
public sealed class SphereCollider : Collider
{
    float pRadius = 0.5f;

    public float Radius { get => pRadius; set { pRadius = value; MarkChanged(); } }

    internal override IReadOnlyList<RigidBodyShape> CreateShapes(Vector3 aScale, out Vector3 aScaledCenter)
    {
        var scale = Vector3.Abs(aScale);
        aScaledCenter = Center * aScale;
        return [new SphereShape(Math.Max(1e-4f, pRadius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z))))];
    }
}
