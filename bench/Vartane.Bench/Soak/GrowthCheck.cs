namespace Vartane.Bench.Soak;

/// <summary>
/// Watches series of samples taken at like moments (each wave start, each game start) for one that keeps growing:
/// over the last samples of a window it never fell, rose at least every other time, and rose by a margin in all.
/// Counts that come and go and caches that fill in one step pass; a steady leak, however slow, does not.
/// </summary>
public sealed class GrowthCheck
{
    readonly int pWindow;
    readonly double pMinimumRise;
    readonly Dictionary<string, List<double>> pSeries = new(StringComparer.Ordinal);

    /// <param name="aWindow">How many samples in a row are looked at.</param>
    /// <param name="aMinimumRise">How much they must have risen from the first to the last of the window.</param>
    public GrowthCheck(int aWindow, double aMinimumRise)
    {
        pWindow = aWindow;
        pMinimumRise = aMinimumRise;
    }

    /// <summary>Adds one sample per name; names missing from this sample count 0. Returns the names that keep growing.</summary>
    public List<string> Add(IReadOnlyDictionary<string, double> aSample)
    {
        foreach (var name in aSample.Keys)
            if (!pSeries.ContainsKey(name))
                pSeries[name] = Enumerable.Repeat(0.0, pSeries.Values.FirstOrDefault()?.Count ?? 0).ToList();
        var growing = new List<string>();
        foreach (var (name, series) in pSeries)
        {
            series.Add(aSample.TryGetValue(name, out var value) ? value : 0.0);
            if (pKeepsGrowing(series)) growing.Add(name);
        }
        return growing;
    }

    public IReadOnlyList<double> Series(string aName) => pSeries.TryGetValue(aName, out var series) ? series : Array.Empty<double>();

    bool pKeepsGrowing(List<double> aSeries)
    {
        if (aSeries.Count < pWindow) return false;
        int first = aSeries.Count - pWindow, rises = 0;
        for (int i = first + 1; i < aSeries.Count; i++)
        {
            if (aSeries[i] < aSeries[i - 1]) return false;
            if (aSeries[i] > aSeries[i - 1]) rises++;
        }
        return 2 * rises >= pWindow - 1 && aSeries[^1] - aSeries[first] >= pMinimumRise;
    }
}
