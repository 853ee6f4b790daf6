namespace Vartane.Platform;

/// <summary>
/// One running game: clocks, scene, components, scheduler, assets and the backend.
/// A frame runs in this order: input, pending starts, physics steps (components, then engine systems),
/// pending starts, frame steps, delayed calls and sequences, engine systems, after-frame steps, drawing,
/// end-of-frame sequences, destruction and scene switch. Creation and destruction never disturb a list being walked.
/// </summary>
public sealed class Engine : IDisposable
{
    static Engine? sCurrent;

    readonly Dictionary<string, Action<Scene>> pSceneBuilders = new();
    readonly List<IFrameStep> pFrameSteps = new();
    readonly List<IPhysicsStep> pPhysicsSteps = new();
    readonly List<IAfterFrameStep> pAfterSteps = new();
    readonly List<IInterfaceDrawer> pInterfaceDrawers = new();
    List<Component> pPendingStarts = new();
    List<Component> pStartingNow = new();
    readonly List<IEngineSystem> pSystems = new();
    // Systems stay listed when switched off, so a look-up of one never makes a second.
    readonly HashSet<IEngineSystem> pSwitchedOffSystems = new();
    readonly HashSet<IInterfaceDrawer> pSwitchedOffDrawers = new();
    readonly List<(object Target, double Due)> pDestroyQueue = new();
    readonly FaultCatcher pFaults = new();
    string? pPendingScene;

    public Engine(IBackend aBackend, LayerTable aLayers)
    {
        Backend = aBackend;
        Layers = aLayers;
        Time = new GameTime();
        Scheduler = new Scheduler(Time, pFaults);
        Input = new InputState();
        Assets = new AssetStore();
        RenderSettings = new RenderSettings();
        Quality = new QualitySettings(RenderSettings);
        Scene = new Scene(this, "");
        sCurrent = this;
    }

    /// <summary>The engine game code runs in (one per process at a time).</summary>
    public static Engine Current => sCurrent ?? throw new InvalidOperationException("No engine is running.");
    public static bool HasCurrent => sCurrent != null;

    public IBackend Backend { get; }
    public LayerTable Layers { get; }
    public GameTime Time { get; }
    public Scheduler Scheduler { get; }
    public InputState Input { get; }
    public AssetStore Assets { get; }
    public Scene Scene { get; private set; }
    public RenderSettings RenderSettings { get; }
    public QualitySettings Quality { get; }
    public IKeyValueStorage Storage => Backend.Storage;
    public IWindow Window => Backend.Window;
    public bool QuitRequested { get; private set; }
    /// <summary>The interface drawers on active nodes, in the order they came alive.</summary>
    public IReadOnlyList<IInterfaceDrawer> InterfaceDrawers => pInterfaceDrawers;

    /// <summary>
    /// Once set, an exception thrown by a component's step, a delayed call, a sequence or an engine system goes here:
    /// that step is skipped for the frame and the frame goes on; a step that throws a few times running is switched
    /// off, and a component whose first run throws is destroyed with its object. While null (start-up) an exception
    /// leaves the frame.
    /// </summary>
    public Action<StepFault>? FaultHandler { get => pFaults.Handler; set => pFaults.Handler = value; }

    /// <summary>Exceptions caught in play since this engine was made; a soak fails on any.</summary>
    public int FaultCount => pFaults.Count;

    /// <summary>Told of a message sent to a node that no handler took (a misspelt or forgotten name).</summary>
    public Action<Node, string>? UnhandledMessage { get; set; }

    public T AddSystem<T>(T aSystem) where T : IEngineSystem
    {
        pSystems.Add(aSystem);
        return aSystem;
    }

    public T? GetSystem<T>() where T : class
    {
        foreach (var system in pSystems)
            if (system is T match) return match;
        return null;
    }

    // ---- scenes ------------------------------------------------------------

    public void RegisterScene(string aName, Action<Scene> aBuilder) => pSceneBuilders[aName] = aBuilder;

    public bool HasScene(string aName) => pSceneBuilders.ContainsKey(aName);

    /// <summary>Switches scenes after the current frame; the rest of the frame still runs.</summary>
    public void LoadScene(string aName)
    {
        if (!pSceneBuilders.ContainsKey(aName)) throw new ArgumentException($"Unknown scene \"{aName}\".");
        pPendingScene = aName;
    }

    /// <summary>Switches at once: the first scene of a run, or between frames.</summary>
    public void LoadSceneNow(string aName)
    {
        if (!pSceneBuilders.TryGetValue(aName, out var builder)) throw new ArgumentException($"Unknown scene \"{aName}\".");
        pPendingScene = null;
        var old = Scene;
        var next = new Scene(this, aName);
        Scene = next;
        foreach (var root in old.Roots.ToArray())
        {
            if (root.Persistent && !root.IsDestroyed)
            {
                old.RemoveRoot(root);
                next.AddRoot(root);
                foreach (var node in root.SelfAndDescendants()) node.Scene = next;
            }
            else root.DestroyNow();
        }
        pDestroyQueue.RemoveAll(d => d.Target is Node n && n.IsDestroyed);
        builder(next);
    }

