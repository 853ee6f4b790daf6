using Vartane.Platform;
using Vartane.State;
using Vartane.UI;

namespace Vartane.Flow;

/// <summary>
/// F11 and Alt+Enter switch full screen anywhere in the game, as on most desktop programs, except while the controls
/// card waits for a key: there a press is the player's answer to the card (F11 is passed over, as the game's own keys
/// are), and the window stays as it is.
/// </summary>
public sealed class FullScreenKeys : Component, IFrameStep
{
    /// <summary>Return with an Alt key held: the focused button must not take it as a press.</summary>
    public static bool AltEnterWentDown(InputState anInput) =>
        anInput.GetKeyDown(Key.Enter) && (anInput.GetKey(Key.LeftAlt) || anInput.GetKey(Key.RightAlt));

    public void Update()
    {
        var input = Engine.Input;
        if (!(input.GetKeyDown(Key.F11) || AltEnterWentDown(input))) return;
        if (Scripts.interfaceScript?.controlsPanel?.GetComponent<ControlsPanel>()?.IsCapturing == true) return;
        Options.ToggleFullScreen();
    }
}
