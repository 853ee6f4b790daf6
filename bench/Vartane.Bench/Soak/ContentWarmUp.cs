using Vartane.Platform;

namespace Vartane.Bench.Soak;

/// <summary>
/// Builds every registered asset once before the first game: each enemy kind's model and clips, the pickups and
/// crates, the effects and every sound are made lazily on first use and kept, so without this the heap at game starts
/// steps up whenever a game first meets a later wave's content, and a leak could hide in those steps. After it, the
/// heap compared from game to game holds the same content from the start.
/// </summary>
public static class ContentWarmUp
{
    /// <summary>Loads each asset path; returns how many there were.</summary>
    public static int LoadAll(AssetStore aStore)
    {
        var paths = aStore.Paths.ToList();
        foreach (var path in paths) aStore.Load(path);
        return paths.Count;
    }
}
