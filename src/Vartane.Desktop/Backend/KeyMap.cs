/*
 * Pairs the game's own key, pad button and pad axis values with raylib's, so that the rest of the
 * game need not know raylib's enums. The three tables are filled once, when the class is first
 * used, and only read afterwards. RaylibInput.Poll walks them each time it fills a snapshot,
 * asking raylib about the right-hand value and recording the left-hand one. It also turns Keys
 * round into a dictionary to translate queued key presses.
 */
using Vartane.Platform;
using RlKey = Raylib_cs.KeyboardKey;
using RlPadButton = Raylib_cs.GamepadButton;
using RlPadAxis = Raylib_cs.GamepadAxis;

namespace Vartane.Desktop;

/// <summary>Our keys and pad controls against raylib's.</summary>
public static class KeyMap
{
    /// <summary>
    /// Each raylib key may appear only once: RaylibInput builds a dictionary keyed on it, and
    /// ToDictionary throws on a duplicate. A key left out is never reported as down.
    /// </summary>
    public static readonly IReadOnlyList<(Key Key, RlKey Raylib)> Keys = BuildKeys();

    /// <summary>
    /// raylib names buttons by position: the right face is the action cluster, the left face the
    /// D-pad, trigger 1 the bumper and trigger 2 the trigger below it.
    /// </summary>
    public static readonly IReadOnlyList<(GamepadButton Button, RlPadButton Raylib)> PadButtons = new[]
    {
        (GamepadButton.FaceDown, RlPadButton.RightFaceDown), (GamepadButton.FaceRight, RlPadButton.RightFaceRight),
        (GamepadButton.FaceLeft, RlPadButton.RightFaceLeft), (GamepadButton.FaceUp, RlPadButton.RightFaceUp),
        (GamepadButton.LeftBumper, RlPadButton.LeftTrigger1), (GamepadButton.RightBumper, RlPadButton.RightTrigger1),
        (GamepadButton.LeftTrigger, RlPadButton.LeftTrigger2), (GamepadButton.RightTrigger, RlPadButton.RightTrigger2),
        (GamepadButton.Back, RlPadButton.MiddleLeft), (GamepadButton.Start, RlPadButton.MiddleRight),
        (GamepadButton.DPadUp, RlPadButton.LeftFaceUp), (GamepadButton.DPadDown, RlPadButton.LeftFaceDown),
        (GamepadButton.DPadLeft, RlPadButton.LeftFaceLeft), (GamepadButton.DPadRight, RlPadButton.LeftFaceRight),
    };

    /// <summary>
    /// Poll uses the left-hand value, cast to int, as the index into the snapshot's GamepadAxes, so
    /// it must stay within that array. The triggers are also in PadButtons, giving both an analogue
    /// and an on/off reading.
    /// </summary>
    public static readonly IReadOnlyList<(GamepadAxis Axis, RlPadAxis Raylib)> PadAxes = new[]
    {
        (GamepadAxis.LeftX, RlPadAxis.LeftX), (GamepadAxis.LeftY, RlPadAxis.LeftY),
        (GamepadAxis.RightX, RlPadAxis.RightX), (GamepadAxis.RightY, RlPadAxis.RightY),
        (GamepadAxis.LeftTrigger, RlPadAxis.LeftTrigger), (GamepadAxis.RightTrigger, RlPadAxis.RightTrigger),
    };

    static (Key, RlKey)[] BuildKeys()
    {
        var table = new List<(Key, RlKey)>();
        // Adding an offset needs both enums to number the letters consecutively: i = 25 must give
        // Z on both sides. A member inserted inside a run would shift the pairs after it with no
        // compile error; the digit, keypad and function key runs rely on the same rule.
        for (int i = 0; i < 26; i++) table.Add((Key.A + i, RlKey.A + i));
        for (int i = 0; i < 10; i++)
        {
            table.Add((Key.Alpha0 + i, RlKey.Zero + i));
            table.Add((Key.Keypad0 + i, RlKey.Kp0 + i));
        }
        for (int i = 0; i < 12; i++) table.Add((Key.F1 + i, RlKey.F1 + i));
        // These have no common run to count through and some names differ, such as BackQuote and
        // Grave, so they are paired one by one.
        table.AddRange(new[]
        {
            (Key.Space, RlKey.Space), (Key.Enter, RlKey.Enter), (Key.Escape, RlKey.Escape), (Key.Tab, RlKey.Tab),
            (Key.Backspace, RlKey.Backspace), (Key.Delete, RlKey.Delete), (Key.Insert, RlKey.Insert),
            (Key.Home, RlKey.Home), (Key.End, RlKey.End), (Key.PageUp, RlKey.PageUp), (Key.PageDown, RlKey.PageDown),
            (Key.UpArrow, RlKey.Up), (Key.DownArrow, RlKey.Down), (Key.LeftArrow, RlKey.Left), (Key.RightArrow, RlKey.Right),
            (Key.LeftShift, RlKey.LeftShift), (Key.RightShift, RlKey.RightShift),
            (Key.LeftControl, RlKey.LeftControl), (Key.RightControl, RlKey.RightControl),
            (Key.LeftAlt, RlKey.LeftAlt), (Key.RightAlt, RlKey.RightAlt),
            (Key.Minus, RlKey.Minus), (Key.Equals, RlKey.Equal), (Key.Comma, RlKey.Comma), (Key.Period, RlKey.Period),
            (Key.Slash, RlKey.Slash), (Key.Semicolon, RlKey.Semicolon), (Key.Apostrophe, RlKey.Apostrophe),
            (Key.LeftBracket, RlKey.LeftBracket), (Key.RightBracket, RlKey.RightBracket),
            (Key.Backslash, RlKey.Backslash), (Key.BackQuote, RlKey.Grave), (Key.Pause, RlKey.Pause),
            (Key.PrintScreen, RlKey.PrintScreen),
        });
        return table.ToArray();
    }
}
