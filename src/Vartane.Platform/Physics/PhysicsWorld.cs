using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Vartane.Platform;

/// <summary>
/// The simulation of one engine, stepped on every fixed step after the components' physics steps. It is created
/// on first use (the first collider or body that comes alive, or the first query) and added to the engine's systems,
/// so the engine disposes it. Each fixed step: bodies follow nodes moved by code, forces become velocity, the
/// solver runs (split into sub-steps of at most 1/60 s), nodes take their bodies' placement, and contact callbacks
/// queued during the solve are delivered. Queries see the placement of the last step.
/// </summary>
public sealed class PhysicsWorld : IEngineSystem, IDisposable, IBroadPhaseFilter
{
    public const int ALL_LAYERS = ~0;
    const float MAXIMUM_SOLVER_STEP = 1f / 60f;

    readonly World pWorld = new();
    readonly List<PhysicsBody> pBodies = new();
    readonly Dictionary<ulong, Collider> pColliders = new();
    readonly int[] pLayerMasks = Enumerable.Repeat(ALL_LAYERS, 32).ToArray();
    readonly CrowdSeparation pCrowd = new();
    int pCrowdLayers;
    readonly List<(PhysicsBody Self, Collision Collision, bool Enter)> pContacts = new();
    readonly Snapshot<(PhysicsBody Self, Collision Collision, bool Enter)> pContactSnapshot = new();
    readonly List<Component> pHandlers = new();
    readonly DynamicTree.RayCastFilterPre pRayPre;
    readonly DynamicTree.RayCastFilterPost pRayPost;
    int pRayMask;
    Node? pRayIgnore;

    public PhysicsWorld()
    {
        // The regular solver's order of contacts follows the ids the library hands out process-wide, so a run could
        // part from another of the same input by a last bit; this one solves them in their order of creation.
        pWorld.SolveMode = SolveMode.Deterministic;
        pWorld.BroadPhaseFilter = this;
        // Crowd pairs stay out of the tree's pairs altogether, so the solver's step does not even walk them.
        pWorld.DynamicTree.Filter = (aProxyA, aProxyB) => World.DefaultDynamicTreeFilter(aProxyA, aProxyB) && !IsCrowdPair(aProxyA, aProxyB);
        pWorld.NarrowPhaseFilter = new AnswerableContactFilter(pWorld.NarrowPhaseFilter);
        pRayPre = RayAccepts;
        pRayPost = aResult => aResult.Lambda > 0f; // a ray that starts inside a shape does not hit it
    }

    /// <summary>The engine's world, created and added on first use.</summary>
    public static PhysicsWorld Of(Engine anEngine) => anEngine.GetSystem<PhysicsWorld>() ?? anEngine.AddSystem(new PhysicsWorld());

    public Vector3 Gravity { get => pWorld.Gravity.ToNumerics(); set => pWorld.Gravity = value.ToJitter(); }

    /// <summary>Milliseconds spent in steps since the world was made, for measuring a frame's share.</summary>
    public double SteppedMilliseconds { get; private set; }

    /// <summary>Times a body's motion was found not a number and put back (see <see cref="Rigidbody"/>); a soak fails on any.</summary>
    public int BodiesGoneWrong { get; internal set; }

    /// <summary>Number of bodies being simulated (statics included).</summary>
    public int BodyCount => pBodies.Count;

    /// <summary>Pairs of bodies in contact (or about to be) after the last step, for measuring how a crowd packs.</summary>
    public int TouchingPairs => pWorld.RawData.ActiveContacts.Length + pCrowd.TouchingPairs;

    // ---- layers --------------------------------------------------------------

    /// <summary>Whether colliders on the two layers touch; every pair does until told otherwise.</summary>
    public void SetLayerCollision(int aLayerA, int aLayerB, bool aCollide)
    {
        if (aCollide) { pLayerMasks[aLayerA] |= 1 << aLayerB; pLayerMasks[aLayerB] |= 1 << aLayerA; }
        else { pLayerMasks[aLayerA] &= ~(1 << aLayerB); pLayerMasks[aLayerB] &= ~(1 << aLayerA); }
    }

    public bool GetLayerCollision(int aLayerA, int aLayerB) => (pLayerMasks[aLayerA] & (1 << aLayerB)) != 0;

