/*
 * Applies the detail setting and the platform to the engine's quality level and to the cameras
 * found at the time of the call, so a camera added later needs another call. Data.highDetails and
 * GameData.isMobile must be set before.
 */
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Flow;

/// <summary>Display quality and full screen.</summary>
public static class Options
{
    public const string HIGH_QUALITY = "Fantastic";
    public const string LOW_QUALITY = "Fastest";

    public static void SetVisuals()
    {
        var engine = Engine.Current;
        // An unknown level throws here, before any camera is changed.
        if (!engine.Quality.Select(Data.highDetails ? HIGH_QUALITY : LOW_QUALITY))
            throw new InvalidOperationException("Unknown quality setting!");

        int skipped = engine.Layers.Mask("Interface", "Skybox", "Player");
        foreach (var camera in engine.Scene.FindComponents<Camera>())
        {
            // The mask holds one bit per layer: a camera on layer 5 is skipped when bit 32 is set.
            if ((skipped & (1 << camera.Node.Layer)) != 0) continue;
            var stack = camera.GetComponent<PostProcessStack>();
            if (GameData.isMobile)
            {
                if (stack != null) stack.Enabled = false;
                var bloom = camera.GetComponent<MobileBloom>();
                if (bloom != null) bloom.Enabled = Data.highDetails;
                continue;
            }
            if (stack == null) continue;
            stack.Enabled = true;
            bool high = Data.highDetails;
            stack.AmbientOcclusion = high;
            stack.MotionBlur = high;
            stack.Bloom = high;
            // On at both detail levels, so low detail keeps the stack running for this effect
            // alone among the six set here.
            stack.ColorLookup = true;
            stack.ChromaticAberration = high;
            stack.FilmGrain = high;
        }
    }

    /// <summary>Full screen at the monitor's own size: a fixed resolution would stretch or box the picture on most monitors.</summary>
    public static void ToggleFullScreen() => Engine.Current.Window.ToggleFullScreen();
}
