using Vartane.Flow;
using Vartane.Platform;

namespace Vartane.Bench.Soak;

/// <summary>Whether the game has met a fault: an exception that stopped it on the error screen.</summary>
public static class FaultCheck
{
    /// <summary>The fault's description, or null while the game runs clean.</summary>
    public static string? Look(Engine anEngine)
    {
        if (anEngine.Scene.Name != ErrorScreen.SCENE_NAME) return null;
        var screen = anEngine.Scene.FindComponent<ErrorScreen>();
        return "the game stopped on the error screen: " + (screen?.message ?? "(no message)");
    }
}