    /// <summary>
    /// Whether the balls (sphere colliders) of the layer's moving bodies are kept apart from each other by the world's
    /// own cheap separation rather than the solver (see <see cref="CrowdSeparation"/>): for a crowd whose members
    /// press on each other. They still push, and are pushed by, everything else through the solver. Between two
    /// such balls no contact is reported to collision handlers.
    /// </summary>
    public void SetCrowdLayer(int aLayer, bool aCrowd)
    {
        if (aCrowd) pCrowdLayers |= 1 << aLayer;
        else pCrowdLayers &= ~(1 << aLayer);
    }

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy aProxyA, IDynamicTreeProxy aProxyB)
    {
        if (aProxyA is not RigidBodyShape a || aProxyB is not RigidBodyShape b) return true;
        if (!pColliders.TryGetValue(a.ShapeId, out var colliderA) || !pColliders.TryGetValue(b.ShapeId, out var colliderB)) return true;
        // Asked again here on every step: a node may have changed its layer since the pair was found.
        return GetLayerCollision(colliderA.Node.Layer & 31, colliderB.Node.Layer & 31) && !IsCrowdPair(colliderA, colliderB);
    }

    bool IsCrowdPair(IDynamicTreeProxy aProxyA, IDynamicTreeProxy aProxyB) =>
        pCrowdLayers != 0 && aProxyA is RigidBodyShape a && aProxyB is RigidBodyShape b
        && pColliders.TryGetValue(a.ShapeId, out var colliderA) && pColliders.TryGetValue(b.ShapeId, out var colliderB)
        && IsCrowdPair(colliderA, colliderB);

    bool IsCrowdPair(Collider aColliderA, Collider aColliderB) =>
        CrowdSeparation.Keeps(aColliderA, pCrowdLayers) && CrowdSeparation.Keeps(aColliderB, pCrowdLayers);

    // ---- stepping ------------------------------------------------------------

    void IEngineSystem.FixedStep(float aFixedDeltaTime) => Step(aFixedDeltaTime);

    public void Step(float aDeltaTime)
    {
        if (aDeltaTime <= 0f) return;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        int subSteps = Math.Max(1, (int)MathF.Ceiling(aDeltaTime / MAXIMUM_SOLVER_STEP - 1e-3f));
        float solverStep = aDeltaTime / subSteps;
        foreach (var body in pBodies)
        {
            body.PullFromNode();
            body.Rigidbody?.BeforeStep(aDeltaTime, solverStep);
        }
        for (int i = 0; i < subSteps; i++)
        {
            // A body the last sub-step left not a number would throw out of the next one's sweep for fast bodies.
            if (i > 0)
                foreach (var body in pBodies) body.Rigidbody?.StopIfGoneWrong("out of the solver");
            pCrowd.Step(solverStep, pCrowdLayers);
            pWorld.Step(solverStep, false);
        }
        foreach (var body in pBodies)
        {
            if (body.Rigidbody == null) continue;
            body.Rigidbody.AfterStep();
            // Also asleep: the step that put a body to sleep may still have moved it.
            body.PushToNode();
        }
        DeliverContacts();
        SteppedMilliseconds += System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    /// <summary>
    /// Steps a throw-away world with a ball falling on a box and casts a ray, so the solver is compiled before play
    /// (the first step otherwise costs tens of milliseconds). Call it while loading.
    /// </summary>
    public static void WarmUp()
    {
        using var world = new World();
        var floor = world.CreateRigidBody();
        floor.AddShape(new BoxShape(10f, 1f, 10f));
        floor.MotionType = MotionType.Static;
        var ball = world.CreateRigidBody();
        ball.AddShape(new SphereShape(0.5f));
        ball.Position = new JVector(0f, 1.2f, 0f);
        ball.EnableCcd = true;
        ball.BeginCollide += _ => { };
        for (int i = 0; i < 30; i++) world.Step(0.01f, false);
        world.DynamicTree.RayCast(new JVector(0f, 5f, 0f), -JVector.UnitY, null, null, out _, out _, out _);
    }

    /// <summary>The other bodies within two metres of the point, with their placements and speeds: what a body gone wrong met.</summary>
    internal string Neighbours(Vector3 aPoint, PhysicsBody aSelf)
    {
        var near = pBodies.Where(b => b != aSelf && b.Rigidbody != null && Vector3.DistanceSquared(b.Node.Position, aPoint) < 4f)
            .Select(b => $"\"{b.Node.Name}\" at {b.Node.Position} moving {b.Body.Velocity} ({b.Rigidbody!.Constraints}, mass {b.Rigidbody.Mass})");
        return string.Join("; ", near) is { Length: > 0 } list ? list : "nothing";
    }

    /// <summary>
    /// One number for where every body is and how it is turned, in the order they were made, so two runs that part
    /// in a limb, a dropped weapon or a corpse (not only in what decides the fight) show it; allocates nothing.
    /// </summary>
    public uint PlacementPrint()
    {
        uint print = 2166136261;
        foreach (var body in pBodies)
        {
            var position = body.Body.Position;
            var orientation = body.Body.Orientation;
            print = Mix(Mix(Mix(print, position.X), position.Y), position.Z);
            print = Mix(Mix(Mix(Mix(print, orientation.X), orientation.Y), orientation.Z), orientation.W);
        }
        return print;
    }

    static uint Mix(uint aPrint, float aValue) => (aPrint ^ BitConverter.SingleToUInt32Bits(aValue)) * 16777619;

    // ---- queries -------------------------------------------------------------

    /// <summary>
    /// The nearest collider on a layer of the mask along the ray, within the distance. Colliders of the ignored node
    /// (and of its descendants), and colliders the ray starts inside, are not hit.
    /// </summary>
    public bool Raycast(Vector3 anOrigin, Vector3 aDirection, out RaycastHit aHit, float aMaxDistance = float.PositiveInfinity,
        int aLayerMask = ALL_LAYERS, Node? anIgnore = null)
    {
        aHit = default;
        float length = aDirection.Length();
        if (length < 1e-8f || aMaxDistance <= 0f) return false;
        var direction = aDirection / length;
        pRayMask = aLayerMask;
        pRayIgnore = anIgnore;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        bool found = float.IsPositiveInfinity(aMaxDistance)
            ? pWorld.DynamicTree.RayCast(anOrigin.ToJitter(), direction.ToJitter(), pRayPre, pRayPost, out proxy, out normal, out lambda)
            : pWorld.DynamicTree.RayCast(anOrigin.ToJitter(), direction.ToJitter(), aMaxDistance, pRayPre, pRayPost, out proxy, out normal, out lambda);
        pRayIgnore = null;
        if (!found || proxy is not RigidBodyShape shape || !pColliders.TryGetValue(shape.ShapeId, out var collider)) return false;
        var point = anOrigin + direction * lambda;
        var uv = shape is TriangleShape triangle && collider is MeshCollider meshCollider ? meshCollider.TextureCoordAt(triangle, point) : Vector2.Zero;
        aHit = new RaycastHit(lambda, point, normal.ToNumerics(), collider, uv);
        return true;
    }

    /// <summary>The first collider between two points (see <see cref="Raycast"/>).</summary>
    public bool Linecast(Vector3 aStart, Vector3 anEnd, out RaycastHit aHit, int aLayerMask = ALL_LAYERS, Node? anIgnore = null)
    {
        var line = anEnd - aStart;
        return Raycast(aStart, line, out aHit, line.Length(), aLayerMask, anIgnore);
    }

    bool RayAccepts(IDynamicTreeProxy aProxy)
    {
        if (aProxy is not RigidBodyShape shape || !pColliders.TryGetValue(shape.ShapeId, out var collider)) return false;
        if ((pRayMask & (1 << (collider.Node.Layer & 31))) == 0) return false;
        return pRayIgnore == null || !(IsWithin(collider.Node, pRayIgnore) || collider.Body?.Node == pRayIgnore);
    }

    static bool IsWithin(Node aNode, Node anAncestor)
    {
        for (var node = aNode; node != null; node = node.Parent)
            if (node == anAncestor) return true;
        return false;
    }

    // ---- bodies and colliders --------------------------------------------------

    internal void Attach(Rigidbody aRigidbody)
    {
        var body = CreateBody(aRigidbody.Node, aRigidbody);
        aRigidbody.Bind(body);
        // Colliders that were static, or on an outer body, now belong to this one.
        foreach (var collider in aRigidbody.Node.GetComponentsInChildren<Collider>())
            if (collider.IsAttached && collider.CanJoinRigidbody && NearestBody(collider) == aRigidbody) Reattach(collider);
    }

    internal void Detach(Rigidbody aRigidbody)
    {
        var body = aRigidbody.Body;
        if (body == null) return;
        var colliders = body.Colliders.ToArray();
        foreach (var collider in colliders) body.Remove(collider);
        aRigidbody.Unbind();
        RemoveBody(body);
        foreach (var collider in colliders)
            if (collider.IsActiveAndEnabled) Attach(collider);
    }

    internal void Attach(Collider aCollider)
    {
        if (aCollider.IsAttached) return;
        var rigidbody = aCollider.CanJoinRigidbody ? NearestBody(aCollider) : null;
        var body = rigidbody?.Body ?? CreateBody(aCollider.Node, null);
        body.Add(aCollider);
    }

    internal void Detach(Collider aCollider)
    {
        var body = aCollider.Body;
        if (body == null) return;
        body.Remove(aCollider);
        if (body.Rigidbody == null) RemoveBody(body);
    }

    internal void Register(RigidBodyShape aShape, Collider aCollider) => pColliders[aShape.ShapeId] = aCollider;
    internal void Unregister(RigidBodyShape aShape) => pColliders.Remove(aShape.ShapeId);

    /// <summary>A moving body's ball, a crowd member whenever its layer is a crowd layer.</summary>
    internal void RegisterBall(PhysicsBody aBody, Collider aCollider, Vector3 aLocalCentre, float aRadius) =>
        pCrowd.Add(aBody, aCollider, aLocalCentre, aRadius);

    internal void UnregisterBall(Collider aCollider) => pCrowd.Remove(aCollider);

    void Reattach(Collider aCollider)
    {
        Detach(aCollider);
        Attach(aCollider);
    }

    static Rigidbody? NearestBody(Collider aCollider)
    {
        for (var node = aCollider.Node; node != null; node = node.Parent)
        {
            var rigidbody = node.GetComponent<Rigidbody>();
            if (rigidbody != null && rigidbody.Body != null) return rigidbody;
        }
        return null;
    }

    PhysicsBody CreateBody(Node aNode, Rigidbody? aRigidbody)
    {
        var jitterBody = pWorld.CreateRigidBody();
        if (aRigidbody == null) jitterBody.MotionType = MotionType.Static;
        var body = new PhysicsBody(jitterBody, aNode, aRigidbody, this);
        jitterBody.BeginCollide += anArbiter => QueueContact(body, anArbiter, true);
        jitterBody.EndCollide += anArbiter => QueueContact(body, anArbiter, false);
        pBodies.Add(body);
        return body;
    }

    void RemoveBody(PhysicsBody aBody)
    {
        pBodies.Remove(aBody);
        pWorld.Remove(aBody.Body);
    }

    // ---- contacts --------------------------------------------------------------

    void QueueContact(PhysicsBody aSelf, Arbiter anArbiter, bool anEnter)
    {
        bool selfFirst = anArbiter.Body1 == aSelf.Body;
        JBody other = selfFirst ? anArbiter.Body2 : anArbiter.Body1;
        if (other.Tag is not PhysicsBody otherBody) return;
        ref ContactData data = ref anArbiter.Handle.Data;
        var contact = data.Contact0;
        // The normal points from Body1 to Body2; the receiver wants it pointing at itself.
        var normal = contact.Normal.ToNumerics();
        if (selfFirst) normal = -normal;
        var point = anArbiter.Body1.Position.ToNumerics() + contact.RelativePosition1.ToNumerics();
        pColliders.TryGetValue(data.Key.Key1, out var first);
        pColliders.TryGetValue(data.Key.Key2, out var second);
        var otherCollider = first?.Body == otherBody ? first : second?.Body == otherBody ? second : null;
        var relative = aSelf.Body.Velocity.ToNumerics() - other.Velocity.ToNumerics();
        pContacts.Add((aSelf, new Collision(otherBody.Node, otherCollider, relative, point, normal), anEnter));
    }

    void DeliverContacts()
    {
        if (pContacts.Count == 0) return;
        var contacts = pContactSnapshot.Fill(pContacts);
        pContacts.Clear();
        foreach (var (self, collision, enter) in contacts)
        {
            if (self.Node.IsDestroyed) continue;
            // The handlers as they stand now: a handler may add or remove components.
            pHandlers.Clear();
            var components = self.Node.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is ICollisionHandler) pHandlers.Add(components[i]);
            foreach (var component in pHandlers)
            {
                if (!component.IsActiveAndEnabled) continue;
                var handler = (ICollisionHandler)component;
                if (enter) handler.OnCollisionEnter(collision);
                else handler.OnCollisionExit(collision);
            }
        }
    }

    public void Dispose() => pWorld.Dispose();
}
