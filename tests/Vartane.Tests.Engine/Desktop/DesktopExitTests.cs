/*
 * Runs the desktop program as a child process in surroundings where it must fail, then checks its
 * exit code and what it writes to standard error. RunProgram starts it, lets the caller adjust the
 * environment and returns both results.
 */
using System.Diagnostics;
using Vartane.Desktop;

namespace Vartane.Tests.Desktop;

/// <summary>The desktop program where it cannot do its work: one clear line on standard error and a failing exit code.</summary>
public class DesktopExitTests
{
    static (int Code, string Errors) RunProgram(Action<ProcessStartInfo> aSetUp, params string[] anArguments)
    {
        // Redirected streams and a changed environment both require UseShellExecute to be off.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(DisplayCheck).Assembly.Location);
        foreach (var argument in anArguments) start.ArgumentList.Add(argument);
        start.Environment["HOME"] = Path.Combine(TestFolders.ROOT, "home");
        // Runs after HOME is set, so a caller may override that too.
        aSetUp(start);
        using var process = Process.Start(start)!;
        // Standard error is read in the background while standard output is drained; reading them
        // one after the other could block both processes once the unread pipe filled up.
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "the program did not end");
        return (process.ExitCode, errors.Result);
    }

    [Theory]
    [InlineData(null, "needs a display")]
    [InlineData(":97", "could not reach the display \":97\"")]
    public void Without_a_display_the_program_says_so_in_one_line_and_exits_with_1(string? aDisplay, string aSaid)
    {
        var (code, errors) = RunProgram(s =>
        {
            // Removed in both cases, so that a Wayland session on the test machine does not count
            // as a display.
            s.Environment.Remove("WAYLAND_DISPLAY");
            if (aDisplay == null) s.Environment.Remove("DISPLAY");
            else s.Environment["DISPLAY"] = aDisplay;
        });
        Assert.Equal(1, code);
        Assert.Contains(aSaid, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void Exporting_the_sounds_where_nothing_can_be_written_says_so_and_fails()
    {
        // Folders cannot be created under /proc, even by root, so the export fails on any Linux
        // machine.
        var (code, errors) = RunProgram(_ => { }, "--export-sounds", "/proc/vartane-sounds");
        Assert.Equal(1, code);
        Assert.StartsWith("Could not export the sounds: /proc/vartane-sounds cannot be written", errors);
        Assert.DoesNotContain("Unhandled", errors);
    }
}
