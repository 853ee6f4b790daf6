using System.Diagnostics;
using System.Globalization;
using Vartane.Platform;

namespace Vartane.Desktop.Diagnostics;

/// <summary>
/// Frames per second over the last second, and over the whole run after a warm-up; with the log on, a line every few
/// seconds with the rate and the cameras' render scale (the dynamic resolution at work).
/// </summary>
sealed class FrameRateMeter(bool aLog)
{
    const int WARM_UP_FRAMES = 30;
    const double LOG_EVERY_SECONDS = 5.0;

    readonly Stopwatch pClock = Stopwatch.StartNew();
    int pFrames;
    double pWarmEnd;
    double pWindowStart;
    int pWindowFrames;
    double pLogStart;
    int pLogFrames;

    public double Current { get; private set; }

    public void Tick(Engine anEngine)
    {
        pFrames++;
        double now = pClock.Elapsed.TotalSeconds;
        if (pFrames == WARM_UP_FRAMES) pWarmEnd = now;
        pWindowFrames++;
        pLogFrames++;
        if (aLog && now - pLogStart >= LOG_EVERY_SECONDS)
        {
            EngineConsole.Write(LogLevel.Info, string.Create(CultureInfo.InvariantCulture,
                $"{pLogFrames / (now - pLogStart):F1} fps over the last {now - pLogStart:F0} s; render scale {RenderScales(anEngine)}."));
            pLogStart = now;
            pLogFrames = 0;
        }
        if (now - pWindowStart < 1.0) return;
        Current = pWindowFrames / (now - pWindowStart);
        pWindowStart = now;
        pWindowFrames = 0;
    }

    /// <summary>The render scale of each active camera drawing the 3D view at less than full size, or "1".</summary>
    public static string RenderScales(Engine anEngine)
    {
        var scales = anEngine.Scene.FindComponents<Camera>().Where(c => c.Enabled && c.Node.ActiveInHierarchy && c.RenderScale < 1f)
            .Select(c => c.RenderScale.ToString("0.00", CultureInfo.InvariantCulture)).ToArray();
        return scales.Length == 0 ? "1" : string.Join("/", scales);
    }

    public string Summary()
    {
        if (pFrames <= WARM_UP_FRAMES) return $"{pFrames} frames (too few to measure).";
        double seconds = pClock.Elapsed.TotalSeconds - pWarmEnd;
        return string.Create(CultureInfo.InvariantCulture, $"{pFrames} frames; {(pFrames - WARM_UP_FRAMES) / seconds:F1} fps after the first {WARM_UP_FRAMES}.");
    }
}
