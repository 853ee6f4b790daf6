using Vartane.Platform;

namespace Vartane.Desktop;

/// <summary>
/// One walk over the active scene per frame: cameras, the first light, renderers (fake shadows only when shadows are on),
/// particle emitters with live particles and interface drawers. Renderers under a <see cref="SeeThrough"/> node are
/// listed apart, each with its silhouette colour.
/// </summary>
sealed class SceneGather
{
    public readonly List<Camera> Cameras = new();
    public readonly List<MeshRenderer> Renderers = new();
    public readonly List<(MeshRenderer Renderer, Color Silhouette)> SeeThrough = new();
    public readonly List<ParticleEmitter> Emitters = new();
    public readonly List<IInterfaceDrawer> Drawers = new();
    public Light? Light;
    bool pShadows;

    public void Collect(Scene aScene, bool aShadows)
    {
        pShadows = aShadows;
        Cameras.Clear();
        Renderers.Clear();
        SeeThrough.Clear();
        Emitters.Clear();
        Drawers.Clear();
        Light = null;
        // By index throughout: foreach over the scene's read-only lists boxes an enumerator per node, every frame.
        var roots = aScene.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], null);
        // Stable sorts: equal depths and orders keep scene order.
        SortStable(Cameras, c => c.Depth);
        SortStable(Drawers, d => d.DrawOrder);
    }

    void Visit(Node aNode, Color? aSilhouette)
    {
        if (!aNode.ActiveSelf || aNode.IsDestroyed) return;
        var components = aNode.Components;
        // The node's own marker counts for its own renderers too, wherever it sits among its components.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is SeeThrough { Enabled: true, IsDestroyed: false } marker) aSilhouette = marker.Color;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled || component.IsDestroyed) continue;
            switch (component)
            {
                case MeshRenderer renderer when renderer.Mesh != null && renderer.Material != null && (pShadows || !renderer.IsShadow):
                    if (aSilhouette is { } silhouette && !renderer.IsShadow) SeeThrough.Add((renderer, silhouette));
                    else Renderers.Add(renderer);
                    break;
                case ParticleEmitter emitter when emitter.Material != null && emitter.Particles.Count > 0: Emitters.Add(emitter); break;
                case Camera camera: Cameras.Add(camera); break;
                case Light light: Light ??= light; break;
            }
            if (component is IInterfaceDrawer drawer) Drawers.Add(drawer);
        }
        var children = aNode.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], aSilhouette);
    }

    // Insertion sort, in place: the lists are short and mostly in order already, and it allocates nothing.
    static void SortStable<T, TKey>(List<T> aList, Func<T, TKey> aKey)
    {
        var comparer = Comparer<TKey>.Default;
        for (int i = 1; i < aList.Count; i++)
        {
            var item = aList[i];
            var key = aKey(item);
            int at = i;
            while (at > 0 && comparer.Compare(aKey(aList[at - 1]), key) > 0)
            {
                aList[at] = aList[at - 1];
                at--;
            }
            aList[at] = item;
        }
    }
}