    public void Quit() => QuitRequested = true;

    // ---- the frame ---------------------------------------------------------

    /// <summary>Runs one frame that lasted the given real seconds.</summary>
    public void RunFrame(float aRealDelta)
    {
        sCurrent = this;
        Backend.Input.Poll(Input.Next);
        Input.BeginFrame(Window.HasFocus);
        Time.BeginFrame(aRealDelta);
        pFaults.Frame++;

        RunPendingStarts();
        int steps = Time.FixedStepsDue();
        for (int i = 0; i < steps; i++)
        {
            Time.InPhysicsStep = true;
            foreach (var step in pPhysicsSnapshot.Fill(pPhysicsSteps))
            {
                if (!IsLive(step)) continue;
                try { step.FixedUpdate(); }
                catch (Exception e) when (pFaults.Catching) { if (pFaults.Report(step, nameof(IPhysicsStep.FixedUpdate), e)) pPhysicsSteps.Remove(step); }
            }
            foreach (var system in pSystemSnapshot.Fill(pSystems))
            {
                if (pSwitchedOffSystems.Count > 0 && pSwitchedOffSystems.Contains(system)) continue;
                try { system.FixedStep(Time.FixedDeltaTime); }
                catch (Exception e) when (pFaults.Catching) { if (pFaults.Report(system, nameof(IEngineSystem.FixedStep), e)) pSwitchedOffSystems.Add(system); }
            }
            Time.InPhysicsStep = false;
        }
        RunPendingStarts();

        foreach (var step in pFrameSnapshot.Fill(pFrameSteps))
        {
            if (!IsLive(step)) continue;
            try { step.Update(); }
            catch (Exception e) when (pFaults.Catching) { if (pFaults.Report(step, nameof(IFrameStep.Update), e)) pFrameSteps.Remove(step); }
        }
        Scheduler.Step();
        foreach (var system in pSystemSnapshot.Fill(pSystems))
        {
            if (pSwitchedOffSystems.Count > 0 && pSwitchedOffSystems.Contains(system)) continue;
            try { system.Frame(); }
            catch (Exception e) when (pFaults.Catching) { if (pFaults.Report(system, nameof(IEngineSystem.Frame), e)) pSwitchedOffSystems.Add(system); }
        }
        foreach (var step in pAfterSnapshot.Fill(pAfterSteps))
        {
            if (!IsLive(step)) continue;
            try { step.LateUpdate(); }
            catch (Exception e) when (pFaults.Catching) { if (pFaults.Report(step, nameof(IAfterFrameStep.LateUpdate), e)) pAfterSteps.Remove(step); }
        }

        Backend.Renderer.Render(this);
        Scheduler.EndOfFrame();
        RunDestroyQueue();
        if (pPendingScene != null) LoadSceneNow(pPendingScene);
    }

    /// <summary>Draws one interface drawer for the renderer; in play a fault skips that drawer for the frame.</summary>
    public void DrawInterface(IInterfaceDrawer aDrawer, IPainter2D aPainter)
    {
        // Renderers gather their drawers from the scene, so one switched off is remembered here.
        if (pSwitchedOffDrawers.Count > 0 && pSwitchedOffDrawers.Contains(aDrawer)) return;
        try { aDrawer.Draw(aPainter); }
        catch (Exception e) when (pFaults.Catching) { if (pFaults.Report(aDrawer, nameof(IInterfaceDrawer.Draw), e)) pSwitchedOffDrawers.Add(aDrawer); }
    }


    // The lists as they stood when a step began, in buffers kept from frame to frame so a frame allocates nothing.
    readonly Snapshot<IPhysicsStep> pPhysicsSnapshot = new();
    readonly Snapshot<IFrameStep> pFrameSnapshot = new();
    readonly Snapshot<IAfterFrameStep> pAfterSnapshot = new();
    readonly Snapshot<IEngineSystem> pSystemSnapshot = new();
    readonly List<object> pDueDestroys = new();

    // A component created during this frame waits for its first run before any step reaches it.
    static bool IsLive(object aStep) => aStep is Component { Started: true } c && c.IsActiveAndEnabled;

    void RunPendingStarts()
    {
        while (pPendingStarts.Count > 0)
        {
            // Swapped with a kept list: a start may queue more starts, and each round must not allocate.
            (pStartingNow, pPendingStarts) = (pPendingStarts, pStartingNow);
            pPendingStarts.Clear();
            foreach (var component in pStartingNow)
            {
                if (component.Started || component.IsDestroyed) continue;
                if (!component.IsActiveAndEnabled) continue; // starts when it is first enabled
                component.Started = true;
                try { component.OnStart(); }
                catch (Exception e) when (pFaults.Catching)
                {
                    // Half set up, it would fault in every step after: it goes, with the object it was setting up.
                    pFaults.Report(component, "OnStart", e);
                    Unlist(component);
                    component.Node.Destroy();
                }
            }
        }
    }

    // ---- component bookkeeping ----------------------------------------------

    internal void AttachComponent(Component aComponent) => Refresh(aComponent);

