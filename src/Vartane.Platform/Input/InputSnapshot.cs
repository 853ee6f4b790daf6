using System.Numerics;

namespace Vartane.Platform;

/// <summary>What the devices report at one instant; the backend fills it each frame.</summary>
public sealed class InputSnapshot
{
    public readonly HashSet<Key> KeysDown = new();
    public readonly bool[] MouseButtons = new bool[3];
    /// <summary>Pointer in window pixels, origin bottom-left, y up.</summary>
    public Vector2 MousePosition;
    public float MouseWheel;
    public bool GamepadConnected;
    public readonly HashSet<GamepadButton> GamepadButtons = new();
    public readonly float[] GamepadAxes = new float[6];

    public void CopyTo(InputSnapshot aTarget)
    {
        // Added one by one: UnionWith walks its argument through a boxed enumerator, every frame.
        aTarget.KeysDown.Clear();
        foreach (var key in KeysDown) aTarget.KeysDown.Add(key);
        MouseButtons.CopyTo(aTarget.MouseButtons, 0);
        aTarget.MousePosition = MousePosition;
        aTarget.MouseWheel = MouseWheel;
        aTarget.GamepadConnected = GamepadConnected;
        aTarget.GamepadButtons.Clear();
        foreach (var button in GamepadButtons) aTarget.GamepadButtons.Add(button);
        GamepadAxes.CopyTo(aTarget.GamepadAxes, 0);
    }
}

/// <summary>A source of input: the desktop devices, or a script in the headless backend.</summary>
public interface IInputDevice
{
    /// <summary>Writes the current device state into the snapshot.</summary>
    void Poll(InputSnapshot aSnapshot);
}
