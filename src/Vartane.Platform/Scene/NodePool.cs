using System.Numerics;

namespace Vartane.Platform;

/// <summary>
/// Instances kept for reuse, so short-lived effects and projectiles cost nothing once a fight has warmed up. A
/// released instance stops its particles and waits out of sight (still active, so waking it touches no component
/// lists); the next take of the same key places it anew and plays it from the start. Instances go with their scene.
/// </summary>
public sealed class NodePool : IEngineSystem
{
    /// <summary>Where released instances wait: far below the floor.</summary>
    public static readonly Vector3 PARKED = new(0f, -1000f, 0f);

    readonly Engine pEngine;
    readonly Dictionary<string, Stack<Node>> pFree = new(StringComparer.Ordinal);
    readonly List<(Node Node, double Due)> pReleasing = new();

    NodePool(Engine anEngine) { pEngine = anEngine; }

    /// <summary>The engine's pool, created and added on first use.</summary>
    public static NodePool Of(Engine anEngine) => anEngine.GetSystem<NodePool>() ?? anEngine.AddSystem(new NodePool(anEngine));

    /// <summary>A free instance of the key, woken and played from the start; else a new one from the factory (null when it makes none).</summary>
    public Node? Take(string aKey, Func<string, Node?> aCreate)
    {
        if (pFree.TryGetValue(aKey, out var free))
            while (free.Count > 0)
            {
                var node = free.Pop();
                if (node.IsDestroyed || node.Scene != pEngine.Scene) continue;
                var pooled = node.GetComponent<PooledInstance>()!;
                pooled.Waiting = false;
                foreach (var emitter in pooled.Emitters)
                {
                    emitter.Clear();
                    emitter.Play();
                }
                return node;
            }
        return pMake(aKey, aCreate);
    }

    /// <summary>
    /// Makes a free instance of the key ahead of need unless one is waiting, so the next take builds nothing. The
    /// factory must make it as a released one waits: nothing it has may move, touch or be seen.
    /// </summary>
    public void Stock(string aKey, Func<string, Node?> aCreate)
    {
        if (pFree.TryGetValue(aKey, out var free) && free.Count > 0 && free.Peek() is { IsDestroyed: false } waiting && waiting.Scene == pEngine.Scene)
            return;
        var made = pMake(aKey, aCreate);
        if (made == null) return;
        made.GetComponent<PooledInstance>()!.Waiting = true;
        pPark(made);
    }

    static Node? pMake(string aKey, Func<string, Node?> aCreate)
    {
        var made = aCreate(aKey);
        if (made == null) return null;
        var instance = made.AddComponent<PooledInstance>();
        instance.Key = aKey;
        instance.Emitters = made.GetComponentsInChildren<ParticleEmitter>(true).ToArray();
        return made;
    }

    /// <summary>Gives an instance back after the delay in seconds of game time; nodes not taken from the pool are destroyed.</summary>
    public void Release(Node aNode, float aDelay = 0f)
    {
        var pooled = aNode.GetComponent<PooledInstance>();
        if (pooled == null) { aNode.Destroy(aDelay); return; }
        if (pooled.Waiting) return;
        pooled.Waiting = true;
        pReleasing.Add((aNode, pEngine.Time.Time + Math.Max(0f, aDelay)));
    }

    void IEngineSystem.Frame()
    {
        double now = pEngine.Time.Time + 1e-9;
        for (int i = pReleasing.Count - 1; i >= 0; i--)
        {
            var (node, due) = pReleasing[i];
            if (due > now) continue;
            pReleasing.RemoveAt(i);
            if (node.IsDestroyed) continue;
            pPark(node);
        }
    }

    void pPark(Node aNode)
    {
        var pooled = aNode.GetComponent<PooledInstance>()!;
        foreach (var emitter in pooled.Emitters)
        {
            emitter.Stop();
            emitter.Clear();
        }
        aNode.Position = PARKED;
        if (!pFree.TryGetValue(pooled.Key, out var free)) pFree[pooled.Key] = free = new Stack<Node>();
        free.Push(aNode);
    }
}

/// <summary>Marks a node the pool made: its key and the particle effects it restarts.</summary>
public sealed class PooledInstance : Component
{
    public string Key { get; internal set; } = "";
    internal ParticleEmitter[] Emitters { get; set; } = Array.Empty<ParticleEmitter>();
    /// <summary>Released and not yet taken again.</summary>
    public bool Waiting { get; internal set; }
}
