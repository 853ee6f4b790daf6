using System.Numerics;

namespace Vartane.Platform;

/// <summary>A named object of the scene graph: placement, hierarchy, layer, tag, active flag and components.</summary>
public sealed class Node
{
    readonly List<Node> pChildren = new();
    readonly List<Component> pComponents = new();
    Dictionary<string, List<Action<object?>>>? pHandlers;
    Node? pParent;
    Vector3 pLocalPosition;
    Quaternion pLocalRotation = Quaternion.Identity;
    Vector3 pLocalScale = Vector3.One;
    bool pActiveSelf = true;

    public Node(string aName = "Node") { Name = aName; }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    /// <summary>Survives scene switches (only meaningful on a root node).</summary>
    public bool Persistent { get; set; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued { get; set; }
    /// <summary>The scene this tree is attached to, or null while detached.</summary>
    public Scene? Scene { get; internal set; }

    public Node? Parent => pParent;
    public IReadOnlyList<Node> Children => pChildren;
    public IReadOnlyList<Component> Components => pComponents;
    public Node Root => pParent == null ? this : pParent.Root;

    // ---- placement -------------------------------------------------------

    public Vector3 LocalPosition { get => pLocalPosition; set => pLocalPosition = value; }
    public Quaternion LocalRotation { get => pLocalRotation; set => pLocalRotation = value; }
    public Vector3 LocalScale { get => pLocalScale; set => pLocalScale = value; }

    /// <summary>Local rotation as Euler angles in degrees (applied Z, then X, then Y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(pLocalRotation);
        set => pLocalRotation = MathUtil.FromEuler(value);
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.FromEuler(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(pLocalScale) * Matrix4x4.CreateFromQuaternion(pLocalRotation) * Matrix4x4.CreateTranslation(pLocalPosition);

    /// <summary>Local-to-world transform (row vectors, as System.Numerics).</summary>
    public Matrix4x4 WorldMatrix => pParent == null ? LocalMatrix : LocalMatrix * pParent.WorldMatrix;

    public Vector3 Position
    {
        get => pParent == null ? pLocalPosition : Vector3.Transform(pLocalPosition, pParent.WorldMatrix);
        set
        {
            if (pParent == null) { pLocalPosition = value; return; }
            Matrix4x4.Invert(pParent.WorldMatrix, out var inverse);
            pLocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        // Hamilton order: the local turn applies first, then the parent's.
        get => pParent == null ? pLocalRotation : pParent.Rotation * pLocalRotation;
        set => pLocalRotation = pParent == null ? value : Quaternion.Inverse(pParent.Rotation) * value;
    }

    /// <summary>World scale along the local axes, ignoring skew.</summary>
    public Vector3 LossyScale => pParent == null ? pLocalScale : pLocalScale * pParent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 aLocalPoint) => Vector3.Transform(aLocalPoint, WorldMatrix);
    public Vector3 TransformDirection(Vector3 aLocalDirection) => Vector3.Transform(aLocalDirection, Rotation);

    public Vector3 InverseTransformPoint(Vector3 aWorldPoint)
    {
        Matrix4x4.Invert(WorldMatrix, out var inverse);
        return Vector3.Transform(aWorldPoint, inverse);
    }

    /// <summary>Turns the node so its forward axis points at the target.</summary>
    public void LookAt(Vector3 aTarget) => Rotation = MathUtil.LookRotation(aTarget - Position, Vector3.UnitY);

    // ---- hierarchy -------------------------------------------------------

    /// <summary>Attaches to a new parent (null: the root of the parent's scene, or detached).</summary>
    public void SetParent(Node? aParent, bool aKeepWorldPlacement = true)
    {
        if (aParent == pParent) return;
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var oldScene = Scene;

        if (pParent != null) pParent.pChildren.Remove(this);
        else oldScene?.RemoveRoot(this);
        pParent = aParent;
        if (aParent != null) aParent.pChildren.Add(this);
        else oldScene?.AddRoot(this);

        if (aKeepWorldPlacement)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = aParent?.LossyScale ?? Vector3.One;
            pLocalScale = scale / parentScale;
        }

        var newScene = aParent != null ? aParent.Scene : oldScene;
        if (newScene != oldScene) Attach(newScene);
        else if (newScene != null) newScene.Engine.ActiveStateChanged(this);
    }

    public void AddChild(Node aChild, bool aKeepWorldPlacement = false) => aChild.SetParent(this, aKeepWorldPlacement);

    internal void Attach(Scene? aScene)
    {
        Scene = aScene;
        foreach (var child in pChildren) child.Attach(aScene);
        if (aScene == null) return;
        foreach (var component in pComponents.ToArray()) aScene.Engine.AttachComponent(component);
    }

    /// <summary>Finds a descendant by a slash-separated path of child names ("Hips/Spine/Head").</summary>
    public Node? Find(string aPath)
    {
        // Walked part by part over the path's own characters: scripts look nodes up every frame.
        var node = this;
        var rest = aPath.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Node? next = null;
            foreach (var child in node.pChildren)
                if (!child.IsDestroyed && part.SequenceEqual(child.Name)) { next = child; break; }
            if (next == null) return null;
            node = next;
            if (slash < 0) return node;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>Depth-first search for a descendant (or this node) with the given name.</summary>
    public Node? FindDeep(string aName)
    {
        if (Name == aName) return this;
        foreach (var child in pChildren)
        {
            var found = child.FindDeep(aName);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>This node and all its descendants, depth first.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in pChildren.ToArray())
            foreach (var node in child.SelfAndDescendants())
                yield return node;
    }

    public void SetLayerRecursively(int aLayer)
    {
        foreach (var node in SelfAndDescendants()) node.Layer = aLayer;
    }

    // ---- active flag -----------------------------------------------------

    public bool ActiveSelf => pActiveSelf;
    public bool ActiveInHierarchy => pActiveSelf && (pParent == null || pParent.ActiveInHierarchy);

    public void SetActive(bool anActive)
    {
        if (pActiveSelf == anActive) return;
        pActiveSelf = anActive;
        Scene?.Engine.ActiveStateChanged(this);
    }

    // ---- components ------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T aComponent) where T : Component
    {
        if (aComponent.Node != null) throw new InvalidOperationException("A component belongs to one node.");
        aComponent.Node = this;
        pComponents.Add(aComponent);
        Scene?.Engine.AttachComponent(aComponent);
        return aComponent;
    }

    internal void RemoveComponent(Component aComponent) => pComponents.Remove(aComponent);

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in pComponents)
            if (component is T match && !component.IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T aComponent) where T : class
    {
        aComponent = GetComponent<T>()!;
        return aComponent != null;
    }

    public T? GetComponentInChildren<T>(bool anIncludeInactive = false) where T : class
    {
        foreach (var node in SelfAndDescendants())
        {
            if (!anIncludeInactive && !node.ActiveInHierarchy) continue;
            var match = node.GetComponent<T>();
            if (match != null) return match;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool anIncludeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var node in SelfAndDescendants())
        {
            if (!anIncludeInactive && !node.ActiveInHierarchy) continue;
            foreach (var component in node.pComponents)
                if (component is T match && !component.IsDestroyed) list.Add(match);
        }
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node != null; node = node.pParent)
        {
            var match = node.GetComponent<T>();
            if (match != null) return match;
        }
        return null;
    }

