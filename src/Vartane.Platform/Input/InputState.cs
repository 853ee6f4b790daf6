/*
 * Answers input queries by comparing two snapshots, the current frame's and the one before it. The
 * backend fills Next, then BeginFrame copies it into the current snapshot, so later writes to Next
 * do not change answers within the frame. Went-down and went-up results last until the next
 * BeginFrame, which therefore has to run once per frame. The static Input class forwards to the
 * state of whichever engine is current at the moment of the call.
 */
using System.Numerics;

namespace Vartane.Platform;

/// <summary>This frame's and last frame's input, giving held, went-down and went-up queries.</summary>
public sealed class InputState
{
    InputSnapshot pCurrent = new();
    InputSnapshot pPrevious = new();
    /// <summary>
    /// Copied in place of the devices while the window lacks focus; it must stay empty, or
    /// unfocused frames would report input.
    /// </summary>
    readonly InputSnapshot pEmpty = new();

    /// <summary>Filled by the backend before the frame begins.</summary>
    internal InputSnapshot Next { get; } = new();

    /// <summary>
    /// The swap makes the last current snapshot the previous one and reuses the older object, which
    /// CopyTo overwrites in full. Losing focus makes a held key report GetKeyUp once; if it is
    /// still held when focus returns, GetKeyDown reports it again.
    /// </summary>
    internal void BeginFrame(bool aHasFocus)
    {
        (pPrevious, pCurrent) = (pCurrent, pPrevious);
        (aHasFocus ? Next : pEmpty).CopyTo(pCurrent);
        // The empty snapshot's pointer is (0, 0); keeping the last position holds MouseDelta at
        // zero while unfocused.
        if (!aHasFocus) pCurrent.MousePosition = pPrevious.MousePosition;
    }

    public bool GetKey(Key aKey) => pCurrent.KeysDown.Contains(aKey);
    public bool GetKeyDown(Key aKey) => pCurrent.KeysDown.Contains(aKey) && !pPrevious.KeysDown.Contains(aKey);
    public bool GetKeyUp(Key aKey) => !pCurrent.KeysDown.Contains(aKey) && pPrevious.KeysDown.Contains(aKey);
    public bool AnyKey => pCurrent.KeysDown.Count > 0 || Array.IndexOf(pCurrent.MouseButtons, true) >= 0;

    public bool AnyKeyDown
    {
        get
        {
            foreach (var key in pCurrent.KeysDown)
                if (!pPrevious.KeysDown.Contains(key)) return true;
            for (int button = 0; button < pCurrent.MouseButtons.Length; button++)
                if (GetMouseButtonDown(button)) return true;
            return false;
        }
    }

    /// <summary>
    /// Buttons run from 0 to 2, the length of the snapshot's array; another index throws.
    /// </summary>
    public bool GetMouseButton(int aButton) => pCurrent.MouseButtons[aButton];
    public bool GetMouseButtonDown(int aButton) => pCurrent.MouseButtons[aButton] && !pPrevious.MouseButtons[aButton];
    public bool GetMouseButtonUp(int aButton) => !pCurrent.MouseButtons[aButton] && pPrevious.MouseButtons[aButton];
    /// <summary>Window pixels, origin bottom-left, y up.</summary>
    public Vector2 MousePosition => pCurrent.MousePosition;
    public Vector2 MouseDelta => pCurrent.MousePosition - pPrevious.MousePosition;
    public float MouseWheel => pCurrent.MouseWheel;

    public bool GamepadConnected => pCurrent.GamepadConnected;
    public bool GetGamepadButton(GamepadButton aButton) => pCurrent.GamepadButtons.Contains(aButton);
    public bool GetGamepadButtonDown(GamepadButton aButton) => pCurrent.GamepadButtons.Contains(aButton) && !pPrevious.GamepadButtons.Contains(aButton);
    public bool GetGamepadButtonUp(GamepadButton aButton) => !pCurrent.GamepadButtons.Contains(aButton) && pPrevious.GamepadButtons.Contains(aButton);
    public float GetGamepadAxis(GamepadAxis anAxis) => pCurrent.GamepadAxes[(int)anAxis];
}

/// <summary>The current engine's input, for game code.</summary>
public static class Input
{
    static InputState State => Engine.Current.Input;
    public static bool GetKey(Key aKey) => State.GetKey(aKey);
    public static bool GetKeyDown(Key aKey) => State.GetKeyDown(aKey);
    public static bool GetKeyUp(Key aKey) => State.GetKeyUp(aKey);
    public static bool GetMouseButton(int aButton) => State.GetMouseButton(aButton);
    public static bool GetMouseButtonDown(int aButton) => State.GetMouseButtonDown(aButton);
    public static bool GetMouseButtonUp(int aButton) => State.GetMouseButtonUp(aButton);
    public static Vector2 MousePosition => State.MousePosition;
}
