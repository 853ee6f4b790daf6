/*
 * Overwrites the node's local scale at each eased sample; button feedback scale multiplies
 * separately in layout, so both combine.
 */
using System.Numerics;

namespace Vartane.Platform;

/// <summary>Tweens the node's local scale.</summary>
public sealed class TweenScale : UiTween
{
    public Vector3 from = Vector3.One;
    public Vector3 to = Vector3.One;

    protected override void Apply(float aValue) => Node.LocalScale = Vector3.Lerp(from, to, aValue);
}
