/*
 * Checks the tables in KeyMap that tie the engine's keys, pad buttons and pad axes to Raylib's, by
 * comparing them with the enums so that a new enum value without an entry fails.
 */
using Vartane.Desktop;
using Vartane.Platform;
using RlKey = Raylib_cs.KeyboardKey;

namespace Vartane.Tests.Desktop;

public class KeyMapTests
{
    [Fact]
    public void EveryKeyReadsExactlyOneDistinctRaylibKey()
    {
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
        // Sorting both sides compares them with duplicates kept, so a key that is missing and a
        // key listed twice both fail.
        Assert.Equal(keys.OrderBy(k => k), KeyMap.Keys.Select(m => m.Key).OrderBy(k => k));
        Assert.Equal(KeyMap.Keys.Count, KeyMap.Keys.Select(m => m.Raylib).Distinct().Count());
        Assert.DoesNotContain(KeyMap.Keys, m => m.Raylib == RlKey.Null);
    }

    /// <summary>
    /// The rows take both ends of the letter, digit and keypad runs, where a run shifted by one
    /// would show.
    /// </summary>
    [Theory]
    [InlineData(Key.A, RlKey.A)]
    [InlineData(Key.Z, RlKey.Z)]
    [InlineData(Key.Alpha0, RlKey.Zero)]
    [InlineData(Key.Alpha9, RlKey.Nine)]
    [InlineData(Key.Keypad0, RlKey.Kp0)]
    [InlineData(Key.Keypad9, RlKey.Kp9)]
    [InlineData(Key.F12, RlKey.F12)]
    [InlineData(Key.Equals, RlKey.Equal)]
    [InlineData(Key.BackQuote, RlKey.Grave)]
    public void RangesLineUp(Key aKey, RlKey anExpected) => Assert.Equal(anExpected, KeyMap.Keys.Single(m => m.Key == aKey).Raylib);

    [Fact]
    public void EveryPadButtonAndAxisIsRead()
    {
        // A button may have several Raylib sources, but the next line forbids one source serving
        // two entries.
        Assert.Equal(Enum.GetValues<GamepadButton>().Length, KeyMap.PadButtons.Select(m => m.Button).Distinct().Count());
        Assert.Equal(KeyMap.PadButtons.Count, KeyMap.PadButtons.Select(m => m.Raylib).Distinct().Count());
        Assert.Equal(Enum.GetValues<GamepadAxis>().Length, KeyMap.PadAxes.Select(m => m.Axis).Distinct().Count());
    }
}
