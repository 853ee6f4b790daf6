namespace Vartane.Platform;

/// <summary>Delayed calls and timed sequences of components, stepped by the main loop.</summary>
public sealed class Scheduler
{
    sealed record Call(Component Owner, string Name, Action Handler, double Due)
    {
        public bool Cancelled { get; set; }
    }

    readonly GameTime pTime;
    readonly FaultCatcher pFaults;
    readonly List<Call> pCalls = new();
    readonly List<Sequence> pSequences = new();
    // Kept between frames so a step copies into them instead of making new lists.
    readonly List<Call> pDue = new();
    readonly List<Sequence> pStepping = new();

    internal Scheduler(GameTime aTime, FaultCatcher aFaults)
    {
        pTime = aTime;
        pFaults = aFaults;
    }

    internal void Invoke(Component anOwner, string aName, Action aHandler, float aDelay) =>
        pCalls.Add(new Call(anOwner, aName, aHandler, pTime.Time + Math.Max(0f, aDelay)));

    internal void CancelInvoke(Component anOwner, string? aName)
    {
        foreach (var call in pCalls)
            if (call.Owner == anOwner && (aName == null || call.Name == aName)) call.Cancelled = true;
    }

    // Loops rather than predicates: a lambda capturing the owner would be a new closure and delegate on every call.
    internal bool IsInvoking(Component anOwner, string aName)
    {
        foreach (var call in pCalls)
            if (!call.Cancelled && call.Owner == anOwner && call.Name == aName) return true;
        return false;
    }

    internal Sequence Start(Component anOwner, IEnumerator<Wait?> aSteps)
    {
        var sequence = new Sequence(anOwner, aSteps);
        // The first step runs at once, as far as its first wait.
        if (sequence.Advance(pTime)) pSequences.Add(sequence);
        return sequence;
    }

    internal void StopAll(Component anOwner)
    {
        foreach (var sequence in pSequences)
            if (sequence.Owner == anOwner) sequence.Stop();
    }

    /// <summary>Runs the delayed calls that are due, then the sequences whose waits are over.</summary>
    internal void Step()
    {
        // The due calls move to a kept list (cancelled ones are dropped), so new calls made by handlers wait their turn.
        double now = pTime.Time + 1e-9;
        pDue.Clear();
        int kept = 0;
        for (int i = 0; i < pCalls.Count; i++)
        {
            var call = pCalls[i];
            if (call.Due <= now) pDue.Add(call);
            else if (!call.Cancelled) pCalls[kept++] = call;
        }
        pCalls.RemoveRange(kept, pCalls.Count - kept);
        foreach (var call in pDue)
        {
            if (call.Cancelled || call.Owner.IsDestroyed) continue;
            try { call.Handler(); }
            catch (Exception e) when (pFaults.Catching) { pFaults.Report(call.Owner, "Invoke " + call.Name, e); }
        }
        pDue.Clear();

        pStepping.Clear();
        pStepping.AddRange(pSequences);
        foreach (var sequence in pStepping)
        {
            if (sequence.Current is WaitEndOfFrame) continue;
            StepSequence(sequence);
        }
        pStepping.Clear();
        pSequences.RemoveAll(s => s.IsFinished);
    }

    /// <summary>Resumes the sequences that wait for the end of the frame.</summary>
    internal void EndOfFrame()
    {
        pStepping.Clear();
        pStepping.AddRange(pSequences);
        foreach (var sequence in pStepping)
            if (sequence.Current is WaitEndOfFrame) StepSequence(sequence);
        pStepping.Clear();
        pSequences.RemoveAll(s => s.IsFinished);
    }

    void StepSequence(Sequence aSequence)
    {
        if (aSequence.IsFinished) return;
        if (aSequence.Owner.IsDestroyed) { aSequence.Stop(); return; }
        bool over = aSequence.Current == null
            ? pTime.FrameCount > aSequence.StartFrame
            : aSequence.Current.IsOver(pTime, aSequence.StartGame, aSequence.StartReal);
        if (!over) return;
        try { aSequence.Advance(pTime); }
        catch (Exception e) when (pFaults.Catching)
        {
            // An iterator that threw cannot be resumed.
            aSequence.Stop();
            pFaults.Report(aSequence.Owner, "sequence", e);
        }
    }

    internal void Forget(Component anOwner)
    {
        for (int i = pCalls.Count - 1; i >= 0; i--)
            if (pCalls[i].Owner == anOwner) pCalls.RemoveAt(i);
        StopAll(anOwner);
    }

    internal void Clear()
    {
        pCalls.Clear();
        pSequences.Clear();
    }
}
