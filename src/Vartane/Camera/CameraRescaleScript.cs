/*
 * Picks the size of its camera's image each frame and hands it to the renderer as a fraction of
 * the window's width. OnStart records the window size and the waiting time, then LateUpdate asks
 * pDecide whether the measured frame rate calls for a step and passes the answer to pApplySize.
 * Only the Rescale mode acts on that answer; DownSample keeps its fixed fraction.
 */
using System.Numerics;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tools;

namespace Vartane.Cameras;

/// <summary>
/// Renders its camera into a smaller image stretched to the window: a fixed fraction, or a resolution lowered and raised
/// in steps to hold a frame rate.
/// </summary>
public sealed class CameraRescaleScript : Component, IAfterFrameStep
{
    public enum Modes { DownSample = 0, Rescale = 1 }
    public enum DownSamples { Full = 0, Half = 1, Quarter = 2, Eighth = 3 }
    public enum ResizeMode { None = 0, Down = 1, Up = 2 }

    /// <summary>
    /// With a target of 30, a reading of 30 or less shrinks the image and 35 or more enlarges it;
    /// in between the size holds, which keeps it from flipping back and forth.
    /// </summary>
    const int HEADROOM = 5;

    public Modes mode = Modes.Rescale;
    public int width;
    public int height;
    public DownSamples downSample = DownSamples.Half;
    /// <summary>
    /// Indexed by the value of DownSamples, so order and length must match it: Half is 1 and reads
    /// 0.5.
    /// </summary>
    public float[] downSampleMultipliers = { 1f, 0.5f, 0.25f, 0.125f };
    public float rescaleStep = 0.1f;
    public int rescaleIterations;
    public int maxRescaleIterations = 5;
    public int targetFrameRate = 45;
    public float dynamicRescaleDelay = 1f;
    public float sourceDynamicRescaleDelay;
    public bool debug;
    public int forcedFrameRate = 60;
    public Vector2 size;
    public Vector2 sourceSize;
    Camera pCamera = null!;

    protected override void OnStart()
    {
        pCamera = GetComponent<Camera>()!;
        sourceSize = new Vector2(Engine.Window.Width, Engine.Window.Height);
        // Saved before the 3 s below is set, so off mobile only the first wait is that long; later
        // ones last the saved time, 1 s by default.
        sourceDynamicRescaleDelay = dynamicRescaleDelay;
        if (!GameData.isMobile)
        {
            targetFrameRate = 30;
            dynamicRescaleDelay = 3f;
        }
        pApplySize(ResizeMode.None);
    }

    /// <summary>Before the camera draws: decide, then size its image.</summary>
    public void LateUpdate()
    {
        if (debug) Engine.Window.SetTargetFrameRate(forcedFrameRate);
        pApplySize(pDecide());
    }

    ResizeMode pDecide()
    {
        // The wait counts unscaled time, so slow motion does not stretch it.
        if (dynamicRescaleDelay > 0f)
        {
            dynamicRescaleDelay = Math.Max(0f, dynamicRescaleDelay - Time.UnscaledDeltaTime);
            return ResizeMode.None;
        }
        var decision = FPSCounter.now <= targetFrameRate ? ResizeMode.Down
            : FPSCounter.now >= targetFrameRate + HEADROOM ? ResizeMode.Up
            : ResizeMode.None;
        // Waiting again lets the new size show in the measured rate before the next step is
        // judged.
        if (decision != ResizeMode.None) dynamicRescaleDelay = sourceDynamicRescaleDelay;
        return decision;
    }

    void pApplySize(ResizeMode aResize)
    {
        if (mode == Modes.DownSample)
        {
            float multiplier = downSampleMultipliers[(int)downSample];
            width = (int)(sourceSize.X * multiplier);
            height = (int)(sourceSize.Y * multiplier);
        }
        else
        {
            if (aResize == ResizeMode.Down) rescaleIterations = Math.Min(rescaleIterations + 1, maxRescaleIterations);
            if (aResize == ResizeMode.Up) rescaleIterations = Math.Max(rescaleIterations - 1, 0);
            // Three steps of 0.1 give 0.7, so 1920 by 1080 becomes 1344 by 756; the default cap of
            // 5 steps stops at half size.
            float factor = 1f - rescaleStep * rescaleIterations;
            width = (int)MathF.Round(sourceSize.X * factor);
            height = (int)MathF.Round(sourceSize.Y * factor);
        }
        size = new Vector2(width, height);
        // The renderer stretches a camera's smaller image over the window.
        pCamera.RenderScale = sourceSize.X > 0f ? width / sourceSize.X : 1f;
    }
}
