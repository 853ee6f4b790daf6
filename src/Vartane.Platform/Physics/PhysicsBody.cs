using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Vartane.Platform;

/// <summary>
/// One simulated body and the node it moves: a <see cref="Rigidbody"/>'s, or the static body of a collider without one.
/// Remembers the placement last exchanged with the node, so a node moved by code is noticed and the body follows.
/// </summary>
internal sealed class PhysicsBody
{
    readonly List<Collider> pColliders = new();
    Vector3 pSyncedPosition;
    Quaternion pSyncedRotation;

    readonly PhysicsWorld pWorld;

    public PhysicsBody(JBody aBody, Node aNode, Rigidbody? aRigidbody, PhysicsWorld aWorld)
    {
        pWorld = aWorld;
        Body = aBody;
        aBody.Tag = this;
        Node = aNode;
        Rigidbody = aRigidbody;
        PullPlacement(true);
    }

    public JBody Body { get; }
    public PhysicsWorld World => pWorld;
    public Node Node { get; }
    public Rigidbody? Rigidbody { get; }
    public IReadOnlyList<Collider> Colliders => pColliders;

    public void Add(Collider aCollider)
    {
        pColliders.Add(aCollider);
        aCollider.Body = this;
        BuildShapes(aCollider);
        Rigidbody?.RefreshMass();
    }

    public void Remove(Collider aCollider)
    {
        pColliders.Remove(aCollider);
        ClearShapes(aCollider);
        aCollider.Body = null;
        Rigidbody?.RefreshMass();
    }

    /// <summary>Before a step: follow the node if code moved it, and rebuild shapes whose size or scale changed.</summary>
    public void PullFromNode()
    {
        PullPlacement(false);
        bool rebuilt = false;
        foreach (var collider in pColliders)
        {
            if (!collider.NeedsRebuild) continue;
            ClearShapes(collider);
            BuildShapes(collider);
            rebuilt = true;
        }
        if (rebuilt) Rigidbody?.RefreshMass();
    }

    /// <summary>After a step: the node takes the body's placement.</summary>
    public void PushToNode()
    {
        Node.Position = Body.Position.ToNumerics();
        Node.Rotation = Body.Orientation.ToNumerics();
        // Read back what the node holds, so rounding through a parent is not taken for a move by code.
        pSyncedPosition = Node.Position;
        pSyncedRotation = Node.Rotation;
    }

    /// <summary>Sets body and node together (teleport by code through the Rigidbody).</summary>
    public void Teleport(Vector3 aPosition, Quaternion aRotation)
    {
        Node.Position = aPosition;
        Node.Rotation = aRotation;
        PullPlacement(true);
    }

    void PullPlacement(bool aForce)
    {
        var position = Node.Position;
        var rotation = Node.Rotation;
        bool moved = aForce || position != pSyncedPosition;
        if (moved) Body.Position = position.ToJitter();
        if (aForce || rotation != pSyncedRotation)
        {
            if (moved || (Body.AllowedMotion & MotionAxes.Angular) != 0) Body.Orientation = Quaternion.Normalize(rotation).ToJitter();
            else TurnInPlace(Quaternion.Normalize(rotation));
        }
        pSyncedPosition = position;
        pSyncedRotation = rotation;
    }

    /// <summary>
    /// Turns a body that may not turn by itself (a walker facing where it goes, every step): its inertia does not
    /// come into it, so only its shapes' bounds follow. The orientation's setter would also take the body out of the
    /// broad phase and put it back, and drop its contacts; over a crowd, that was most of the cost of a step.
    /// </summary>
    void TurnInPlace(Quaternion aRotation)
    {
        Body.Data.Orientation = aRotation.ToJitter();
        foreach (var shape in Body.Shapes) shape.UpdateWorldBoundingBox(0f);
        if (!Body.IsActive) Body.SetActivationState(true);
    }

    void BuildShapes(Collider aCollider)
    {
        var scale = aCollider.Node.LossyScale;
        // The collider's frame seen from the body's node; identity when both are the same node.
        var inverseBody = Quaternion.Inverse(Node.Rotation);
        var rotation = Quaternion.Normalize(inverseBody * aCollider.Node.Rotation);
        var offset = Vector3.Transform(aCollider.Node.Position - Node.Position, inverseBody);
        var shapes = aCollider.CreateShapes(scale, out var center);
        offset += Vector3.Transform(center, rotation);
        bool placed = offset.LengthSquared() > 1e-12f || Math.Abs(rotation.W) < 1f - 1e-6f;
        var built = new List<RigidBodyShape>(shapes.Count);
        foreach (var shape in shapes)
            built.Add(placed ? new TransformedShape(shape, offset.ToJitter(), JMatrix.CreateFromQuaternion(rotation.ToJitter())) : shape);
        aCollider.SetShapes(built, scale);
        Body.AddShapes(built, MassInertiaUpdateMode.Preserve);
        foreach (var shape in built) pWorld.Register(shape, aCollider);
        if (Rigidbody != null && shapes is [SphereShape ball]) pWorld.RegisterBall(this, aCollider, offset, ball.Radius);
    }

    void ClearShapes(Collider aCollider)
    {
        if (aCollider.Shapes.Count > 0) Body.RemoveShapes(aCollider.Shapes, MassInertiaUpdateMode.Preserve);
        foreach (var shape in aCollider.Shapes) pWorld.Unregister(shape);
        if (aCollider.Shapes.Count > 0) pWorld.UnregisterBall(aCollider);
        aCollider.SetShapes(Array.Empty<RigidBodyShape>(), aCollider.Node.LossyScale);
    }
}
