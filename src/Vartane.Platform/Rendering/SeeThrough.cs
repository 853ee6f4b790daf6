namespace Vartane.Platform;

/// <summary>
/// Marks a node whose opaque renderers, and those of everything under it, show as a flat silhouette of
/// <see cref="Color"/> wherever something nearer the camera hides them. Its alpha is the silhouette's strength at
/// the edges; the middle shows a little less, so the hiding body's shape still reads through it.
/// </summary>
public sealed class SeeThrough : Component
{
    public Color Color { get; set; } = Color.White;
}
