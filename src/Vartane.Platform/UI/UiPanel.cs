using System.Numerics;

namespace Vartane.Platform;

/// <summary>A group that fills its parent by default and may clip its subtree to a range of its own units.</summary>
public sealed class UiPanel : UiWidget
{
    public UiPanel() { Anchor = UiAnchor.Stretch; }

    public bool Clipping { get; set; }
    /// <summary>Centre x, centre y, width, height of the clip range, in the panel's units from its origin.</summary>
    public Vector4 ClipRange { get; set; }

    internal RectF ClipRect => new(ClipRange.X - ClipRange.Z / 2f, ClipRange.Y - ClipRange.W / 2f, ClipRange.Z, ClipRange.W);
}
