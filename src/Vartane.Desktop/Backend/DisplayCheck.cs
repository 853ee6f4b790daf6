using System.Runtime.InteropServices;

namespace Vartane.Desktop;

/// <summary>
/// Without a display the window cannot open, and raylib crashes inside its window set-up when it cannot reach one: the
/// program looks first, says so in one line and stops.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Why no window can open here, or null when the display answers.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "Vartane needs a display to open its window, and none is set (DISPLAY is empty): "
                + "start it from a desktop session, or under a virtual one such as xvfb-run.";
        if (!Answers()) return $"Vartane could not reach the display \"{display}\" to open its window: is it running, and may this user draw on it?";
        return null;
    }

    static bool Answers()
    {
        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero) return false;
            _ = XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library to ask: let the window's own set-up try.
            return true;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr aName);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr aDisplay);
}
