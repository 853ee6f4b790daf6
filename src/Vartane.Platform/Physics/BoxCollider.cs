using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vartane.Platform;

/// <summary>A box of full extents <see cref="Size"/> in the node's local axes.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 pSize = Vector3.One;

    public Vector3 Size { get => pSize; set { pSize = value; MarkChanged(); } }

    internal override IReadOnlyList<RigidBodyShape> CreateShapes(Vector3 aScale, out Vector3 aScaledCenter)
    {
        aScaledCenter = Center * aScale;
        var size = Vector3.Max(Vector3.Abs(pSize * aScale), new Vector3(1e-4f));
        return [new BoxShape(size.X, size.Y, size.Z)];
    }
}
