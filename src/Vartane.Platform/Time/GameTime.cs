namespace Vartane.Platform;

/// <summary>The clocks of one engine: scaled game time, real time and the fixed physics step.</summary>
public sealed class GameTime
{
    /// <summary>Longest frame the game clock accepts, so a stall does not fling the simulation forward.</summary>
    public const float MAXIMUM_DELTA_TIME = 1f / 3f;

    public float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>Global game speed: 1 is normal, 0 stops every scaled timer.</summary>
    public float TimeScale { get; set; } = 1f;
    public float UnscaledDeltaTime { get; private set; }
    public float FrameDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double RealTime { get; private set; }
    public double FixedTime { get; private set; }
    public long FrameCount { get; private set; }
    internal bool InPhysicsStep { get; set; }

    /// <summary>Scaled time of this step: the fixed step inside physics steps, else the frame's.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : FrameDeltaTime;

    internal void BeginFrame(float aRealDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = Math.Max(0f, aRealDelta);
        RealTime += UnscaledDeltaTime;
        FrameDeltaTime = Math.Min(UnscaledDeltaTime, MAXIMUM_DELTA_TIME) * TimeScale;
        Time += FrameDeltaTime;
    }

    /// <summary>How many fixed steps are due this frame; each one advances the fixed clock.</summary>
    internal int FixedStepsDue()
    {
        if (FixedDeltaTime <= 0f) return 0;
        int steps = 0;
        while (FixedTime + FixedDeltaTime <= Time + 1e-9 && steps < 10) { FixedTime += FixedDeltaTime; steps++; }
        if (steps == 10) FixedTime = Time; // drop the backlog rather than spiral
        return steps;
    }
}

/// <summary>The current engine's clocks, for game code.</summary>
public static class Time
{
    static GameTime Clock => Engine.Current.Time;
    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => Clock.FixedDeltaTime;
    public static float TimeScale { get => Clock.TimeScale; set => Clock.TimeScale = value; }
    public static float Now => (float)Clock.Time;
    public static float RealTimeSinceStartup => (float)Clock.RealTime;
    public static long FrameCount => Clock.FrameCount;
}
