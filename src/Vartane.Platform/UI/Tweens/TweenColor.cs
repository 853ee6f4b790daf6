/*
 * Writes a blend of the two colours to the widget at each eased sample; a node without one is
 * skipped.
 */
namespace Vartane.Platform;

/// <summary>Tweens the colour of the node's widget.</summary>
public sealed class TweenColor : UiTween
{
    public Color from = Color.White;
    public Color to = Color.White;

    protected override void Apply(float aValue)
    {
        var widget = Node.GetComponent<UiWidget>();
        if (widget != null) widget.Color = Color.Lerp(from, to, aValue);
    }
}
