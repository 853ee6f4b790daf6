/*
 * Fades a white overlay with a colour tween whose finish message, sent back to this node by name,
 * reaches DisableDefreeze and hides it.
 */
using Vartane.Platform;

namespace Vartane.UI;

/// <summary>A white overlay that fades out over a given time and then hides; its hit and rage variants start hidden.</summary>
public sealed class DefreezePanel : Component
{
    public Node DefreezePanelObject = null!;
    public TweenColor? eventCaller;
    public TweenAlpha? alphaCaller;

    protected override void OnCreate()
    {
        DefreezePanelObject.Find("Hit_Defreeze")?.SetActive(false);
        DefreezePanelObject.Find("Rage_Defreeze")?.SetActive(false);
        Node.SetActive(true);
        // Registered under the same name the tween is given in callWhenFinished; the two must
        // match.
        Node.OnMessage(nameof(DisableDefreeze), DisableDefreeze);
    }

    public void OnDefreezePanel(float aDuration)
    {
        // An earlier fade is removed first, or its finish would hide the panel in the middle of
        // the new one.
        eventCaller?.Destroy();
        eventCaller = Node.AddComponent(new TweenColor
        {
            from = new Color(1f, 1f, 1f, 1f), to = new Color(1f, 1f, 1f, 0f), duration = aDuration,
            eventReceiver = Node, callWhenFinished = nameof(DisableDefreeze),
        });
    }

    public void DisableDefreeze()
    {
        eventCaller?.Destroy();
        eventCaller = null;
        Node.SetActive(false);
    }
}
