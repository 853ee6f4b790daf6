namespace Vartane.Desktop;

/// <summary>
/// Holds the mixing of a stream to the pace its sound plays: a buffer is mixed only once the time it lasts has gone by,
/// with at most a few buffers' worth saved up. A device that takes buffers faster than it plays them (the null output
/// of a machine without a sound card) would otherwise keep the mixer working several times over real time.
/// </summary>
sealed class StreamPacing(int aSampleRate, int aBufferFrames, int aBuffersAhead)
{
    readonly double pMostOwed = (double)aBufferFrames * aBuffersAhead;
    // The stream starts empty: all its buffers are owed at once.
    double pOwed = (double)aBufferFrames * aBuffersAhead;

    public void Elapse(float aRealSeconds) => pOwed = Math.Min(pOwed + Math.Max(aRealSeconds, 0f) * (double)aSampleRate, pMostOwed);

    /// <summary>True, and the buffer counted as mixed, when a buffer's worth of time is owed.</summary>
    public bool TakeBuffer()
    {
        if (pOwed < aBufferFrames) return false;
        pOwed -= aBufferFrames;
        return true;
    }
}
