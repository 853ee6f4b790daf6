using System.Numerics;

namespace Vartane.Platform;

/// <summary>
/// One contact seen from the receiving node. <see cref="RelativeVelocity"/> is the receiver's velocity minus the
/// other's just before the solver separated them; <see cref="Normal"/> points from the other body towards the receiver.
/// </summary>
public readonly record struct Collision(Node Other, Collider? OtherCollider, Vector3 RelativeVelocity, Vector3 Point, Vector3 Normal);

/// <summary>
/// Components on a body's node (the node of its <see cref="Rigidbody"/>, or of a static collider) that hear of contacts.
/// Called on the main thread right after the physics step that found them.
/// </summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision aCollision) { }
    void OnCollisionExit(Collision aCollision) { }
}
