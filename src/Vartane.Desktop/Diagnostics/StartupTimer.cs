using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vartane.Desktop.Diagnostics;

/// <summary>Time from process start to a presented frame, for the start-up measurements.</summary>
static class StartupTimer
{
    /// <summary>
    /// From the launch time a script passes in VARTANE_LAUNCH_UNIX_MS (milliseconds since 1970, taken just before it
    /// starts the program), else from the process's own start time.
    /// </summary>
    public static void Report(string aWhat)
    {
        var launch = Environment.GetEnvironmentVariable("VARTANE_LAUNCH_UNIX_MS");
        var elapsed = long.TryParse(launch, out long launchMs)
            ? TimeSpan.FromMilliseconds(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() - launchMs)
            : DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"startup-ms {aWhat} {elapsed.TotalMilliseconds:F0} peak-mb {PeakMemory.Megabytes():F0}");
    }

    /// <summary>An empty raylib window presenting one frame: the floor the game's start-up is compared with.</summary>
    public static int BareWindow()
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        InitWindow(1280, 720, "Vartane");
        BeginDrawing();
        ClearBackground(Color.Black);
        EndDrawing();
        Report("bare");
        CloseWindow();
        return 0;
    }
}
