using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vartane.Platform;

/// <summary>
/// Static triangles from a mesh (arena floor, walls). Triangles are one-sided: they collide and take ray hits only
/// from their front, the side from which they are drawn (counter-clockwise in the left-handed world). Wind a wall
/// that must keep things in so its faces point inwards.
/// </summary>
public sealed class MeshCollider : Collider
{
    Mesh? pMesh;

    public Mesh? Mesh { get => pMesh; set { pMesh = value; MarkChanged(); } }

    internal override bool CanJoinRigidbody => false;

    internal override IReadOnlyList<RigidBodyShape> CreateShapes(Vector3 aScale, out Vector3 aScaledCenter)
    {
        aScaledCenter = Center * aScale;
        if (pMesh == null || pMesh.Indices.Length < 3) return Array.Empty<RigidBodyShape>();
        var vertices = new JVector[pMesh.Positions.Length];
        for (int i = 0; i < vertices.Length; i++) vertices[i] = (pMesh.Positions[i] * aScale).ToJitter();
        // The collision side is where (v1 - v0) x (v2 - v0) points, the back of a drawn face: swap to face front.
        var indices = new int[pMesh.Indices.Length / 3 * 3];
        for (int i = 0; i < indices.Length; i += 3)
        {
            indices[i] = pMesh.Indices[i];
            indices[i + 1] = pMesh.Indices[i + 2];
            indices[i + 2] = pMesh.Indices[i + 1];
        }
        return TriangleShape.CreateAllShapes(new TriangleMesh(vertices, indices, true)).ToArray<RigidBodyShape>();
    }
}
