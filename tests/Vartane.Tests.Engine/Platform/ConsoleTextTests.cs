/*
 * Checks that ConsoleText.Render turns colour tags into terminal escapes, or strips them when the
 * output is no terminal.
 */
using Vartane.Platform;

namespace Vartane.Tests.Platform;

public class ConsoleTextTests
{
    /// <summary>
    /// The alpha digits in FCBD5AFF are dropped. The named colour writes no escape, though its
    /// closing tag still writes the reset.
    /// </summary>
    [Theory]
    [InlineData("[<color=#9ACD32>FPSCounter</color>] Available...", false, "[FPSCounter] Available...")]
    [InlineData("[<color=#9ACD32>FPSCounter</color>] Available...", true, "[\u001b[38;2;154;205;50mFPSCounter\u001b[39m] Available...")]
    [InlineData("<color=#FCBD5AFF>Ads</color> <color=red>x</color>", true, "\u001b[38;2;252;189;90mAds\u001b[39m x\u001b[39m")]
    [InlineData("a < b, no tags", true, "a < b, no tags")]
    public void Colour_tags_become_terminal_colours_or_are_stripped(string aText, bool aTerminal, string aShown) =>
        Assert.Equal(aShown, ConsoleText.Render(aText, aTerminal));
}
