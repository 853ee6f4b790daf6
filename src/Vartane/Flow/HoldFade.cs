using Vartane.Platform;

namespace Vartane.Flow;

/// <summary>
/// Holds a fade's colour before it runs ("In") or after it ends ("Out"). With "Out" the fade's own message goes
/// out only when the hold is over, so the flow step happens on a screen that has stayed covered.
/// </summary>
public sealed class HoldFade : Component
{
    public string type = "In";
    public float time = 1f;

    public TweenColor fadeTween = null!;
    public Color fadeTweenFromColor;
    public Color fadeTweenToColor;
    public string fadeTweenCall = "";
    public Node? fadeTweenTarget;
    public TweenColor holdTween = null!;

    protected override void OnCreate()
    {
        Node.OnMessage(nameof(HoldDone), HoldDone);
        Node.OnMessage(nameof(FadeDone), FadeDone);
    }

    protected override void OnStart()
    {
        fadeTween = GetComponent<TweenColor>()!;
        fadeTweenFromColor = fadeTween.from;
        fadeTweenToColor = fadeTween.to;
        fadeTweenCall = fadeTween.callWhenFinished;
        fadeTweenTarget = fadeTween.eventReceiver;

        switch (type)
        {
            case "In":
                holdTween = Node.AddComponent(new TweenColor
                {
                    duration = time, from = fadeTweenFromColor, to = fadeTweenFromColor,
                    eventReceiver = Node, callWhenFinished = nameof(HoldDone),
                });
                fadeTween.Enabled = false;
                break;
            case "Out":
                holdTween = Node.AddComponent(new TweenColor
                {
                    duration = time, from = fadeTweenToColor, to = fadeTweenToColor,
                    eventReceiver = fadeTweenTarget, callWhenFinished = fadeTweenCall, Enabled = false,
                });
                fadeTween.eventReceiver = Node;
                fadeTween.callWhenFinished = nameof(FadeDone);
                break;
        }
    }

    public void HoldDone() => fadeTween.Enabled = true;

    public void FadeDone()
    {
        holdTween.Enabled = true;
        Node.Destroy(time + 0.1f);
    }
}
