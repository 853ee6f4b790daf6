using Vartane.Platform;

namespace Vartane.Bench.Soak;

/// <summary>
/// What a game leaves behind wave after wave. At each wave start it counts the nodes in play that were made after the
/// game started and have lived through the last two wave starts too: dead enemies, gibs, effects and projectiles must
/// have gone by then (the longest of them lasts ten seconds, shorter than two waves), while equipment the fighter
/// holds stays but does not multiply. A name or kind whose count of such survivors keeps growing is piling up; what the
/// fighter holds counts by its name alone.
/// </summary>
public sealed class LeftBehind
{
    const int SURVIVED_WAVES = 2;
    // Survivors grow by one a wave where one object is left behind each wave; five waves of that is no accident.
    const int WINDOW = 5;
    const double RISE = 4;

    readonly HashSet<Node> pAtStart;
    readonly Queue<HashSet<Node>> pEarlierWaves = new();
    readonly GrowthCheck pGrowth = new(WINDOW, RISE);

    readonly Func<Node, bool> pIsFighter;

    /// <param name="anIsFighter">Whether a node is the fighter, whose equipment is swapped rather than added.</param>
    public LeftBehind(SceneCensus aGameStart, Func<Node, bool> anIsFighter)
    {
        pAtStart = aGameStart.inPlay;
        pIsFighter = anIsFighter;
    }

    /// <summary>The names and kinds piling up, seen at this wave start, each with the path where most of them lie.</summary>
    public List<string> AddWaveStart(SceneCensus aCensus)
    {
        var survivors = aCensus.inPlay.Where(n => !pAtStart.Contains(n) && pEarlierWaves.All(w => w.Contains(n))).ToList();
        // What the fighter holds (weapon, shield, helmet and their effects) is swapped, not added: a new sword, then a
        // golden shield, each with its own renderers, is no pile-up. It is counted by name only.
        var held = survivors.Where(pHeld).ToList();
        var loose = survivors.Except(held).ToList();
        var piling = pEarlierWaves.Count == SURVIVED_WAVES ? pGrowth.Add(SceneCensus.Count(loose, held)) : new List<string>();
        pEarlierWaves.Enqueue(aCensus.inPlay);
        if (pEarlierWaves.Count > SURVIVED_WAVES) pEarlierWaves.Dequeue();
        return piling.Select(key => key + " (" + pMostCommonPath(survivors.Where(n => SceneCensus.Count(new[] { n }).ContainsKey(key))) + ")").ToList();
    }

    /// <summary>
    /// The places most of them lie, with how many lie there: a kind such as [MeshRenderer] is also on the fighter's own
    /// sword, which is one and stays; what piles up is many.
    /// </summary>
    static string pMostCommonPath(IEnumerable<Node> aNodes) => string.Join("; ",
        aNodes.Select(pPath).GroupBy(p => p, StringComparer.Ordinal).OrderByDescending(g => g.Count()).Take(3)
            .Select(g => g.Count() + "x " + g.Key));

    bool pHeld(Node aNode)
    {
        for (var node = aNode.Parent; node != null; node = node.Parent)
            if (pIsFighter(node)) return true;
        return false;
    }

    static string pPath(Node aNode) => aNode.Parent == null ? aNode.Name : pPath(aNode.Parent) + "/" + aNode.Name;
}
