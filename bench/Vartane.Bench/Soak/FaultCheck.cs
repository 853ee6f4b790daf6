using Vartane.Flow;
using Vartane.Platform;

namespace Vartane.Bench.Soak;

/// <summary>Whether the game has met a fault: an exception caught in play and skipped, or one that stopped it on the error screen.</summary>
public static class FaultCheck
{
    /// <summary>The fault's description, or null while the game runs clean.</summary>
    /// <param name="aFirstError">The first error line the game logged, which names the component and its object.</param>
    public static string? Look(Engine anEngine, string? aFirstError)
    {
        if (anEngine.Scene.Name == ErrorScreen.SCENE_NAME)
            return "the game stopped on the error screen: " + (anEngine.Scene.FindComponent<ErrorScreen>()?.message ?? "(no message)");
        if (anEngine.FaultCount > 0)
            return anEngine.FaultCount + " exception(s) caught in play; the first: " + (aFirstError ?? "(not logged)");
        return null;
    }
}
