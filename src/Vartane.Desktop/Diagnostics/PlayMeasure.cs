using System.Diagnostics;
using System.Globalization;

namespace Vartane.Desktop.Diagnostics;

/// <summary>
/// With "--frames N": over the second half of the run (the first half goes to start-up and warming), each frame's time,
/// what every thread allocated, what the main thread allocated, the meshes drawn and every GL draw (with tools/gl-draws
/// loaded, else "gl-draws none"); then one line of medians and the process's peak memory. Nothing here allocates while
/// it counts.
/// </summary>
sealed class PlayMeasure
{
    readonly int pFrom;
    readonly double[] pTimes;
    readonly int[] pCalls;
    readonly long[] pTriangles;
    readonly long[] pGlDraws;
    readonly Stopwatch pClock = new();
    long pAllBytes, pMainBytes;
    int pCollections;
    // Taken at the last measured frame, so what the program does after it (the summary lines) is not counted.
    long pAllBytesEnd, pMainBytesEnd;
    int pCollectionsEnd;
    long pGlDrawsBefore;
    int pCount;

    public PlayMeasure(int aFrames)
    {
        pFrom = aFrames / 2;
        int measured = aFrames - pFrom;
        pTimes = new double[measured];
        pCalls = new int[measured];
        pTriangles = new long[measured];
        pGlDraws = new long[measured];
    }

    /// <summary>After frame number <paramref name="aFrame"/> (from 1) is presented.</summary>
    public void Tick(int aFrame)
    {
        if (aFrame < pFrom) return;
        if (aFrame == pFrom)
        {
            pAllBytes = GC.GetTotalAllocatedBytes();
            pMainBytes = GC.GetAllocatedBytesForCurrentThread();
            pCollections = GC.CollectionCount(0);
            pGlDrawsBefore = GlDrawCount.Total;
            pClock.Restart();
            return;
        }
        if (pCount == pTimes.Length) return;
        pTimes[pCount] = pClock.Elapsed.TotalMilliseconds;
        pCalls[pCount] = RenderStats.DrawCalls;
        pTriangles[pCount] = RenderStats.Triangles;
        long glDraws = GlDrawCount.Total;
        pGlDraws[pCount] = glDraws - pGlDrawsBefore;
        pGlDrawsBefore = glDraws;
        pCount++;
        pAllBytesEnd = GC.GetTotalAllocatedBytes();
        pMainBytesEnd = GC.GetAllocatedBytesForCurrentThread();
        pCollectionsEnd = GC.CollectionCount(0);
        pClock.Restart();
    }

    public string Summary(string aScale)
    {
        if (pCount == 0) return "play-frames none (too few frames)";
        long allBytes = pAllBytesEnd - pAllBytes, mainBytes = pMainBytesEnd - pMainBytes;
        double median = Median(pTimes);
        return string.Create(CultureInfo.InvariantCulture,
            $"play-frames {pCount} fps {1000.0 / median:F1} frame-ms {median:F2} p95-ms {Percentile(pTimes, 0.95):F2} "
            + $"alloc-per-frame {allBytes / pCount} main-alloc-per-frame {mainBytes / pCount} gen0 {pCollectionsEnd - pCollections} "
            + $"calls {Median(pCalls):F0} gl-draws {GlDraws(pGlDraws, pCount)} triangles {Median(pTriangles):F0} scale {aScale} peak-mb {PeakMemory.Megabytes():F0} heap-mb {GC.GetTotalMemory(false) / 1048576.0:F0}");
    }

    /// <summary>The median of a frame's GL draws, or "none" without the counter.</summary>
    public static string GlDraws(long[] aPerFrame, int aCount)
    {
        if (!GlDrawCount.Available || aCount == 0) return "none";
        var sorted = aPerFrame[..aCount];
        Array.Sort(sorted);
        return sorted[aCount / 2].ToString(CultureInfo.InvariantCulture);
    }

    double Median<T>(T[] aValues) where T : struct, IConvertible => Percentile(aValues, 0.5);

    double Percentile<T>(T[] aValues, double aShare) where T : struct, IConvertible
    {
        var sorted = aValues.Take(pCount).Select(v => v.ToDouble(CultureInfo.InvariantCulture)).OrderBy(v => v).ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(aShare * sorted.Length))];
    }
}
