using Vartane.Content;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;
using Vartane.Tools;

namespace Vartane.UI;

/// <summary>
/// Remapping on the controls card: a cell pressed waits for the new key, mouse button or pad button of its column and
/// binds it (a binding another action had is swapped, never doubled); Escape gives up the wait. The shake and flash
/// buttons step the comfort settings; "Defaults" brings back the configured sets. The keys stay away from the
/// focus navigation while it waits, and until they are let go.
/// </summary>
public sealed class ControlsPanel : Component, IFrameStep
{
    public FocusNavigation focus = null!;
    public UiLabel prompt = null!;
    public UiLabel shakeLabel = null!;
    public UiLabel flashesLabel = null!;
    public Localization? localization;
    public readonly Dictionary<(string Action, ControlSettings.Device Device), UiLabel> cells = new();

    (string Action, ControlSettings.Device Device)? pCapture;
    /// <summary>
    /// The frame the wait began in; listening starts a frame later, so the press that chose the
    /// cell is not taken as its new binding.
    /// </summary>
    long pCaptureFrame;
    bool pWaitForRelease;

    public bool IsCapturing => pCapture != null;

    /// <summary>
    /// The message carries the pressed button's node, and its name alone decides what happens.
    /// </summary>
    protected override void OnCreate() => Node.OnMessage(UiButton.PRESS_MESSAGE, anArgument => OnButton(((Node)anArgument!).Name));

    protected override void OnDisable()
    {
        // A card closed during a wait must not leave the menus without their keys.
        pCapture = null;
        focus.suspended = false;
    }

    public void OnButton(string aButtonName)
    {
        // While a cell waits, a mouse click is input for it and must not press another button as
        // well.
        if (pCapture != null) return;
        Debug.Log("Controls button: " + aButtonName);
        Scripts.audioManager?.PlaySFX("Interface/SelectSmall");
        switch (aButtonName)
        {
            case "ShakeButton": ControlSettings.NextShakeStep(); return;
            case "FlashesButton": ControlSettings.SetFlashes(!ControlSettings.Flashes); return;
            case "ControlsDefaultsButton": ControlSettings.RestoreDefaults(); return;
        }
        foreach (var (action, device) in cells.Keys)
            if (aButtonName == ControlsLayout.CellName(action, device.ToString())) StartCapture(action, device);
    }

    public void StartCapture(string anAction, ControlSettings.Device aDevice)
    {
        pCapture = (anAction, aDevice);
        pCaptureFrame = Time.FrameCount;
        focus.suspended = true;
    }

    public void Update()
    {
        if (pCapture is { } capture && Time.FrameCount > pCaptureFrame) pListen(capture);
        // Checked after pListen: the key just bound is normally still down, so the focus stays
        // suspended and that key does not also move or press something in the menu.
        if (pWaitForRelease && !pAnythingHeld())
        {
            pWaitForRelease = false;
            focus.suspended = false;
        }
        pShow();
    }

    void pListen((string Action, ControlSettings.Device Device) aCapture)
    {
        var input = Engine.Input;
        if (input.GetKeyDown(Key.Escape))
        {
            pEndCapture();
            return;
        }
        string? name = aCapture.Device switch
        {
            // The game's own keys keep the wait going: the prompt names them.
            ControlSettings.Device.Keyboard => Enum.GetValues<Key>().Where(k => k != Key.None && input.GetKeyDown(k)).Select(KeyNames.NameOf)
                .FirstOrDefault(n => n != null && !ControlSettings.IsGameKey(n)),
            ControlSettings.Device.Mouse => Enumerable.Range(0, 3).Where(input.GetMouseButtonDown).Select(b => b.ToString()).FirstOrDefault(),
            _ => GamepadInputGetter.Buttons.FirstOrDefault(b => input.GetGamepadButtonDown(b.Value)).Key,
        };
        if (name == null) return;
        ControlSettings.Bind(aCapture.Action, aCapture.Device, name);
        Debug.Log("Bound " + aCapture.Action + " on the " + aCapture.Device + " to \"" + name + "\".");
        pEndCapture();
    }

    void pEndCapture()
    {
        pCapture = null;
        pWaitForRelease = true;
    }

    bool pAnythingHeld()
    {
        var input = Engine.Input;
        return input.AnyKey || GamepadInputGetter.Buttons.Values.Any(input.GetGamepadButton);
    }

    void pShow()
    {
        // With no capture running pCapture is null and equals no cell, so "..." shows in the
        // waiting cell alone.
        foreach (var ((action, device), label) in cells)
            label.Text = pCapture == (action, device) ? "..." : ControlNames.Display(device, ControlSettings.Get(action, device), localization);
        shakeLabel.Text = pText("ControlsShake").Replace("{0}", ControlSettings.ShakePercent.ToString());
        flashesLabel.Text = pText(ControlSettings.Flashes ? "ControlsFlashesOn" : "ControlsFlashesOff");
        // Text keys are put together from the names: a wait in the Keyboard column reads
        // "ControlsCaptureKeyboard" and fills its {0} with the action's own text.
        prompt.Text = pCapture is { } capture
            ? pText("ControlsCapture" + capture.Device).Replace("{0}", pText("ControlsAction" + capture.Action))
            : pText("ControlsPrompt");
    }

    string pText(string aKey) => localization?.Get(aKey) ?? aKey;
}
