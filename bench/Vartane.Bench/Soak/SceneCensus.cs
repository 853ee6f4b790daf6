using Vartane.Platform;

namespace Vartane.Bench.Soak;

/// <summary>The scene's nodes counted by name, with the copy marks of instances left off so copies count together.</summary>
public static class SceneCensus
{
    public const string CLONE_MARK = "(Clone)";

    public static Dictionary<string, double> Take(Scene aScene)
    {
        var counts = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var node in aScene.AllNodes())
        {
            var name = node.Name.EndsWith(CLONE_MARK, StringComparison.Ordinal) ? node.Name[..^CLONE_MARK.Length] : node.Name;
            counts[name] = counts.GetValueOrDefault(name) + 1;
        }
        return counts;
    }
}
