namespace Vartane.Platform;

/// <summary>
/// Makes its node's widget clickable. A press over it sends "OnButton" and the release that follows (wherever the
/// pointer is) sends "ReleaseButton" to the target, each with this button's node. Hover grows the widget a little;
/// press darkens and shrinks it.
/// </summary>
public sealed class UiButton : Component
{
    public const string PRESS_MESSAGE = "OnButton";
    public const string RELEASE_MESSAGE = "ReleaseButton";

    bool pHovered;
    bool pPressed;

    /// <summary>Receiver of the messages; null uses the canvas's button target.</summary>
    public Node? Target { get; set; }
    public Color HoverTint { get; set; } = Color.White;
    public float HoverScale { get; set; } = 1.06f;
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public float PressedScale { get; set; } = 0.94f;

    public bool IsHovered => pHovered;
    public bool IsPressed => pPressed;

    internal void SetHovered(bool aHovered)
    {
        pHovered = aHovered;
        ShowState();
    }

    internal void Press(Node? aFallbackTarget)
    {
        pPressed = true;
        ShowState();
        Send(PRESS_MESSAGE, aFallbackTarget);
    }

    internal void Release(Node? aFallbackTarget)
    {
        if (!pPressed) return; // hidden while held: the press was dropped
        pPressed = false;
        ShowState();
        Send(RELEASE_MESSAGE, aFallbackTarget);
    }

    internal void Cancel()
    {
        pPressed = pHovered = false;
        ShowState();
    }

    void Send(string aMessage, Node? aFallbackTarget)
    {
        var target = Target ?? aFallbackTarget;
        if (target == null)
        {
            EngineConsole.Write(LogLevel.Warning, $"Button \"{Name}\" has no target for \"{aMessage}\".");
            return;
        }
        target.SendMessage(aMessage, Node);
    }

    void ShowState()
    {
        var widget = Node.GetComponent<UiWidget>();
        if (widget == null) return;
        widget.FeedbackTint = pPressed ? PressedTint : pHovered ? HoverTint : Color.White;
        widget.FeedbackScale = pPressed ? PressedScale : pHovered ? HoverScale : 1f;
    }

    protected internal override void OnDisable() => Cancel();
}
