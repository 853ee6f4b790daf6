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

    /// <summary>The mesh's texture coordinate at a world point on one of its triangles.</summary>
    internal Vector2 TextureCoordAt(TriangleShape aTriangle, Vector3 aWorldPoint)
    {
        if (pMesh == null || pMesh.UVs.Length != pMesh.Positions.Length) return Vector2.Zero;
        var corners = aTriangle.Mesh.Indices[aTriangle.Index];
        var local = Node.InverseTransformPoint(aWorldPoint);
        var a = pMesh.Positions[corners.IndexA];
        var b = pMesh.Positions[corners.IndexB];
        var c = pMesh.Positions[corners.IndexC];
        var weights = Barycentric(local, a, b, c);
        return pMesh.UVs[corners.IndexA] * weights.X + pMesh.UVs[corners.IndexB] * weights.Y + pMesh.UVs[corners.IndexC] * weights.Z;
    }

    /// <summary>Weights of the three corners for a point in (or projected onto) their triangle.</summary>
    internal static Vector3 Barycentric(Vector3 aPoint, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a, ac = c - a, ap = aPoint - a;
        float d00 = Vector3.Dot(ab, ab), d01 = Vector3.Dot(ab, ac), d11 = Vector3.Dot(ac, ac);
        float d20 = Vector3.Dot(ap, ab), d21 = Vector3.Dot(ap, ac);
        float denominator = d00 * d11 - d01 * d01;
        if (MathF.Abs(denominator) < 1e-12f) return new Vector3(1f, 0f, 0f);
        float v = (d11 * d20 - d01 * d21) / denominator;
        float w = (d00 * d21 - d01 * d20) / denominator;
        return new Vector3(1f - v - w, v, w);
    }
}
