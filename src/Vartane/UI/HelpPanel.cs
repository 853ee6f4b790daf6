/*
 * Chooses which controls to show from the platform string each time the panel is enabled; any
 * value other than exactly "PC" gets the touch set without the background.
 */
using Vartane.Platform;
using Vartane.State;

namespace Vartane.UI;

/// <summary>Shows the keyboard-and-mouse controls on desktop, the touch controls elsewhere.</summary>
public sealed class HelpPanel : Component
{
    public Node controlsWeb = null!;
    public Node controlsMobile = null!;
    public Node controlsPanelBackground = null!;

    protected override void OnEnable()
    {
        bool pc = Data.platform == "PC";
        controlsWeb.SetActive(pc);
        controlsPanelBackground.SetActive(pc);
        controlsMobile.SetActive(!pc);
    }
}
