namespace Vartane.Platform;

/// <summary>A running timed sequence: an iterator of waits owned by a component.</summary>
public sealed class Sequence
{
    internal Sequence(Component anOwner, IEnumerator<Wait?> aSteps)
    {
        Owner = anOwner;
        Steps = aSteps;
    }

    internal Component Owner { get; }
    internal IEnumerator<Wait?> Steps { get; }
    internal Wait? Current { get; set; }
    internal double StartGame { get; set; }
    internal double StartReal { get; set; }
    internal long StartFrame { get; set; }
    public bool IsFinished { get; private set; }

    public void Stop() => IsFinished = true;

    /// <summary>Runs steps until the next wait; false when the sequence has ended.</summary>
    internal bool Advance(GameTime aTime)
    {
        if (IsFinished) return false;
        if (!Steps.MoveNext()) { IsFinished = true; return false; }
        Current = Steps.Current;
        StartGame = aTime.Time;
        StartReal = aTime.RealTime;
        StartFrame = aTime.FrameCount;
        return true;
    }
}
