using Vartane.Platform;

namespace Vartane.Bench.Soak;

/// <summary>
/// The scene's nodes counted by name (the copy mark of instances left off, so copies count together) and by the kind
/// of each component they carry ("[Kind]"), which also counts what is named one by one.
/// </summary>
public static class SceneCensus
{
    public const string CLONE_MARK = "(Clone)";

    public static Dictionary<string, double> Take(Scene aScene)
    {
        var counts = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var node in aScene.AllNodes())
        {
            var name = node.Name.EndsWith(CLONE_MARK, StringComparison.Ordinal) ? node.Name[..^CLONE_MARK.Length] : node.Name;
            pCount(counts, name);
            foreach (var component in node.Components) pCount(counts, "[" + component.GetType().Name + "]");
        }
        return counts;
    }

    static void pCount(Dictionary<string, double> aCounts, string aKey) => aCounts[aKey] = aCounts.GetValueOrDefault(aKey) + 1;
}