    // Kept from call to call so that switching a node on or off allocates nothing. A refresh may switch other nodes
    // (a component's enable handler), so calls nest: each works above the counts it found.
    readonly List<Node> pWalkNodes = new();
    readonly List<Component> pWalkComponents = new();

    /// <summary>
    /// Refreshes the components of a node and of its descendants, depth first, each node's components as they stand
    /// when it is reached and its children as they stand once its own components are refreshed.
    /// </summary>
    internal void ActiveStateChanged(Node aNode)
    {
        int nodeFloor = pWalkNodes.Count, componentFloor = pWalkComponents.Count;
        try
        {
            pWalkNodes.Add(aNode);
            while (pWalkNodes.Count > nodeFloor)
            {
                var node = pWalkNodes[^1];
                pWalkNodes.RemoveAt(pWalkNodes.Count - 1);
                pWalkComponents.AddRange(node.Components);
                int end = pWalkComponents.Count;
                for (int i = componentFloor; i < end; i++) Refresh(pWalkComponents[i]);
                pWalkComponents.RemoveRange(componentFloor, end - componentFloor);
                var children = node.Children;
                for (int i = children.Count - 1; i >= 0; i--) pWalkNodes.Add(children[i]);
            }
        }
        finally
        {
            pWalkNodes.RemoveRange(nodeFloor, pWalkNodes.Count - nodeFloor);
            pWalkComponents.RemoveRange(componentFloor, pWalkComponents.Count - componentFloor);
        }
    }

    internal void ActiveStateChanged(Component aComponent) => Refresh(aComponent);

    void Refresh(Component aComponent)
    {
        if (aComponent.IsDestroyed || aComponent.Node.Scene == null) return;
        bool nodeActive = aComponent.Node.ActiveInHierarchy;
        if (!aComponent.Created)
        {
            if (!nodeActive) return; // comes alive when its node is first activated
            aComponent.Created = true;
            aComponent.OnCreate();
            if (aComponent.IsDestroyed) return;
        }
        bool active = aComponent.IsActiveAndEnabled;
        if (active == aComponent.WasActive) return;
        aComponent.WasActive = active;
        if (active)
        {
            if (aComponent is IFrameStep f) pFrameSteps.Add(f);
            if (aComponent is IPhysicsStep p) pPhysicsSteps.Add(p);
            if (aComponent is IAfterFrameStep a) pAfterSteps.Add(a);
            if (aComponent is IInterfaceDrawer d) pInterfaceDrawers.Add(d);
            if (!aComponent.Started) pPendingStarts.Add(aComponent);
            aComponent.OnEnable();
        }
        else
        {
            Unlist(aComponent);
            Scheduler.StopAll(aComponent);
            aComponent.OnDisable();
        }
    }

    void Unlist(Component aComponent)
    {
        if (aComponent is IFrameStep f) pFrameSteps.Remove(f);
        if (aComponent is IPhysicsStep p) pPhysicsSteps.Remove(p);
        if (aComponent is IAfterFrameStep a) pAfterSteps.Remove(a);
        if (aComponent is IInterfaceDrawer d) pInterfaceDrawers.Remove(d);
    }

    internal void DetachComponent(Component aComponent)
    {
        // A fault here must not leave the object half destroyed: the rest of its destruction goes on.
        if (aComponent.WasActive)
        {
            aComponent.WasActive = false;
            Unlist(aComponent);
            try { aComponent.OnDisable(); }
            catch (Exception e) when (pFaults.Catching) { pFaults.Report(aComponent, "OnDisable", e); }
        }
        pPendingStarts.Remove(aComponent);
        Scheduler.Forget(aComponent);
        try { aComponent.OnDestroy(); }
        catch (Exception e) when (pFaults.Catching) { pFaults.Report(aComponent, "OnDestroy", e); }
    }

    internal void QueueDestroy(object aTarget, float aDelay = 0f) => pDestroyQueue.Add((aTarget, Time.Time + Math.Max(0f, aDelay)));

    void RunDestroyQueue()
    {
        if (pDestroyQueue.Count == 0) return;
        double now = Time.Time + 1e-9;
        pDueDestroys.Clear();
        int kept = 0;
        for (int i = 0; i < pDestroyQueue.Count; i++)
        {
            var entry = pDestroyQueue[i];
            if (entry.Due <= now) pDueDestroys.Add(entry.Target);
            else pDestroyQueue[kept++] = entry;
        }
        pDestroyQueue.RemoveRange(kept, pDestroyQueue.Count - kept);
        foreach (var target in pDueDestroys)
        {
            if (target is Node node) node.DestroyNow();
            else if (target is Component component) component.DestroyInternal();
        }
    }

    public void Dispose()
    {
        foreach (var root in Scene.Roots.ToArray()) root.DestroyNow();
        foreach (var system in pSystems.OfType<IDisposable>()) system.Dispose();
        Scheduler.Clear();
        if (sCurrent == this) sCurrent = null;
    }
}

/// <summary>An engine-wide service stepped by the main loop (physics world, animation, sound mixing).</summary>
public interface IEngineSystem
{
    void FixedStep(float aFixedDeltaTime) { }
    void Frame() { }
}
