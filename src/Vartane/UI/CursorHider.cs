using System.Numerics;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.UI;

/// <summary>
/// Hides the pointer during a fight once the mouse has rested for <see cref="IDLE_SECONDS"/>, so it does not sit over
/// the arena while the player fights with keys or a pad; any movement, and any panel, brings it back. The touch
/// controls of the mobile edition are worked with the pointer, so there it always shows.
/// </summary>
public sealed class CursorHider : Component, IFrameStep
{
    public const float IDLE_SECONDS = 2f;

    public InterfaceScript interfaceScript = null!;
    float pIdle;

    public void Update()
    {
        // Real time: a slow motion must not keep the pointer longer.
        pIdle = pMouseUsed() ? 0f : pIdle + Time.UnscaledDeltaTime;
        Engine.Window.CursorVisible = !(InFight() && pIdle >= IDLE_SECONDS);
    }

    bool pMouseUsed()
    {
        var input = Engine.Input;
        return input.MouseDelta != Vector2.Zero || input.GetMouseButtonDown(0) || input.GetMouseButtonDown(1) || input.GetMouseButtonDown(2);
    }

    /// <summary>The arena is on screen with no panel over it.</summary>
    public bool InFight()
    {
        var s = interfaceScript;
        return !GameData.isMobile && Data.scene == "Level" && !Data.pause &&
            !s.resultsPanel.ActiveInHierarchy && !s.helpPanel.ActiveInHierarchy && !s.controlsPanel.ActiveInHierarchy &&
            !s.pausePanel.ActiveInHierarchy && !s.settingsPanel.ActiveInHierarchy;
    }

    protected override void OnDestroy() => Engine.Window.CursorVisible = true;
}
