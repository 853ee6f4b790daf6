using System.Numerics;

namespace Vartane.Platform;

/// <summary>
/// Where a ray or line met a collider; the normal faces back towards the ray's origin side. On a mesh collider the
/// texture coordinate is the mesh's own at the point hit (interpolated over the triangle), else (0, 0).
/// </summary>
public readonly record struct RaycastHit(float Distance, Vector3 Point, Vector3 Normal, Collider Collider, Vector2 TextureCoord = default)
{
    public Node Node => Collider.Node;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
