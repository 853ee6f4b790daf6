using System.Numerics;

namespace Vartane.Platform;

/// <summary>Where a ray or line met a collider; the normal faces back towards the ray's origin side.</summary>
public readonly record struct RaycastHit(float Distance, Vector3 Point, Vector3 Normal, Collider Collider)
{
    public Node Node => Collider.Node;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
