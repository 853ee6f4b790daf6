namespace Vartane.Platform;

/// <summary>An exception that a step threw in play, with the component or engine system it came from.</summary>
public sealed record StepFault(object Origin, string Step, Exception Error)
{
    /// <summary>The step has now thrown so many times running that the engine no longer runs it.</summary>
    public bool SwitchedOff { get; init; }

    /// <summary>How many times running it has thrown, each within a second's frames of the one before.</summary>
    public int Streak { get; init; }

    /// <summary>The component's class and the path of its object at the time of the fault, or the engine system's class.</summary>
    public string Where { get; } = Origin is Component component
        ? $"{component.GetType().Name} on \"{PathOf(component.Node)}\""
        : Origin.GetType().Name;

    static string PathOf(Node aNode) => aNode.Parent == null ? aNode.Name : PathOf(aNode.Parent) + "/" + aNode.Name;
}

/// <summary>
/// Catches the exceptions of single steps once a handler is set, so one faulty component loses its step for the frame
/// and the rest of the frame runs. Without a handler (start-up) an exception leaves the frame. A step that throws
/// again and again, each time within a second of the last, is switched off: a fault that repeats every frame would
/// otherwise flood the log and, at thousands of exceptions a second, slow play to a crawl.
/// </summary>
internal sealed class FaultCatcher
{
    /// <summary>Throws running before a step is switched off: a few, so a fault of one moment (a bad frame) is survived.</summary>
    public const int SWITCH_OFF_AFTER = 5;
    /// <summary>Frames between two throws of a step that still count as running: a second at 60 frames a second.</summary>
    const long RUNNING_FRAMES = 60;

    readonly Dictionary<(object Origin, string Step), (int Streak, long Frame)> pStreaks = new();

    public Action<StepFault>? Handler;
    public int Count;
    /// <summary>The engine's frame number, counted by the engine.</summary>
    public long Frame;

    public bool Catching => Handler != null;

    /// <summary>Hands the fault on; true when the step must now be switched off.</summary>
    public bool Report(object anOrigin, string aStep, Exception anError)
    {
        Count++;
        var key = (anOrigin, aStep);
        int streak = pStreaks.TryGetValue(key, out var last) && Frame - last.Frame <= RUNNING_FRAMES ? last.Streak + 1 : 1;
        bool switchOff = streak >= SWITCH_OFF_AFTER;
        if (switchOff) pStreaks.Remove(key);
        else pStreaks[key] = (streak, Frame);
        // Streaks that ended long ago hold on to their components for nothing.
        if (pStreaks.Count > 64)
            foreach (var (stale, _) in pStreaks.Where(p => Frame - p.Value.Frame > RUNNING_FRAMES).ToList()) pStreaks.Remove(stale);
        Handler!(new StepFault(anOrigin, aStep, anError) { SwitchedOff = switchOff, Streak = streak });
        return switchOff;
    }
}
