/*
 * Turns one configured input set into a strength from 0 to 1 for each action on the pad. The
 * constructor keeps the control names it recognises for each action, and UpdateInput polls them
 * and stores the strongest value. GetAction only reads that stored value, so it is as fresh as the
 * last UpdateInput and 0 before the first. WentDown skips the store and asks the engine's input
 * directly.
 */
using Vartane.Config;
using Vartane.Platform;
using Vartane.Tools;

namespace Vartane.Player;

/// <summary>
/// Actions bound to gamepad controls by name ("face down", "dpad left", "left stick up", ...); an action may name a list of
/// controls and takes the strongest. Stick directions give 0…1, with a dead zone so a resting stick never shadows the keyboard.
/// </summary>
public sealed class GamepadInputGetter : InputGetter
{
    /// <summary>
    /// A threshold, not a rescale: a push of 0.25 gives 0, while 0.26 gives 0.26.
    /// </summary>
    public const float DEAD_ZONE = 0.25f;

    static readonly Dictionary<string, GamepadButton> sButtons = new(StringComparer.Ordinal)
    {
        ["face down"] = GamepadButton.FaceDown, ["face right"] = GamepadButton.FaceRight,
        ["face left"] = GamepadButton.FaceLeft, ["face up"] = GamepadButton.FaceUp,
        ["left bumper"] = GamepadButton.LeftBumper, ["right bumper"] = GamepadButton.RightBumper,
        ["left trigger"] = GamepadButton.LeftTrigger, ["right trigger"] = GamepadButton.RightTrigger,
        ["back"] = GamepadButton.Back, ["start"] = GamepadButton.Start,
        ["dpad up"] = GamepadButton.DPadUp, ["dpad down"] = GamepadButton.DPadDown,
        ["dpad left"] = GamepadButton.DPadLeft, ["dpad right"] = GamepadButton.DPadRight,
    };

    /// <summary>The pad's buttons by configuration name.</summary>
    public static IReadOnlyDictionary<string, GamepadButton> Buttons => sButtons;

    // Pads report a stick's y growing downwards.
    static readonly Dictionary<string, (GamepadAxis Axis, float Sign)> sStickDirections = new(StringComparer.Ordinal)
    {
        ["left stick right"] = (GamepadAxis.LeftX, 1f), ["left stick left"] = (GamepadAxis.LeftX, -1f),
        ["left stick up"] = (GamepadAxis.LeftY, -1f), ["left stick down"] = (GamepadAxis.LeftY, 1f),
        ["right stick right"] = (GamepadAxis.RightX, 1f), ["right stick left"] = (GamepadAxis.RightX, -1f),
        ["right stick up"] = (GamepadAxis.RightY, -1f), ["right stick down"] = (GamepadAxis.RightY, 1f),
    };

    /// <summary>
    /// Holds only lower-case names found in one of the two tables above; ControlValue relies on
    /// this.
    /// </summary>
    readonly Dictionary<string, List<string>> pInputParameters = new(StringComparer.Ordinal);
    readonly ActionValues pParameterValue = new();

    public GamepadInputGetter(OrderedDictionary<string, DicEntry> aDictionary)
    {
        foreach (var (action, entry) in aDictionary)
        {
            // "Type" tells the kind of the set and is not an action.
            if (action == "Type") continue;
            pParameterValue.Register(action);
            var names = entry.type == DicEntry.EntryType.LIST ? entry.l.Select(e => e.s) : new[] { entry.s };
            var controls = new List<string>();
            foreach (var name in names.Select(n => n.ToLowerInvariant()))
            {
                // An unknown name is logged and dropped; the action stays, and with no controls
                // left it reads 0.
                if (sButtons.ContainsKey(name) || sStickDirections.ContainsKey(name)) controls.Add(name);
                else Debug.LogError("Unknown gamepad control \"" + name + "\" for the action " + action + " in SharedData.txt -> Input");
            }
            pInputParameters[action] = controls;
        }
    }

    public override void UpdateInput()
    {
        var input = Engine.Current.Input;
        foreach (var (action, controls) in pInputParameters)
        {
            float value = 0f;
            // Strongest, not summed: a held dpad button (1) and a stick at 0.4 give 1.
            foreach (var control in controls) value = Math.Max(value, ControlValue(input, control));
            pParameterValue[action] = value;
        }
    }

    static float ControlValue(InputState anInput, string aControl)
    {
        if (sButtons.TryGetValue(aControl, out var button)) return anInput.GetGamepadButton(button) ? 1f : 0f;
        // This lookup throws on an unknown name, which the constructor's filter rules out.
        var (axis, sign) = sStickDirections[aControl];
        float value = anInput.GetGamepadAxis(axis) * sign;
        // For "left stick up", an axis of -0.6 times -1 gives 0.6; an axis of 0.6 gives -0.6,
        // hence 0.
        return value > DEAD_ZONE ? Math.Min(value, 1f) : 0f;
    }

    /// <summary>
    /// An action the set does not name reads 0.
    /// </summary>
    public override float GetAction(string anAction) => pParameterValue[anAction];

    public override bool WentDown(string anAction)
    {
        if (!pInputParameters.TryGetValue(anAction, out var controls)) return false;
        var input = Engine.Current.Input;
        // Only buttons count here; a stick direction never reports a press.
        foreach (var control in controls)
            if (sButtons.TryGetValue(control, out var button) && input.GetGamepadButtonDown(button)) return true;
        return false;
    }

    /// <summary>
    /// Zeroes the stored strengths until the next UpdateInput; WentDown is unaffected.
    /// </summary>
    public override void Reset() => pParameterValue.Reset();
}
