using Vartane.Cameras;
using Vartane.Platform;

namespace Vartane.Desktop.Diagnostics;

/// <summary>"--full-resolution": the dynamic resolution held at full size, so a measured frame always draws every pixel.</summary>
static class FullResolution
{
    public static void Hold(Engine anEngine)
    {
        foreach (var rescale in anEngine.Scene.FindComponents<CameraRescaleScript>())
        {
            rescale.mode = CameraRescaleScript.Modes.DownSample;
            rescale.downSample = CameraRescaleScript.DownSamples.Full;
        }
    }
}
