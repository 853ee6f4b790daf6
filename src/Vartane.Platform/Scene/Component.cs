namespace Vartane.Platform;

/// <summary>
/// Behaviour attached to a node. The engine calls <see cref="OnCreate"/> when the component joins a live scene,
/// <see cref="OnStart"/> before its first frame step, and <see cref="OnDestroy"/> when it goes.
/// Per-frame work is opt-in through <see cref="IFrameStep"/>, <see cref="IPhysicsStep"/> and <see cref="IAfterFrameStep"/>.
/// </summary>
public abstract class Component
{
    bool pEnabled = true;

    public Node Node { get; internal set; } = null!;
    public bool IsDestroyed { get; private set; }
    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool WasActive { get; set; }

    public Engine Engine => Node.Scene?.Engine ?? Engine.Current;
    public string Name => Node.Name;

    public bool Enabled
    {
        get => pEnabled;
        set
        {
            if (pEnabled == value) return;
            pEnabled = value;
            if (Created) Engine.ActiveStateChanged(this);
        }
    }

    /// <summary>Enabled and on an active node of a live scene.</summary>
    public bool IsActiveAndEnabled => pEnabled && !IsDestroyed && Node.Scene != null && Node.ActiveInHierarchy;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    // ---- delayed calls and timed sequences -------------------------------

    /// <summary>Calls the handler after the given seconds of game time; the name lets it be cancelled or queried.</summary>
    public void Invoke(string aName, Action aHandler, float aDelay) => Engine.Scheduler.Invoke(this, aName, aHandler, aDelay);
    public void CancelInvoke(string aName) => Engine.Scheduler.CancelInvoke(this, aName);
    public void CancelInvoke() => Engine.Scheduler.CancelInvoke(this, null);
    public bool IsInvoking(string aName) => Engine.Scheduler.IsInvoking(this, aName);

    /// <summary>Runs a timed sequence; each yielded <see cref="Wait"/> (or null for one frame) pauses it.</summary>
    public Sequence StartSequence(IEnumerator<Wait?> aSteps) => Engine.Scheduler.Start(this, aSteps);
    public void StopSequence(Sequence? aSequence) => aSequence?.Stop();
    public void StopAllSequences() => Engine.Scheduler.StopAll(this);

    // ---- shortcuts ---------------------------------------------------------

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => Node.AddComponent<T>();

    internal void DestroyInternal()
    {
        if (IsDestroyed) return;
        if (Created) Engine.DetachComponent(this);
        IsDestroyed = true;
        Node.RemoveComponent(this);
    }

    /// <summary>Removes this component at the end of the frame, or after a delay of game time.</summary>
    public void Destroy(float aDelay = 0f) => Engine.QueueDestroy(this, aDelay);
}

/// <summary>Components that work every frame.</summary>
public interface IFrameStep { void Update(); }

/// <summary>Components that work on every fixed physics step.</summary>
public interface IPhysicsStep { void FixedUpdate(); }

/// <summary>Components that work after every frame step, before drawing.</summary>
public interface IAfterFrameStep { void LateUpdate(); }
