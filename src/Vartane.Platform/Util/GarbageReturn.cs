namespace Vartane.Platform;

/// <summary>
/// A compacting collection of every generation, the large-object heap too, that returns the freed memory to the
/// system: for the few moments a burst of garbage ends (a piece of music mixed, a loading stage done), never in play.
/// Only what comes before the process's peak lowers the peak.
/// </summary>
public static class GarbageReturn
{
    public static void Now() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