    // ---- messages by name ------------------------------------------------

    /// <summary>Registers a handler for a named message sent to this node.</summary>
    public void OnMessage(string aMessage, Action<object?> aHandler)
    {
        pHandlers ??= new Dictionary<string, List<Action<object?>>>();
        if (!pHandlers.TryGetValue(aMessage, out var list)) pHandlers[aMessage] = list = new List<Action<object?>>();
        list.Add(aHandler);
    }

    public void OnMessage(string aMessage, Action aHandler) => OnMessage(aMessage, _ => aHandler());

    /// <summary>Calls every handler registered for the message; one nobody handles goes to the engine's report.</summary>
    public void SendMessage(string aMessage, object? anArgument = null)
    {
        if (IsDestroyed) return;
        if (pHandlers == null || !pHandlers.TryGetValue(aMessage, out var list))
        {
            Scene?.Engine.UnhandledMessage?.Invoke(this, aMessage);
            return;
        }
        foreach (var handler in list.ToArray()) handler(anArgument);
    }

    // ---- lifetime --------------------------------------------------------

    /// <summary>Destroys the node and its subtree at the end of this frame, or after a delay of game time.</summary>
    public void Destroy(float aDelay = 0f)
    {
        if (IsDestroyed) return;
        if (Scene == null) { DestroyNow(); return; }
        Scene.Engine.QueueDestroy(this, aDelay);
    }

    /// <summary>Removes the subtree at once, calling the destroyed handlers of its components.</summary>
    public void DestroyNow()
    {
        if (IsDestroyed) return;
        foreach (var child in pChildren.ToArray()) child.DestroyNow();
        foreach (var component in pComponents.ToArray()) component.DestroyInternal();
        IsDestroyed = true;
        if (pParent != null) pParent.pChildren.Remove(this);
        else Scene?.RemoveRoot(this);
        pParent = null;
        Scene = null;
    }

    public override string ToString() => Name;
}
