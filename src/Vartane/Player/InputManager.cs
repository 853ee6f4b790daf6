using Vartane.Platform;
using Vartane.State;

namespace Vartane.Player;

/// <summary>Refreshes every player's input once a frame during play and toggles the pause from the keys.</summary>
public sealed class InputManager
{
    public void UpdateInput()
    {
        foreach (var player in Data.playerBaseList)
            if (!player.input.IsLocked()) player.input.UpdateInput();
        if (Data.pausingAllowed && !pPanelOverPause() && !pAdvertShowing() && pPauseKeyWentDown()) AttemptPause();
    }

    /// <summary>An advert paused the fight under its card; the fight goes on only once the card is gone.</summary>
    static bool pAdvertShowing() => Ads.Advertisements.lastRollType != Ads.Advertisements.RollTypes.None;

    /// <summary>The help opened from the pause closes with Escape back to the pause, not into the fight.</summary>
    static bool pPanelOverPause() =>
        Scripts.interfaceScript is { } panels && (panels.helpPanel.ActiveInHierarchy || panels.controlsPanel.ActiveInHierarchy ||
            panels.settingsPanel.ActiveInHierarchy);

    // Escape, and the pause's bindings (P and a pad's start button unless the player chose others).
    static bool pPauseKeyWentDown() => ControlSettings.PauseWentDown();

    public void AttemptPause()
    {
        if (Data.pause) Scripts.levelScript?.UnPauseGame();
        else Scripts.levelScript?.PauseGame();
    }

    public void LockAllInput() => pEachInput(i => i.Lock());

    public void UnlockAllInput() => pEachInput(i => i.Unlock());

    public void ResetInput() => pEachInput(i => i.Reset());

    static void pEachInput(Action<PlayerInput> anAction)
    {
        foreach (var player in Data.playerBaseList) anAction(player.input);
    }
}
