using Vartane.Platform;

namespace Vartane.Bench.Soak;

/// <summary>
/// The scene's nodes in play, and counts of any of them by name (the copy mark of instances left off, so copies count
/// together) and by the kind of each component they carry ("[Kind]"), which also counts what is named one by one.
/// Instances parked in the engine's pool for reuse (and faded score markers kept by their panel) are not in play: they
/// are counted apart, as the pool's size.
/// Sound sources whose sound has ended are not counted either: they wait on their host for its next sound, and a host that once played
/// many sounds at once keeps that many.
/// </summary>
public sealed class SceneCensus
{
    public const string CLONE_MARK = "(Clone)";

    public readonly HashSet<Node> inPlay = new();
    public int parked;

    public static SceneCensus Take(Scene aScene)
    {
        var census = new SceneCensus();
        var open = new Stack<Node>(aScene.Roots);
        while (open.Count > 0)
        {
            var node = open.Pop();
            if (pParked(node) || node.GetComponent<Vartane.Cameras.TrailScript>() is { followGO: { } followed } && pParked(followed))
            {
                census.parked++;
                continue;
            }
            census.inPlay.Add(node);
            foreach (var child in node.Children) open.Push(child);
        }
        return census;
    }

    /// <summary>
    /// Parked in the pool, or part of something parked (a pooled arrow keeps its trail for its next flight); a faded
    /// score marker waiting on its panel for the next kill counts as parked too.
    /// </summary>
    static bool pParked(Node aNode)
    {
        for (var node = aNode; node != null; node = node.Parent)
            if (node.GetComponent<PooledInstance>() is { Waiting: true } || node.GetComponent<Vartane.UI.DestroyScore>() is { Spent: true })
                return true;
        return false;
    }

    /// <param name="aByName">Nodes counted by name only, not by the kinds of their components.</param>
    public static Dictionary<string, double> Count(IEnumerable<Node> aNodes, IEnumerable<Node>? aByName = null)
    {
        var counts = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var node in aByName ?? [])
            pCount(counts, node.Name.EndsWith(CLONE_MARK, StringComparison.Ordinal) ? node.Name[..^CLONE_MARK.Length] : node.Name);
        foreach (var node in aNodes)
        {
            pCount(counts, node.Name.EndsWith(CLONE_MARK, StringComparison.Ordinal) ? node.Name[..^CLONE_MARK.Length] : node.Name);
            foreach (var component in node.Components)
                if (component is not AudioSource { HasEnded: true }) pCount(counts, "[" + component.GetType().Name + "]");
        }
        return counts;
    }

    static void pCount(Dictionary<string, double> aCounts, string aKey) => aCounts[aKey] = aCounts.GetValueOrDefault(aKey) + 1;
}
