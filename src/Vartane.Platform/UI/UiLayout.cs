using System.Numerics;

namespace Vartane.Platform;

/// <summary>
/// One walk over a canvas subtree: places every node, paints widgets when given a painter, applies clipping
/// and collects the rectangles that take the pointer. Inactive nodes are skipped with their subtrees.
/// A canvas keeps one and walks with it twice a frame, so the walk's child lists are kept (one per depth), not made.
/// </summary>
internal sealed class UiLayout(UiRoot aRoot, List<UiHit> aHits)
{
    static readonly RectF NO_CLIP = new(-1e9f, -1e9f, 2e9f, 2e9f);

    readonly List<List<Node>> pOrdered = new();
    IPainter2D? pPainter;
    int pDepth;

    /// <summary>Places (and with a painter, paints) the whole canvas for a window of the given size.</summary>
    public void Run(IPainter2D? aPainter, int aWidth, int aHeight)
    {
        pPainter = aPainter;
        pDepth = 0;
        aHits.Clear();
        var frame = aRoot.RootFrame(aWidth, aHeight);
        VisitChildren(aRoot.Node, frame, NO_CLIP);
        pPainter = null;
    }

    void VisitChildren(Node aNode, in UiFrame aFrame, RectF aClip)
    {
        var children = Ordered(aNode);
        pDepth++;
        try
        {
            foreach (var child in children) Visit(child, aFrame, aClip);
        }
        finally
        {
            pDepth--;
        }
    }

    void Visit(Node aNode, in UiFrame aParent, RectF aClip)
    {
        if (!aNode.ActiveInHierarchy || aNode.IsDestroyed || aNode.GetComponent<UiRoot>() != null) return;
        var widget = aNode.GetComponent<UiWidget>();
        var frame = Place(aNode, widget, aParent);
        bool live = widget != null && widget.IsActiveAndEnabled;

        if (live)
        {
            if (pPainter != null) widget!.Paint(pPainter, aRoot, frame);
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
            pPainter?.PushClip(clipPixels);
        }
        VisitChildren(aNode, frame, clip);
        if (clips) pPainter?.PopClip();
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

    /// <summary>
    /// A copy of the children in drawing order, stable by depth (painting may change the tree); the copy lives in this
    /// depth's list until the walk comes back to this depth.
    /// </summary>
    List<Node> Ordered(Node aNode)
    {
        if (pDepth == pOrdered.Count) pOrdered.Add(new List<Node>());
        var list = pOrdered[pDepth];
        list.Clear();
        var children = aNode.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            int depth = DepthOf(child), at = list.Count;
            while (at > 0 && DepthOf(list[at - 1]) > depth) at--;
            list.Insert(at, child);
        }
        return list;
    }

    static int DepthOf(Node aNode) => aNode.GetComponent<UiWidget>()?.Depth ?? 0;
}
