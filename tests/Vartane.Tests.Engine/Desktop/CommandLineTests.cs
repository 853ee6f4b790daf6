/*
 * Checks the desktop program's command line without starting it: the help text, the version line
 * and the parsing of options. Parsed values come from DeveloperOptions, while the help text is
 * compared with the flag lists in LaunchOptions, so a flag added there must also be described for
 * players.
 */
using Vartane.Desktop;

namespace Vartane.Tests.Desktop;

public class CommandLineTests
{
    [Fact]
    public void Help_names_every_option_a_player_may_use_and_lists_the_developer_views_apart()
    {
        Assert.True(DeveloperOptions.Parse(new[] { "--help" }).Help);
        Assert.True(DeveloperOptions.Parse(new[] { "-h" }).Help);
        var text = CommandLineHelp.TEXT;
        // The heading splits the text into the players' part before it and the developers' part
        // after it. Requiring more than 0 rejects a missing heading, which gives -1, and one with
        // nothing before it.
        int developer = text.IndexOf("Developer views", StringComparison.Ordinal);
        Assert.True(developer > 0);
        var players = text[..developer];
        // The space or comma after the name keeps a longer option from standing in for a shorter
        // one that is its prefix.
        foreach (var option in LaunchOptions.FLAGS.Concat(LaunchOptions.VALUE_FLAGS).Concat(new[] { "--fps", "--help", "--version", "--window-size" }))
            Assert.Matches(System.Text.RegularExpressions.Regex.Escape(option) + "[ ,]", players);
        foreach (var view in new[] { "--test-scene", "--view-model", "--view-scenery", "--view-trail", "--stage-fight", "--screenshot", "--export-sounds" })
            Assert.Contains(view, text[developer..]);
    }

    [Fact]
    public void Version_names_the_game_and_the_shipped_version()
    {
        Assert.True(DeveloperOptions.Parse(new[] { "--version" }).Version);
        Assert.Matches(@"^Vartane \d+\.\d+\.\d+$", CommandLineHelp.Version());
    }

    [Theory]
    [InlineData("405x720", 405, 720)]
    [InlineData("2560x1080", 2560, 1080)]
    public void A_window_size_is_read(string aText, int aWidth, int aHeight) =>
        Assert.Equal((aWidth, aHeight), DeveloperOptions.Parse(new[] { "--window-size", aText }).WindowSize);

    [Theory]
    [InlineData("--window-size", "big")]
    [InlineData("--window-size", "100x100")]
    [InlineData("--window-size", "1280x")]
    [InlineData("--no-such-option", "")]
    public void A_bad_option_says_what_is_wrong(string anOption, string aValue)
    {
        // An empty value means the option is passed alone, not followed by an empty argument.
        var arguments = aValue.Length > 0 ? new[] { anOption, aValue } : new[] { anOption };
        var error = Assert.Throws<ArgumentException>(() => DeveloperOptions.Parse(arguments));
        Assert.Contains(anOption, error.Message);
    }
}
