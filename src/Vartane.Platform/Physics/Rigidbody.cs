using System.Numerics;
using Jitter2.Dynamics;

namespace Vartane.Platform;

/// <summary>
/// Makes its node a simulated body: the colliders on the node and below it are its shapes. After every physics step
/// the node takes the body's placement; moving the node by code teleports the body. Settings may be made before the
/// node joins a scene. Sleeping bodies wake when their velocity is set or a force is added.
/// </summary>
public sealed class Rigidbody : Component
{
    float pMass = 1f;
    bool pUseGravity = true;
    bool pIsKinematic;
    bool pReportedNonFinite;
    bool pContinuousCollision;
    float pFriction = 0.2f;
    float pDrag;
    float pAngularDrag = 0.05f;
    RigidbodyConstraints pConstraints;
    Vector3 pVelocity;
    Vector3 pAngularVelocity;
    Vector3 pForce;
    Vector3? pMoveTarget;
    bool pMovedThisStep;
    float pDampingStep = -1f;

    internal PhysicsBody? Body { get; private set; }

    public float Mass
    {
        get => pMass;
        set { pMass = Math.Max(1e-4f, value); RefreshMass(); }
    }

    public bool UseGravity
    {
        get => pUseGravity;
        set { pUseGravity = value; if (Body != null) Body.Body.AffectedByGravity = value; }
    }

    /// <summary>Moved only by code (<see cref="MovePosition"/> or the node); pushes dynamic bodies aside.</summary>
    public bool IsKinematic
    {
        get => pIsKinematic;
        set { pIsKinematic = value; if (Body != null) Body.Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic; }
    }

    /// <summary>Sweeps fast bodies so they do not pass through thin walls.</summary>
    public bool ContinuousCollision
    {
        get => pContinuousCollision;
        set { pContinuousCollision = value; if (Body != null) Body.Body.EnableCcd = value; }
    }

    /// <summary>How hard the body grips what it slides on (0.2 by default; about 1 for a rough wooden box on sand).</summary>
    public float Friction
    {
        get => pFriction;
        set { pFriction = Math.Max(0f, value); if (Body != null) Body.Body.Friction = pFriction; }
    }

    /// <summary>Linear slow-down per second: each second the velocity is divided by about (1 + drag).</summary>
    public float Drag { get => pDrag; set { pDrag = Math.Max(0f, value); pDampingStep = -1f; } }
    public float AngularDrag { get => pAngularDrag; set { pAngularDrag = Math.Max(0f, value); pDampingStep = -1f; } }

    /// <summary>World axes the body may not move along or turn about; hits then push it along the free axes only.</summary>
    public RigidbodyConstraints Constraints
    {
        get => pConstraints;
        set
        {
            // The same locks again change nothing, and the physics allocates on every change: a dead body's every step sets them.
            if (value == pConstraints) return;
            pConstraints = value;
            if (Body != null) Body.Body.AllowedMotion = ToMotionAxes(value);
        }
    }

    /// <summary>World velocity in metres per second; frozen axes read and stay 0.</summary>
    public Vector3 Velocity
    {
        get => Body != null ? Body.Body.Velocity.ToNumerics() : pVelocity;
        set { pVelocity = value; if (Body != null) Body.Body.Velocity = value.ToJitter(); }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? Body.Body.AngularVelocity.ToNumerics() : pAngularVelocity;
        set { pAngularVelocity = value; if (Body != null) Body.Body.AngularVelocity = value.ToJitter(); }
    }

    public Vector3 Position
    {
        get => Body != null ? Body.Body.Position.ToNumerics() : Node.Position;
        set { if (Body != null) Body.Teleport(value, Node.Rotation); else Node.Position = value; }
    }

    public Quaternion Rotation
    {
        get => Body != null ? Body.Body.Orientation.ToNumerics() : Node.Rotation;
        set { if (Body != null) Body.Teleport(Node.Position, value); else Node.Rotation = value; }
    }

    public bool IsSleeping => Body != null && !Body.Body.IsActive;
    public void WakeUp() => Body?.Body.SetActivationState(true);
    public void Sleep() => Body?.Body.SetActivationState(false);

    public void AddForce(Vector3 aForce, ForceMode aMode = ForceMode.Force)
    {
        switch (aMode)
        {
            case ForceMode.Force: pForce += aForce / pMass; break;
            case ForceMode.Acceleration: pForce += aForce; break;
            case ForceMode.Impulse: Velocity += aForce / pMass; break;
            case ForceMode.VelocityChange: Velocity += aForce; break;
        }
        WakeUp();
    }

    /// <summary>Moves to the position during the next physics step: kinematic bodies sweep there, pushing what is in the way.</summary>
    public void MovePosition(Vector3 aPosition) => pMoveTarget = aPosition;

    // ---- world bookkeeping -----------------------------------------------

    protected internal override void OnEnable() => PhysicsWorld.Of(Engine).Attach(this);
    protected internal override void OnDisable() => PhysicsWorld.Of(Engine).Detach(this);

