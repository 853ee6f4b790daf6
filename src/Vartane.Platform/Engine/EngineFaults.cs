namespace Vartane.Platform;

/// <summary>An exception that a step threw in play, with the component or engine system it came from.</summary>
public sealed record StepFault(object Origin, string Step, Exception Error)
{
    /// <summary>The component's class and the path of its object at the time of the fault, or the engine system's class.</summary>
    public string Where { get; } = Origin is Component component
        ? $"{component.GetType().Name} on \"{PathOf(component.Node)}\""
        : Origin.GetType().Name;

    static string PathOf(Node aNode) => aNode.Parent == null ? aNode.Name : PathOf(aNode.Parent) + "/" + aNode.Name;
}

/// <summary>
/// Catches the exceptions of single steps once a handler is set, so one faulty component loses its step for the frame
/// and the rest of the frame runs. Without a handler (start-up) an exception leaves the frame.
/// </summary>
internal sealed class FaultCatcher
{
    public Action<StepFault>? Handler;
    public int Count;

    public bool Catching => Handler != null;

    public void Report(object anOrigin, string aStep, Exception anError)
    {
        Count++;
        Handler!(new StepFault(anOrigin, aStep, anError));
    }
}
