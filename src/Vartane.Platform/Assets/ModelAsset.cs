namespace Vartane.Platform;

/// <summary>A model: builds a fresh node tree (meshes, materials and components) each time it is instantiated.</summary>
public sealed class ModelAsset(string aName, Func<Node> aBuild)
{
    public string Name { get; } = aName;

    /// <summary>A new detached instance; add it to a scene or parent it to a live node.</summary>
    public Node Instantiate() => aBuild();

    /// <summary>Builds one instance and drops it, so the meshes and textures it caches are made ahead of need.</summary>
    internal void Warm() => aBuild();
}
