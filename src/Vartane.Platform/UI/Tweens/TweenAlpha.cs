namespace Vartane.Platform;

/// <summary>Tweens the alpha of the node's widget, and so of its whole subtree.</summary>
public sealed class TweenAlpha : UiTween
{
    public float from = 1f;
    public float to = 1f;

    protected override void Apply(float aValue)
    {
        var widget = Node.GetComponent<UiWidget>();
        if (widget != null) widget.Alpha = from + (to - from) * aValue;
    }
}
