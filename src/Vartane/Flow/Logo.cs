using System.Numerics;
using Vartane.Platform;

namespace Vartane.Flow;

/// <summary>The title logo: limits its highlight panel to the logo's area once.</summary>
public sealed class Logo : Component
{
    public UiPanel logoHighlightPanel = null!;
    /// <summary>Centre x, centre y, width, height.</summary>
    public Vector4 range;

    protected override void OnStart() => logoHighlightPanel.ClipRange = range;
}
