using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vartane.Platform;

/// <summary>
/// A collision shape on a node. It joins the nearest enabled <see cref="Rigidbody"/> on its node or an ancestor;
/// without one it is static and follows its node when code moves it. Its layer is its node's <see cref="Node.Layer"/>.
/// Sizes scale with the node's world scale. A collider on a child node keeps the offset it had from the body's node
/// when it joined (or when its size last changed): moving the child afterwards does not move the shape.
/// </summary>
public abstract class Collider : Component
{
    IReadOnlyList<RigidBodyShape> pShapes = Array.Empty<RigidBodyShape>();
    Vector3 pBuiltScale;
    Vector3 pCenter;
    bool pDirty;

    /// <summary>Offset of the shape in the node's local space.</summary>
    public Vector3 Center { get => pCenter; set { pCenter = value; pDirty = true; } }

    public Rigidbody? AttachedRigidbody => Body?.Rigidbody;
    public bool IsAttached => Body != null;

    internal PhysicsBody? Body { get; set; }
    internal IReadOnlyList<RigidBodyShape> Shapes => pShapes;
    internal bool NeedsRebuild => pDirty || Node.LossyScale != pBuiltScale;
    /// <summary>Mesh colliders stay static even below a Rigidbody.</summary>
    internal virtual bool CanJoinRigidbody => true;

    /// <summary>The shapes in the node's frame at the given world scale; the centre comes back scaled.</summary>
    internal abstract IReadOnlyList<RigidBodyShape> CreateShapes(Vector3 aScale, out Vector3 aScaledCenter);

    internal void SetShapes(IReadOnlyList<RigidBodyShape> aShapes, Vector3 aScale)
    {
        pShapes = aShapes;
        pBuiltScale = aScale;
        pDirty = false;
    }

    protected void MarkChanged() => pDirty = true;

    protected internal override void OnEnable() => PhysicsWorld.Of(Engine).Attach(this);
    protected internal override void OnDisable() => PhysicsWorld.Of(Engine).Detach(this);
}
