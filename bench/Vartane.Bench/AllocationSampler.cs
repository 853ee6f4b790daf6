using System.Diagnostics.Tracing;

namespace Vartane.Bench;

/// <summary>
/// The runtime's allocation samples (one about every 100 KB allocated, with the type that crossed the mark), counted by
/// type: "alloc" on the command line prints where a frame's bytes go.
/// </summary>
sealed class AllocationSampler : EventListener
{
    const int GC_KEYWORD = 0x1;
    readonly Dictionary<string, int> pByType = new();
    bool pCounting;

    public void Start() => pCounting = true;
    /// <summary>Ends the count, so the bench's own reporting after the measured frames is not counted.</summary>
    public void Stop() => pCounting = false;

    protected override void OnEventSourceCreated(EventSource aSource)
    {
        if (aSource.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(aSource, EventLevel.Verbose, (EventKeywords)GC_KEYWORD);
    }

    protected override void OnEventWritten(EventWrittenEventArgs anEvent)
    {
        if (!pCounting || anEvent.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || anEvent.Payload == null) return;
        int index = anEvent.PayloadNames!.IndexOf("TypeName");
        var type = index >= 0 ? anEvent.Payload[index] as string ?? "?" : "?";
        lock (pByType) pByType[type] = pByType.GetValueOrDefault(type) + 1;
    }

    public string Report()
    {
        lock (pByType)
            return string.Join(Environment.NewLine, pByType.OrderByDescending(p => p.Value).Take(25).Select(p => $"  {p.Value,5} x ~100 KB  {p.Key}"));
    }
}