    internal void Bind(PhysicsBody aBody)
    {
        Body = aBody;
        var body = aBody.Body;
        body.MotionType = pIsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = pUseGravity;
        body.EnableCcd = pContinuousCollision;
        body.Friction = pFriction;
        body.AllowedMotion = ToMotionAxes(pConstraints);
        body.Velocity = pVelocity.ToJitter();
        body.AngularVelocity = pAngularVelocity.ToJitter();
        pDampingStep = -1f;
        RefreshMass();
    }

    internal void Unbind()
    {
        if (Body == null) return;
        pVelocity = Body.Body.Velocity.ToNumerics();
        pAngularVelocity = Body.Body.AngularVelocity.ToNumerics();
        Body = null;
    }

    internal void RefreshMass() => Body?.Body.SetMassInertia(pMass);

    /// <summary>Turns the accumulated forces and a pending move into velocity for a step of the given length.</summary>
    internal void BeforeStep(float aStep, float aSolverStep)
    {
        if (Body == null) return;
        var body = Body.Body;
        StopIfGoneWrong("set so by code");
        if (pDampingStep != aSolverStep)
        {
            pDampingStep = aSolverStep;
            body.Damping = (DampingPerStep(pDrag, aSolverStep), DampingPerStep(pAngularDrag, aSolverStep));
        }
        if (pForce != Vector3.Zero)
        {
            if (!pIsKinematic) body.Velocity = (body.Velocity.ToNumerics() + pForce * aStep).ToJitter();
            pForce = Vector3.Zero;
        }
        if (pMoveTarget is { } target)
        {
            pMoveTarget = null;
            if (pIsKinematic)
            {
                body.Velocity = ((target - body.Position.ToNumerics()) / aStep).ToJitter();
                pMovedThisStep = true;
            }
            else Body.Teleport(target, Node.Rotation);
        }
    }

    internal void AfterStep()
    {
        if (Body == null) return;
        if (pMovedThisStep)
        {
            pMovedThisStep = false;
            Body.Body.Velocity = Jitter2.LinearMath.JVector.Zero;
        }
        StopIfGoneWrong("out of the solver");
    }

    /// <summary>
    /// One body gone wrong (a velocity or placement that is not a number, set by code or come out of the solver) must
    /// not stop the world's step, nor vanish from play: it is named once, put back where its node was before the step
    /// (the arena's middle if that is no number either) and stopped.
    /// </summary>
    /// <param name="aCause">Where the wrong numbers came from, for the log.</param>
    internal void StopIfGoneWrong(string aCause)
    {
        if (Body == null) return;
        var body = Body.Body;
        if (float.IsFinite(body.Velocity.X + body.Velocity.Y + body.Velocity.Z + body.AngularVelocity.X + body.AngularVelocity.Y
                + body.AngularVelocity.Z + body.Position.X + body.Position.Y + body.Position.Z + body.Orientation.W)) return;
        Body.World.BodiesGoneWrong++;
        if (!pReportedNonFinite)
            EngineConsole.Write(LogLevel.Warning, $"Rigidbody on \"{Node.Name}\": its motion was not a number ({aCause}: velocity {body.Velocity}, "
                + $"position {body.Position}, before the step at {Node.Position}, constraints {pConstraints}, mass {pMass}; "
                + $"near it {Body.World.Neighbours(Node.Position, Body)}); put back and stopped.");
        pReportedNonFinite = true;
        body.Velocity = Jitter2.LinearMath.JVector.Zero;
        body.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
        var position = Node.Position;
        var rotation = Node.Rotation;
        if (!float.IsFinite(position.X + position.Y + position.Z)) position = Vector3.Zero;
        if (!float.IsFinite(rotation.X + rotation.Y + rotation.Z + rotation.W)) rotation = Quaternion.Identity;
        Body.Teleport(position, rotation);
    }

    static float DampingPerStep(float aDragPerSecond, float aStep) => aDragPerSecond * aStep / (1f + aDragPerSecond * aStep);

    static MotionAxes ToMotionAxes(RigidbodyConstraints aConstraints)
    {
        var axes = MotionAxes.All;
        if (aConstraints.HasFlag(RigidbodyConstraints.FreezePositionX)) axes &= ~MotionAxes.LinearX;
        if (aConstraints.HasFlag(RigidbodyConstraints.FreezePositionY)) axes &= ~MotionAxes.LinearY;
        if (aConstraints.HasFlag(RigidbodyConstraints.FreezePositionZ)) axes &= ~MotionAxes.LinearZ;
        if (aConstraints.HasFlag(RigidbodyConstraints.FreezeRotationX)) axes &= ~MotionAxes.AngularX;
        if (aConstraints.HasFlag(RigidbodyConstraints.FreezeRotationY)) axes &= ~MotionAxes.AngularY;
        if (aConstraints.HasFlag(RigidbodyConstraints.FreezeRotationZ)) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
