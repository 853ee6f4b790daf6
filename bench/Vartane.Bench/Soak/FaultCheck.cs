using Vartane.Flow;
using Vartane.Platform;

namespace Vartane.Bench.Soak;

/// <summary>
/// Whether the game has met a fault: an exception caught in play and skipped, one that stopped it on the error screen,
/// or a body whose motion came out as not a number (put back, but something made it so).
/// </summary>
public static class FaultCheck
{
    /// <summary>The fault's description, or null while the game runs clean.</summary>
    /// <param name="aFirstError">The first error line the game logged, which names the component and its object.</param>
    /// <param name="aFirstGoneWrong">The first line that named a body gone wrong, with its numbers.</param>
    public static string? Look(Engine anEngine, string? aFirstError, string? aFirstGoneWrong = null)
    {
        if (anEngine.Scene.Name == ErrorScreen.SCENE_NAME)
            return "the game stopped on the error screen: " + (anEngine.Scene.FindComponent<ErrorScreen>()?.message ?? "(no message)");
        if (anEngine.FaultCount > 0)
            return anEngine.FaultCount + " exception(s) caught in play; the first: " + (aFirstError ?? "(not logged)");
        int goneWrong = anEngine.GetSystem<PhysicsWorld>()?.BodiesGoneWrong ?? 0;
        if (goneWrong > 0)
            return goneWrong + " body motion(s) not a number, put back; the first: " + (aFirstGoneWrong ?? "(not logged)");
        return null;
    }
}
