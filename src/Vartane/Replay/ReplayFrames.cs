using Vartane.Platform;

namespace Vartane.Replay;

/// <summary>
/// One frame of a recording: a flags number saying what changed since the frame before (frame time, keys, mouse,
/// gamepad, window focus and size), the changes, and once a second of game time the state's print. A frame in which nothing
/// changed costs one byte.
/// </summary>
public static class ReplayFrames
{
    const int SAME_TIME = 1, TICKS = 2, KEYS = 4, MOUSE_BUTTONS = 8, MOUSE_MOVED = 16, WHEEL = 32, HASH = 64, PAD = 128, FOCUS = 256, SIZE = 512;

    /// <summary>The window's frame times are whole ticks, so a recording stores them in a byte or two.</summary>
    public const float TICKS_PER_SECOND = 10000f;

    /// <summary>The frame time the game runs on: whole ticks, the same number on playback.</summary>
    public static float Rounded(float aSeconds) => MathF.Round(aSeconds * TICKS_PER_SECOND) / TICKS_PER_SECOND;

    /// <summary>
    /// What the frame before left: the frame time, the input, the focus and the window's size the next frame is compared
    /// with. The size is the game's: the interface is laid out in it, so the pointer lands on the same buttons.
    /// </summary>
    public sealed class Last
    {
        public float Delta = float.NaN;
        public readonly InputSnapshot Input = new();
        public bool Focus = true;
        public int Width, Height;
    }

    public static void Write(ReplayWriter aWriter, Last aLast, float aDelta, InputSnapshot anInput, bool aFocus, IWindow aWindow, StateHash? aHash)
    {
        int flags = 0;
        long ticks = (long)MathF.Round(aDelta * TICKS_PER_SECOND);
        bool inTicks = ticks / TICKS_PER_SECOND == aDelta && Rounded(aLast.Delta) == aLast.Delta;
        if (BitConverter.SingleToUInt32Bits(aDelta) == BitConverter.SingleToUInt32Bits(aLast.Delta)) flags |= SAME_TIME;
        else if (inTicks) flags |= TICKS;
        var last = aLast.Input;
        if (!SameKeys(anInput.KeysDown, last.KeysDown)) flags |= KEYS;
        if (Buttons(anInput) != Buttons(last)) flags |= MOUSE_BUTTONS;
        if (anInput.MousePosition != last.MousePosition) flags |= MOUSE_MOVED;
        if (anInput.MouseWheel != last.MouseWheel) flags |= WHEEL;
        if (aHash != null) flags |= HASH;
        if (anInput.GamepadConnected != last.GamepadConnected || !SameKeys(anInput.GamepadButtons, last.GamepadButtons)
            || !anInput.GamepadAxes.AsSpan().SequenceEqual(last.GamepadAxes)) flags |= PAD;
        if (aFocus != aLast.Focus) flags |= FOCUS;
        if (aWindow.Width != aLast.Width || aWindow.Height != aLast.Height) flags |= SIZE;

        aWriter.Varint((ulong)flags);
        if ((flags & TICKS) != 0) aWriter.Signed(ticks - (long)MathF.Round(aLast.Delta * TICKS_PER_SECOND));
        else if ((flags & SAME_TIME) == 0) aWriter.Float(aDelta);
        if ((flags & KEYS) != 0) WriteSet(aWriter, anInput.KeysDown);
        if ((flags & MOUSE_BUTTONS) != 0) aWriter.Byte(Buttons(anInput));
        if ((flags & MOUSE_MOVED) != 0)
        {
            aWriter.Float(anInput.MousePosition.X);
            aWriter.Float(anInput.MousePosition.Y);
        }
        if ((flags & WHEEL) != 0) aWriter.Float(anInput.MouseWheel);
        if ((flags & HASH) != 0)
            for (int field = 0; field < StateHash.FIELD_COUNT; field++) aWriter.Fixed(aHash!.Value[field]);
        if ((flags & PAD) != 0)
        {
            aWriter.Byte(anInput.GamepadConnected ? 1 : 0);
            WriteSet(aWriter, anInput.GamepadButtons);
            foreach (var axis in anInput.GamepadAxes) aWriter.Float(axis);
        }
        if ((flags & SIZE) != 0)
        {
            aWriter.Varint((ulong)aWindow.Width);
            aWriter.Varint((ulong)aWindow.Height);
        }

        aLast.Delta = aDelta;
        if ((flags & (KEYS | MOUSE_BUTTONS | MOUSE_MOVED | WHEEL | PAD)) != 0) anInput.CopyTo(last);
        aLast.Focus = aFocus;
        (aLast.Width, aLast.Height) = (aWindow.Width, aWindow.Height);
    }

