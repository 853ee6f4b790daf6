using System.Numerics;

namespace Vartane.Platform;

/// <summary>
/// One walk over a canvas subtree: places every node, paints widgets when given a painter, applies clipping
/// and collects the rectangles that take the pointer. Inactive nodes are skipped with their subtrees.
/// </summary>
internal sealed class UiLayout(UiRoot aRoot, List<UiHit> aHits, IPainter2D? aPainter)
{
    static readonly RectF NO_CLIP = new(-1e9f, -1e9f, 2e9f, 2e9f);

    public void Run(int aWidth, int aHeight)
    {
        aHits.Clear();
        var frame = aRoot.RootFrame(aWidth, aHeight);
        foreach (var child in Ordered(aRoot.Node)) Visit(child, frame, NO_CLIP);
    }

    void Visit(Node aNode, in UiFrame aParent, RectF aClip)
    {
        if (!aNode.ActiveInHierarchy || aNode.IsDestroyed || aNode.GetComponent<UiRoot>() != null) return;
        var widget = aNode.GetComponent<UiWidget>();
        var frame = Place(aNode, widget, aParent);
        bool live = widget != null && widget.IsActiveAndEnabled;

        if (live)
        {
            if (aPainter != null) widget!.Paint(aPainter, aRoot, frame);
            var button = aNode.GetComponent<UiButton>();
            bool takesButton = button != null && button.IsActiveAndEnabled;
            if (widget!.BlocksPointer || takesButton)
                aHits.Add(new UiHit(widget, takesButton ? button : null, frame.PixelRect.Intersect(aClip)));
        }

        bool clips = live && widget is UiPanel { Clipping: true };
        var clip = aClip;
        if (clips)
        {
            var clipPixels = frame.ToPixels(((UiPanel)widget!).ClipRect);
            clip = clip.Intersect(clipPixels);
            aPainter?.PushClip(clipPixels);
        }
        foreach (var child in Ordered(aNode)) Visit(child, frame, clip);
        if (clips) aPainter?.PopClip();
    }

    UiFrame Place(Node aNode, UiWidget? aWidget, in UiFrame aParent)
    {
        var position = new Vector2(aNode.LocalPosition.X, aNode.LocalPosition.Y);
        var scale = new Vector2(aNode.LocalScale.X, aNode.LocalScale.Y) * (aWidget?.FeedbackScale ?? 1f);
        float alpha = aParent.Alpha * (aWidget?.Alpha ?? 1f);
        float rotation = aParent.Rotation + aNode.LocalEulerAngles.Z;
        var parent = aParent.Rect;

        Vector2 origin;
        RectF rect;
        if (aWidget == null)
        {
            // A plain node only moves and scales: it spans the same area as its parent.
            origin = position;
            rect = new RectF(Divide(parent.X - position.X, scale.X), Divide(parent.Y - position.Y, scale.Y),
                Divide(parent.Width, scale.X), Divide(parent.Height, scale.Y));
        }
        else
        {
            var pivot = aWidget.Pivot;
            Vector2 size;
            if (aWidget.Anchor == UiAnchor.Stretch)
            {
                origin = new Vector2(parent.X + parent.Width * pivot.X, parent.Y + parent.Height * pivot.Y) + position;
                size = new Vector2(Divide(parent.Width, scale.X), Divide(parent.Height, scale.Y));
            }
            else
            {
                origin = UiFrame.AnchorPoint(parent, aWidget.Anchor) + position;
                size = aWidget.LayoutSize(aRoot);
            }
            rect = new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
        return new UiFrame(aParent.ToPixels(origin), aParent.Scale * scale, rect, alpha, rotation);
    }

    static float Divide(float aValue, float aScale) => Math.Abs(aScale) < 1e-6f ? 0f : aValue / aScale;

    static IEnumerable<Node> Ordered(Node aNode)
    {
        var children = aNode.Children;
        bool sorted = true;
        for (int i = 1; i < children.Count && sorted; i++) sorted = DepthOf(children[i - 1]) <= DepthOf(children[i]);
        return sorted ? children.ToArray() : children.OrderBy(DepthOf).ToArray();
    }

    static int DepthOf(Node aNode) => aNode.GetComponent<UiWidget>()?.Depth ?? 0;
}
