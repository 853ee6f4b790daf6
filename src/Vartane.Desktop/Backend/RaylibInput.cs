using System.Numerics;
using Vartane.Platform;
using static Raylib_cs.Raylib;

namespace Vartane.Desktop;

/// <summary>Keyboard, mouse and the first gamepad as raylib polled them at the end of the last frame.</summary>
public sealed class RaylibInput : IInputDevice
{
    const int GAMEPAD = 0;

    static readonly Dictionary<Raylib_cs.KeyboardKey, Key> sOurKeys = KeyMap.Keys.ToDictionary(k => k.Raylib, k => k.Key);

    public void Poll(InputSnapshot aSnapshot)
    {
        aSnapshot.KeysDown.Clear();
        // By index: foreach over a read-only list makes an enumerator every frame (unless the JIT can keep it on the stack).
        var keys = KeyMap.Keys;
        for (int i = 0; i < keys.Count; i++)
            if (IsKeyDown(keys[i].Raylib)) aSnapshot.KeysDown.Add(keys[i].Key);
        // A tap pressed and released within one frame is up again by now; raylib queues its press, so it still counts
        // as down for this one frame (a quick attack tap at a low frame rate would be lost otherwise).
        for (var pressed = GetKeyPressed(); pressed != 0; pressed = GetKeyPressed())
            if (sOurKeys.TryGetValue((Raylib_cs.KeyboardKey)pressed, out var key)) aSnapshot.KeysDown.Add(key);

        aSnapshot.MouseButtons[0] = IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        aSnapshot.MouseButtons[1] = IsMouseButtonDown(Raylib_cs.MouseButton.Right);
        aSnapshot.MouseButtons[2] = IsMouseButtonDown(Raylib_cs.MouseButton.Middle);
        var mouse = GetMousePosition();
        aSnapshot.MousePosition = new Vector2(mouse.X, GetRenderHeight() - mouse.Y);
        aSnapshot.MouseWheel = GetMouseWheelMove();

        aSnapshot.GamepadButtons.Clear();
        aSnapshot.GamepadConnected = IsGamepadAvailable(GAMEPAD);
        if (!aSnapshot.GamepadConnected)
        {
            Array.Clear(aSnapshot.GamepadAxes);
            return;
        }
        var buttons = KeyMap.PadButtons;
        for (int i = 0; i < buttons.Count; i++)
            if (IsGamepadButtonDown(GAMEPAD, buttons[i].Raylib)) aSnapshot.GamepadButtons.Add(buttons[i].Button);
        var axes = KeyMap.PadAxes;
        for (int i = 0; i < axes.Count; i++)
            aSnapshot.GamepadAxes[(int)axes[i].Axis] = GetGamepadAxisMovement(GAMEPAD, axes[i].Raylib);
    }
}
