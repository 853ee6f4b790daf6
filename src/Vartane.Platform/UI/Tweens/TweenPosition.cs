using System.Numerics;

namespace Vartane.Platform;

/// <summary>Tweens the node's local position (reference units on a canvas).</summary>
public sealed class TweenPosition : UiTween
{
    public Vector3 from;
    public Vector3 to;

    protected override void Apply(float aValue) => Node.LocalPosition = Vector3.Lerp(from, to, aValue);
}
