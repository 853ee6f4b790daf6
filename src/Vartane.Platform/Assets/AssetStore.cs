namespace Vartane.Platform;

/// <summary>
/// Built-in assets by path. Content registers a factory per path; the first load builds the asset and keeps it.
/// A missing path or an asset of another kind loads as null, never as an exception.
/// </summary>
public sealed class AssetStore
{
    readonly Dictionary<string, Func<object>> pFactories = new(StringComparer.Ordinal);
    readonly Dictionary<string, object> pLoaded = new(StringComparer.Ordinal);

    public void Register(string aPath, Func<object> aFactory)
    {
        pFactories[aPath] = aFactory;
        pLoaded.Remove(aPath);
    }

    public void Register(string aPath, object anAsset) => Register(aPath, () => anAsset);

    public bool Contains(string aPath) => pFactories.ContainsKey(aPath);

    public IEnumerable<string> Paths => pFactories.Keys;

    public T? Load<T>(string aPath) where T : class => Load(aPath) as T;

    public object? Load(string aPath)
    {
        if (pLoaded.TryGetValue(aPath, out var asset)) return asset;
        if (!pFactories.TryGetValue(aPath, out var factory)) return null;
        asset = factory();
        pLoaded[aPath] = asset;
        return asset;
    }
}
