/*
 * Answers the platform's requests for opening a link and for describing the machine. A link has to
 * pass LinkPolicy before the opener is started, and both refusal and failure to start are logged
 * and returned as false. The system report mixes runtime facts with driver strings from GlNative,
 * so it needs a current OpenGL context to name the graphics device.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Vartane.Platform;

namespace Vartane.Desktop;

/// <summary>The desktop system: links go to the system's opener, never through a shell.</summary>
public sealed class DesktopHost : IHost
{
    const string OPENER = "xdg-open";

    public string PlatformName => "PC";

    public bool OpenUrl(string anAddress)
    {
        if (!LinkPolicy.IsOpenable(anAddress))
        {
            EngineConsole.Write(LogLevel.Warning, $"Not opening \"{anAddress}\": only web addresses leave the game.");
            return false;
        }
        var start = new ProcessStartInfo(OPENER) { UseShellExecute = false };
        // Passed as one list entry, so spaces or quotes in the address cannot split it into
        // further arguments.
        start.ArgumentList.Add(anAddress);
        try
        {
            using var process = Process.Start(start);
            // True means the opener started, not that a page appeared: its exit code is not
            // awaited. Disposing the process object leaves the opener running.
            return process != null;
        }
        catch (Win32Exception e)
        {
            EngineConsole.Write(LogLevel.Warning, $"Could not open \"{anAddress}\" with {OPENER}: {e.Message}");
            return false;
        }
    }

    /// <summary>The facts the desktop knows, under the labels of the system report.</summary>
    public IReadOnlyList<(string Label, string Value)> SystemInfo()
    {
        // This is the memory the garbage collector may count on, which a container limit can put
        // below the installed amount. The division drops fractions.
        long memoryMegabytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);
        return new[]
        {
            ("Device Model", Environment.MachineName),
            ("Device Name", Environment.MachineName),
            ("Device Type", "Desktop"),
            ("Operating System", RuntimeInformation.OSDescription),
            ("Memory", $"{memoryMegabytes} MB"),
            ("Graphics Device Name", GlNative.Renderer),
            ("Graphics Device Vendor", GlNative.Vendor),
            ("Graphics Device Version", "OpenGL " + Raylib_cs.Rlgl.GetVersion()),
            ("Processor Count", Environment.ProcessorCount.ToString()),
            ("Processor Type", RuntimeInformation.ProcessArchitecture.ToString()),
        };
    }
}
