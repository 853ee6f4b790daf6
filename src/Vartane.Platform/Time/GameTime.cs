namespace Vartane.Platform;

/// <summary>The clocks of one engine: scaled game time, real time and the fixed physics step.</summary>
public sealed class GameTime
{
    /// <summary>Longest frame the game clock accepts, so a stall does not fling the simulation forward.</summary>
    public const float MAXIMUM_DELTA_TIME = 1f / 3f;
    const float HOLD_SLACK = 1e-5f;

    public float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>Global game speed: 1 is normal, 0 stops every scaled timer.</summary>
    public float TimeScale { get; set; } = 1f;
    public float UnscaledDeltaTime { get; private set; }
    public float FrameDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double RealTime { get; private set; }
    public double FixedTime { get; private set; }
    public long FrameCount { get; private set; }
    /// <summary>Real seconds the game clock still stands still for (<see cref="Hold"/>); 0 when it runs.</summary>
    public float HoldRemaining { get; private set; }
    /// <summary>Game time at which the last hold began (and so ended: game time stands still through it); -inf before any.</summary>
    public double HeldAt { get; private set; } = double.NegativeInfinity;
    float pHoldLength;
    float pHeldFor;
    internal bool InPhysicsStep { get; set; }

    /// <summary>Scaled time of this step: the fixed step inside physics steps, else the frame's.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : FrameDeltaTime;

    internal void BeginFrame(float aRealDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = Math.Max(0f, aRealDelta);
        RealTime += UnscaledDeltaTime;
        float real = Math.Min(UnscaledDeltaTime, MAXIMUM_DELTA_TIME);
        // A hold uses up real time only while the game runs, so a pause keeps what is left of it for later.
        if (HoldRemaining > 0f && TimeScale > 0f)
        {
            float held = Math.Min(HoldRemaining, real);
            HoldRemaining -= held;
            pHeldFor += held;
            real -= held;
            // Rounding must not leave a sliver of a frame held or passed: a hold of three frames holds three.
            if (HoldRemaining < HOLD_SLACK) HoldRemaining = 0f;
            if (real < HOLD_SLACK) real = 0f;
        }
        FrameDeltaTime = HoldRemaining > 0f ? 0f : real * TimeScale;
        Time += FrameDeltaTime;
    }

    /// <summary>
    /// Stops the game clock (scaled timers, physics, animation) for <paramref name="aRealSeconds"/> of real time, leaving
    /// the game speed as it is. Holds never add up: one asked for during a hold only lengthens it to
    /// <paramref name="aRealSeconds"/> from the moment the hold began.
    /// </summary>
    public void Hold(float aRealSeconds)
    {
        if (aRealSeconds <= 0f) return;
        if (HoldRemaining <= 0f)
        {
            pHoldLength = pHeldFor = 0f;
            HeldAt = Time;
        }
        pHoldLength = Math.Max(pHoldLength, aRealSeconds);
        HoldRemaining = pHoldLength - pHeldFor;
    }

    /// <summary>Everything the clocks hold but the fixed step's length.</summary>
    public readonly record struct Reading(double Time, double RealTime, double FixedTime, long FrameCount, float TimeScale,
        float UnscaledDeltaTime, float FrameDeltaTime, float HoldRemaining, double HeldAt, float HoldLength, float HeldFor);

    public Reading Read() => new(Time, RealTime, FixedTime, FrameCount, TimeScale, UnscaledDeltaTime, FrameDeltaTime,
        HoldRemaining, HeldAt, pHoldLength, pHeldFor);

    /// <summary>Sets the clocks to a reading taken elsewhere: a game played back begins on the clock it was recorded on.</summary>
    public void Set(Reading aReading)
    {
        (Time, RealTime, FixedTime, FrameCount, TimeScale) = (aReading.Time, aReading.RealTime, aReading.FixedTime, aReading.FrameCount, aReading.TimeScale);
        (UnscaledDeltaTime, FrameDeltaTime) = (aReading.UnscaledDeltaTime, aReading.FrameDeltaTime);
        (HoldRemaining, HeldAt, pHoldLength, pHeldFor) = (aReading.HoldRemaining, aReading.HeldAt, aReading.HoldLength, aReading.HeldFor);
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
