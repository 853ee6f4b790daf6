namespace Vartane.Platform;

/// <summary>The live node trees of the loaded scene, plus the persistent ones carried over from earlier scenes.</summary>
public sealed class Scene
{
    readonly List<Node> pRoots = new();

    internal Scene(Engine anEngine, string aName)
    {
        Engine = anEngine;
        Name = aName;
    }

    public Engine Engine { get; }
    public string Name { get; }
    public IReadOnlyList<Node> Roots => pRoots;

    /// <summary>Adds a detached node tree as a root of this scene; its components come alive.</summary>
    public Node Add(Node aNode)
    {
        if (aNode.Scene == this) return aNode;
        if (aNode.Parent != null) throw new InvalidOperationException("Only a root node can be added to a scene.");
        AddRoot(aNode);
        aNode.Attach(this);
        return aNode;
    }

    /// <summary>Creates an empty root node.</summary>
    public Node Create(string aName) => Add(new Node(aName));

    internal void AddRoot(Node aNode)
    {
        if (!pRoots.Contains(aNode)) pRoots.Add(aNode);
    }

    internal void RemoveRoot(Node aNode) => pRoots.Remove(aNode);

    public IEnumerable<Node> AllNodes() => pRoots.ToArray().SelectMany(r => r.SelfAndDescendants());

    /// <summary>The first active node with this name anywhere in the scene.</summary>
    public Node? Find(string aName)
    {
        foreach (var node in AllNodes())
            if (node.Name == aName && node.ActiveInHierarchy && !node.IsDestroyed) return node;
        return null;
    }

    /// <summary>A path whose first part names a root ("GameAudio/Listener").</summary>
    public Node? FindPath(string aPath)
    {
        int slash = aPath.IndexOf('/');
        var rootName = slash < 0 ? aPath : aPath[..slash];
        foreach (var root in pRoots)
        {
            if (root.Name != rootName || root.IsDestroyed) continue;
            var found = slash < 0 ? root : root.Find(aPath[(slash + 1)..]);
            if (found != null) return found;
        }
        return null;
    }

    public Node? FindWithTag(string aTag) => AllNodes().FirstOrDefault(n => n.Tag == aTag && n.ActiveInHierarchy);
    public List<Node> FindAllWithTag(string aTag) => AllNodes().Where(n => n.Tag == aTag && n.ActiveInHierarchy).ToList();

    public T? FindComponent<T>() where T : class =>
        AllNodes().Where(n => n.ActiveInHierarchy).Select(n => n.GetComponent<T>()).FirstOrDefault(c => c != null);

    public List<T> FindComponents<T>() where T : class =>
        AllNodes().Where(n => n.ActiveInHierarchy).SelectMany(n => n.Components.OfType<T>()).ToList();
}
