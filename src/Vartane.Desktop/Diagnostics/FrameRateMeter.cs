using System.Diagnostics;
using System.Globalization;

namespace Vartane.Desktop.Diagnostics;

/// <summary>Frames per second over the last second, and over the whole run after a warm-up.</summary>
sealed class FrameRateMeter
{
    const int WARM_UP_FRAMES = 30;

    readonly Stopwatch pClock = Stopwatch.StartNew();
    int pFrames;
    double pWarmEnd;
    double pWindowStart;
    int pWindowFrames;

    public double Current { get; private set; }

    public void Tick()
    {
        pFrames++;
        double now = pClock.Elapsed.TotalSeconds;
        if (pFrames == WARM_UP_FRAMES) pWarmEnd = now;
        pWindowFrames++;
        if (now - pWindowStart < 1.0) return;
        Current = pWindowFrames / (now - pWindowStart);
        pWindowStart = now;
        pWindowFrames = 0;
    }

    public string Summary()
    {
        if (pFrames <= WARM_UP_FRAMES) return $"{pFrames} frames (too few to measure).";
        double seconds = pClock.Elapsed.TotalSeconds - pWarmEnd;
        return string.Create(CultureInfo.InvariantCulture, $"{pFrames} frames; {(pFrames - WARM_UP_FRAMES) / seconds:F1} fps after the first {WARM_UP_FRAMES}.");
    }
}