    /// <summary>Reads the next frame over what the frame before left; returns the print recorded with it, if any.</summary>
    public static StateHash? Read(ReplayReader aReader, Last aLast)
    {
        int flags = (int)aReader.Varint();
        var input = aLast.Input;
        if ((flags & TICKS) != 0)
            aLast.Delta = ((long)MathF.Round(aLast.Delta * TICKS_PER_SECOND) + aReader.Signed()) / TICKS_PER_SECOND;
        else if ((flags & SAME_TIME) == 0) aLast.Delta = aReader.Float();
        if ((flags & KEYS) != 0) ReadSet(aReader, input.KeysDown);
        if ((flags & MOUSE_BUTTONS) != 0)
        {
            int buttons = aReader.Byte();
            for (int i = 0; i < input.MouseButtons.Length; i++) input.MouseButtons[i] = (buttons & (1 << i)) != 0;
        }
        if ((flags & MOUSE_MOVED) != 0) input.MousePosition = new(aReader.Float(), aReader.Float());
        if ((flags & WHEEL) != 0) input.MouseWheel = aReader.Float();
        StateHash? hash = null;
        if ((flags & HASH) != 0)
            hash = StateHash.Read(aReader.Fixed);
        if ((flags & PAD) != 0)
        {
            input.GamepadConnected = aReader.Byte() != 0;
            ReadSet(aReader, input.GamepadButtons);
            for (int i = 0; i < input.GamepadAxes.Length; i++) input.GamepadAxes[i] = aReader.Float();
        }
        if ((flags & FOCUS) != 0) aLast.Focus = !aLast.Focus;
        if ((flags & SIZE) != 0) (aLast.Width, aLast.Height) = ((int)aReader.Varint(), (int)aReader.Varint());
        return hash;
    }

    static int Buttons(InputSnapshot anInput)
    {
        int bits = 0;
        for (int i = 0; i < anInput.MouseButtons.Length; i++)
            if (anInput.MouseButtons[i]) bits |= 1 << i;
        return bits;
    }

    static bool SameKeys<T>(HashSet<T> aSet, HashSet<T> anOther)
    {
        if (aSet.Count != anOther.Count) return false;
        foreach (var item in aSet)
            if (!anOther.Contains(item)) return false;
        return true;
    }

    // One for each kind of set, so writing a key never boxes it.
    static void WriteSet(ReplayWriter aWriter, HashSet<Key> aSet)
    {
        aWriter.Varint((ulong)aSet.Count);
        foreach (var key in aSet) aWriter.Varint((ulong)key);
    }

    static void WriteSet(ReplayWriter aWriter, HashSet<GamepadButton> aSet)
    {
        aWriter.Varint((ulong)aSet.Count);
        foreach (var button in aSet) aWriter.Varint((ulong)button);
    }

    static void ReadSet(ReplayReader aReader, HashSet<Key> aSet)
    {
        aSet.Clear();
        for (int count = (int)aReader.Varint(); count > 0; count--) aSet.Add((Key)aReader.Varint());
    }

    static void ReadSet(ReplayReader aReader, HashSet<GamepadButton> aSet)
    {
        aSet.Clear();
        for (int count = (int)aReader.Varint(); count > 0; count--) aSet.Add((GamepadButton)aReader.Varint());
    }
}
