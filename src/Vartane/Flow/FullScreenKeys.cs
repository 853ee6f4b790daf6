using Vartane.Platform;

namespace Vartane.Flow;

/// <summary>F11 and Alt+Enter switch full screen anywhere in the game, as on most desktop programs.</summary>
public sealed class FullScreenKeys : Component, IFrameStep
{
    /// <summary>Return with an Alt key held: the focused button must not take it as a press.</summary>
    public static bool AltEnterWentDown(InputState anInput) =>
        anInput.GetKeyDown(Key.Enter) && (anInput.GetKey(Key.LeftAlt) || anInput.GetKey(Key.RightAlt));

    public void Update()
    {
        var input = Engine.Input;
        if (input.GetKeyDown(Key.F11) || AltEnterWentDown(input)) Options.ToggleFullScreen();
    }
}
