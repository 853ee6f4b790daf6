using System.Numerics;
using Vartane.Platform;

namespace Vartane.Player;

/// <summary>
/// An on-screen stick on a canvas, driven by the pointer (a touch, or the mouse in mobile mode): a press near it
/// grabs the knob, and the knob's offset gives its two axes in -1…1. Axes are read by name from every active stick.
/// </summary>
public sealed class TouchJoystick : Component, IFrameStep
{
    /// <summary>How far the knob travels, in canvas units.</summary>
    public const float RADIUS = 80f;
    const float GRAB_RADIUS = 2f * RADIUS;

    static readonly List<TouchJoystick> sActive = new();

    public string horizontalAxis = "Horizontal";
    public string verticalAxis = "Vertical";
    /// <summary>The knob's node, moved with the stick.</summary>
    public Node? knob;
    Vector2 pAxes;
    bool pHeld;

    /// <summary>The named axis of the first active stick that has it; 0 when none has.</summary>
    public static float GetAxis(string anAxisName)
    {
        foreach (var stick in sActive)
        {
            if (stick.horizontalAxis == anAxisName) return stick.pAxes.X;
            if (stick.verticalAxis == anAxisName) return stick.pAxes.Y;
        }
        return 0f;
    }

    protected override void OnEnable() => sActive.Add(this);

    protected override void OnDisable()
    {
        sActive.Remove(this);
        pRelease();
    }

    public void Update()
    {
        var root = Node.GetComponentInParent<UiRoot>();
        if (root == null) return;
        var input = Engine.Input;
        var pointer = root.ScreenToCanvas(input.MousePosition);
        var centre = pCentre(root);
        if (input.GetMouseButtonDown(0) && Vector2.Distance(pointer, centre) < GRAB_RADIUS) pHeld = true;
        if (!pHeld) return;
        if (!input.GetMouseButton(0))
        {
            pRelease();
            return;
        }
        var offset = (pointer - centre) / RADIUS;
        pAxes = offset.LengthSquared() > 1f ? Vector2.Normalize(offset) : offset;
        if (knob != null) knob.LocalPosition = new Vector3(pAxes * RADIUS, 0f);
    }

    void pRelease()
    {
        pHeld = false;
        pAxes = Vector2.Zero;
        if (knob != null) knob.LocalPosition = Vector3.Zero;
    }

    /// <summary>The stick's centre in canvas units: its anchor on the canvas (it hangs directly from it) plus its offset.</summary>
    Vector2 pCentre(UiRoot aRoot)
    {
        var canvas = aRoot.RootFrame(Engine.Window.Width, Engine.Window.Height).Rect;
        var anchor = UiFrame.AnchorPoint(canvas, GetComponent<UiWidget>()?.Anchor ?? UiAnchor.Center);
        return anchor + new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
    }
}
