namespace Vartane.Platform;

/// <summary>
/// Built-in assets by path. Content registers a factory per path; the first load builds the asset and keeps it.
/// A missing path or an asset of another kind loads as null, never as an exception.
/// </summary>
public sealed class AssetStore
{
    readonly Dictionary<string, Func<object>> pFactories = new(StringComparer.Ordinal);
    readonly Dictionary<string, object> pLoaded = new(StringComparer.Ordinal);
    readonly Dictionary<string, Task<object>> pPreparing = new(StringComparer.Ordinal);

    public void Register(string aPath, Func<object> aFactory)
    {
        pFactories[aPath] = aFactory;
        pLoaded.Remove(aPath);
        pPreparing.Remove(aPath);
    }

    public void Register(string aPath, object anAsset) => Register(aPath, () => anAsset);

    /// <summary>
    /// Starts building the asset on a worker thread, so a later load finds it made; a model also builds one instance,
    /// which makes the meshes and textures its instances share. Only for assets built from plain data that touch
    /// neither the engine nor this store.
    /// </summary>
    public void Prepare(string aPath)
    {
        if (pLoaded.ContainsKey(aPath) || pPreparing.ContainsKey(aPath) || !pFactories.TryGetValue(aPath, out var factory)) return;
        pPreparing[aPath] = Task.Run(() =>
        {
            var asset = factory();
            (asset as ModelAsset)?.Warm();
            return asset;
        });
    }

    public bool Contains(string aPath) => pFactories.ContainsKey(aPath);

    public IEnumerable<string> Paths => pFactories.Keys;

    public T? Load<T>(string aPath) where T : class => Load(aPath) as T;

    public object? Load(string aPath)
    {
        if (pLoaded.TryGetValue(aPath, out var asset)) return asset;
        if (pPreparing.Remove(aPath, out var preparing))
        {
            asset = preparing.GetAwaiter().GetResult();
            pLoaded[aPath] = asset;
            return asset;
        }
        if (!pFactories.TryGetValue(aPath, out var factory)) return null;
        asset = factory();
        pLoaded[aPath] = asset;
        return asset;
    }
}
