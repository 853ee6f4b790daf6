using System.Globalization;
using Vartane.Platform;
using Vartane.Util;

namespace Vartane.Tools;

/// <summary>Frame-rate meter over periods of real time; a framework manager that lives for the whole run.</summary>
public sealed class FPSCounter : Component, IFrameStep
{
    const string CLASS_NAME = "FPSCounter";
    static readonly string sPrefix = Utils.ClassPrefix(CLASS_NAME, "9ACD32");

    static bool initialized;
    public static FPSCounter? instance;

    public static int min = int.MaxValue;
    public static int max;
    public static int now;
    public static int avg;
    public static int tally;
    public static int entries;
    public static int frameCount;
    public static float timePeriod = 500f;
    public static float milliseconds = 100f;
    public static float nextMilliseconds;

    public static void Initialize()
    {
        if (initialized) return;
        initialized = true;
        Utils.CreateManagerObject(CLASS_NAME).AddComponent<FPSCounter>();
    }

    protected override void OnStart()
    {
        instance = this;
        min = int.MaxValue;
        nextMilliseconds = milliseconds + timePeriod;
        Debug.Log(sPrefix + "Available...");
    }

    public void Update()
    {
        if (!Engine.Window.HasFocus) return;
        Measure((float)(Engine.Time.RealTime * 1000.0));
    }

    /// <summary>One frame ending at the given real time in milliseconds; the figures move only when a period ends.</summary>
    public static void Measure(float aMilliseconds)
    {
        milliseconds = aMilliseconds;
        frameCount++;
        if (milliseconds <= nextMilliseconds) return;
        now = (int)(frameCount / (milliseconds - nextMilliseconds + timePeriod) * 1000f);
        nextMilliseconds = milliseconds + timePeriod;
        frameCount = 0;
        // The first period only sets the maximum; minimum and average start with the second.
        if (now < min && max != 0) min = now;
        if (now > max) max = now;
        if (min == int.MaxValue) return;
        tally += now;
        entries++;
        avg = tally / entries;
    }

    public static string ToFullString()
    {
        avg = entries == 0 ? 0 : tally / entries;
        bool measured = min != int.MaxValue;
        string Number(int aValue) => aValue.ToString("F2", CultureInfo.InvariantCulture);
        return "MIN: " + (measured ? Number(min) : "Calculating...") + " MAX: " + Number(max) + " NOW: " + Number(now)
            + " AVG: " + (measured ? Number(avg) : "Calculating...");
    }

    protected override void OnDestroy()
    {
        initialized = false;
        instance = null;
    }

    /// <summary>Back to the state before the first start, for a new run in the same process.</summary>
    internal static void ResetStatics()
    {
        initialized = false;
        instance = null;
        min = int.MaxValue; max = now = avg = tally = entries = frameCount = 0;
        timePeriod = 500f; milliseconds = 100f; nextMilliseconds = 0f;
    }
}
