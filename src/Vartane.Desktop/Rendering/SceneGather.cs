using Vartane.Platform;

namespace Vartane.Desktop;

/// <summary>
/// One walk over the active scene per frame: cameras, the first light, renderers (fake shadows only when shadows are on),
/// particle emitters with live particles and interface drawers.
/// </summary>
sealed class SceneGather
{
    public readonly List<Camera> Cameras = new();
    public readonly List<MeshRenderer> Renderers = new();
    public readonly List<ParticleEmitter> Emitters = new();
    public readonly List<IInterfaceDrawer> Drawers = new();
    public Light? Light;
    bool pShadows;

    public void Collect(Scene aScene, bool aShadows)
    {
        pShadows = aShadows;
        Cameras.Clear();
        Renderers.Clear();
        Emitters.Clear();
        Drawers.Clear();
        Light = null;
        foreach (var root in aScene.Roots) Visit(root);
        // Stable sorts: equal depths and orders keep scene order.
        SortStable(Cameras, c => c.Depth);
        SortStable(Drawers, d => d.DrawOrder);
    }

    void Visit(Node aNode)
    {
        if (!aNode.ActiveSelf || aNode.IsDestroyed) return;
        foreach (var component in aNode.Components)
        {
            if (!component.Enabled || component.IsDestroyed) continue;
            switch (component)
            {
                case MeshRenderer renderer when renderer.Mesh != null && renderer.Material != null && (pShadows || !renderer.IsShadow): Renderers.Add(renderer); break;
                case ParticleEmitter emitter when emitter.Material != null && emitter.Particles.Count > 0: Emitters.Add(emitter); break;
                case Camera camera: Cameras.Add(camera); break;
                case Light light: Light ??= light; break;
            }
            if (component is IInterfaceDrawer drawer) Drawers.Add(drawer);
        }
        foreach (var child in aNode.Children) Visit(child);
    }

    static void SortStable<T, TKey>(List<T> aList, Func<T, TKey> aKey)
    {
        if (aList.Count < 2) return;
        var sorted = aList.OrderBy(aKey).ToArray();
        aList.Clear();
        aList.AddRange(sorted);
    }
}
