/*
 * Checks the aids for finding faults: the frame rate counter, console colouring, the logging
 * switches, link hosts, launch options and the system report. FPSCounter keeps its figures in
 * static fields, so its test resets StaticState and then feeds in made-up times instead of waiting
 * for real frames. The logging tests start a TestGame with different LaunchOptions and search its
 * log, while the others call their function directly.
 */
using Vartane.Flow;
using Vartane.State;
using Vartane.Tools;
using Vartane.Util;

namespace Vartane.Tests.Tools;

[Collection("GameState")]
public class DiagnosticsTests
{
    [Fact]
    public void The_first_period_sets_only_the_maximum_and_each_later_period_is_one_entry_of_minimum_and_average()
    {
        StaticState.Reset();
        // Sets the end of the first period by hand. Frame 31 comes at 596 ms and frame 32 at 612
        // ms, so only the last call passes it; 32 frames in 512 ms are 62.5 a second, shown as 62.
        FPSCounter.nextMilliseconds = 600f;
        // 62.5 frames a second: the 32nd frame is the first past the period end, 512 ms after it began.
        for (int frame = 1; frame <= 32; frame++) FPSCounter.Measure(100f + frame * 16f);
        Assert.Equal(62, FPSCounter.now);
        Assert.Equal("MIN: Calculating... MAX: 62.00 NOW: 62.00 AVG: Calculating...", FPSCounter.ToFullString());

        // A faster period (80 frames a second): the first period's 62 must not become the minimum.
        float time = 612f;
        // The time goes from 612 to 1124.5 ms, and 41 frames in 512.5 ms are 80 a second.
        for (int frame = 1; frame <= 41; frame++) FPSCounter.Measure(time += 12.5f);
        Assert.Equal(80, FPSCounter.now);
        Assert.Equal(80, FPSCounter.min);
        // A single entry after two periods: the first one is left out of the average as it is out
        // of the minimum.
        Assert.Equal(1, FPSCounter.entries);

        // Then one at 40 frames a second: the average is of the two periods, not of the frames.
        for (int frame = 1; frame <= 21; frame++) FPSCounter.Measure(time += 25f);
        Assert.Equal(40, FPSCounter.now);
        Assert.Equal("MIN: 40.00 MAX: 80.00 NOW: 40.00 AVG: 60.00", FPSCounter.ToFullString());
    }

    [Fact]
    public void A_coloured_manager_line_splits_into_browser_console_arguments()
    {
        var (text, nameStyle, restStyle) = Debug.ReformatForBrowserConsole("[<color=#FCBD5A>Advertisements</color>] Available...");
        // The two %c marks take the two styles in order, the second ending the colour after the
        // name. The match is exact, down to the two spaces before Available where the input has
        // one.
        Assert.Equal("[%cAdvertisements%c]  Available...", text);
        Assert.Equal("color: #FCBD5A;", nameStyle);
        Assert.Equal("''", restStyle);
    }

    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, true, true)]
    public void Logging_is_silent_until_switched_on_and_the_saved_text_waits_for_the_debug_level(bool aLog, bool aDebug, bool aLogged, bool aSavedText)
    {
        using var game = new TestGame(anOptions: new LaunchOptions(Log: aLog, LogDebug: aDebug));
        Assert.Equal(aLogged, game.Log.Contains(UserData.NO_SAVE_MESSAGE));
        // The saved text needs the debug level as well: in the second row logging is on, yet this
        // line must be missing.
        Assert.Equal(aSavedText, game.Log.Exists(l => l.StartsWith("Saved string:")));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_message_nobody_handles_is_named_once_in_debug_runs(bool aDebug, int aLines)
    {
        using var game = new TestGame(anOptions: new LaunchOptions(Log: true, LogDebug: aDebug));
        game.Frames(2);
        var node = game.Engine.Scene.Roots[0];
        // Sent twice on purpose: a debug run names the unhandled message the first time only, and
        // a run with plain logging not at all.
        node.SendMessage("NoSuchMessage");
        node.SendMessage("NoSuchMessage");
        Assert.Equal(aLines, game.Log.Count(l => l.Contains("\"NoSuchMessage\"") && l.Contains("no handler")));
    }

    /// <summary>
    /// Scheme and path are both cut off; a host with no path after it is still found, and an empty
    /// address gives an empty name instead of an error.
    /// </summary>
    [Theory]
    [InlineData("http://games.example.org/arena/index.html", "games.example.org")]
    [InlineData("http://localhost", "localhost")]
    [InlineData("", "")]
    public void A_link_names_the_host_of_its_page(string anAddress, string aDomain) =>
        Assert.Equal(aDomain, OpenURL.DomainOf(anAddress));

    /// <summary>
    /// The debug level brings logging with it, whether it comes from the flag or from the variable
    /// set to "debug". A variable of "0" counts as off, not merely as set.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--log" }, null, true, false, false)]
    [InlineData(new[] { "--mobile" }, "1", true, true, false)]
    [InlineData(new[] { "--log-debug" }, null, true, false, true)]
    [InlineData(new string[0], "debug", true, false, true)]
    [InlineData(new string[0], "0", false, false, false)]
    public void Logging_and_mobile_mode_come_from_flags_or_the_environment(string[] anArguments, string? aLogVariable, bool aLog, bool aMobile, bool aDebug)
    {
        // The environment is handed in as a function, so the test neither reads nor changes the
        // real one; any name but VARTANE_LOG gets null.
        var options = LaunchOptions.Parse(anArguments, name => name == "VARTANE_LOG" ? aLogVariable : null);
        Assert.Equal(aLog, options.Log);
        Assert.Equal(aMobile, options.Mobile);
        Assert.Equal(aDebug, options.LogDebug);
    }

    [Fact]
    public void The_system_report_finds_every_fact_the_desktop_reports()
    {
        var host = new Vartane.Desktop.DesktopHost();
        var report = Utils.SystemReport(host).Split('\n');
        foreach (var (label, value) in host.SystemInfo())
            Assert.Contains(label + ": " + value, report);
        // The loop above would accept "Unknown" if the host itself reported it, so these three
        // must have a real value on the machine that runs the test.
        foreach (var label in new[] { "Memory", "Processor Type", "Graphics Device Name" })
            Assert.DoesNotContain(label + ": Unknown", report);
    }
}
