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
                if (aWidget.FitsParent) (origin, scale) = FitInside(parent, origin, scale, size, aWidget.Pivot);
            }
            rect = new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
        return new UiFrame(aParent.ToPixels(origin), aParent.Scale * scale, rect, alpha, rotation);
    }

    /// <summary>
    /// Shrinks a rectangle that is larger than the parent's area within its margin until it fits, then moves it the
    /// least way that brings it inside.
    /// </summary>
    internal static (Vector2 Origin, Vector2 Scale) FitInside(RectF aParent, Vector2 anOrigin, Vector2 aScale, Vector2 aSize, Vector2 aPivot)
    {
        float m = UiWidget.FIT_MARGIN;
        var room = new Vector2(Math.Max(1f, aParent.Width - 2f * m), Math.Max(1f, aParent.Height - 2f * m));
        var need = new Vector2(Math.Abs(aSize.X * aScale.X), Math.Abs(aSize.Y * aScale.Y));
        float fit = 1f;
        if (need.X > room.X) fit = room.X / need.X;
        if (need.Y > room.Y) fit = Math.Min(fit, room.Y / need.Y);
        need *= fit;
        float x = Shift(anOrigin.X - aPivot.X * need.X, need.X, aParent.X + m, aParent.Right - m);
        float y = Shift(anOrigin.Y - aPivot.Y * need.Y, need.Y, aParent.Y + m, aParent.Bottom - m);
        return (anOrigin + new Vector2(x, y), aScale * fit);
    }

    static float Shift(float aStart, float aLength, float aLow, float aHigh) =>
        aStart < aLow ? aLow - aStart : aStart + aLength > aHigh ? aHigh - (aStart + aLength) : 0f;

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
