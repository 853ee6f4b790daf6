using Raylib_cs;
using Vartane.Platform;
using static Raylib_cs.Raylib;

namespace Vartane.Desktop;

/// <summary>Pictures of the view at exact pixel sizes, drawn off screen after the frame and written as PNG files.</summary>
public sealed partial class RaylibRenderer
{
    readonly List<(int Width, int Height, string Path)> pCaptures = new();

    public void RequestCapture(int aWidth, int aHeight, string aPath) => pCaptures.Add((aWidth, aHeight, aPath));

    void CaptureRequested(Engine anEngine, in SceneLighting aLighting)
    {
        if (pCaptures.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        foreach (var (width, height, path) in pCaptures) Capture(anEngine, aLighting, width, height, path);
        pCaptures.Clear();
    }

    /// <summary>
    /// Every camera and the interface once more into a target of the asked size: full resolution (a store picture shows
    /// the scene at its sharpest) with the cameras' post effects, so it looks as the game does. The alpha channel is
    /// dropped, since blending into the target lowered it and a PNG with it would look washed out.
    /// </summary>
    void Capture(Engine anEngine, in SceneLighting aLighting, int aWidth, int aHeight, string aPath)
    {
        var target = LoadRenderTexture(aWidth, aHeight);
        BeginTextureMode(target);
        ClearBackground(Raylib_cs.Color.Black);
        bool first = true;
        var cameras = pScene.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            bool postEffects = anEngine.RenderSettings.PostEffects;
            if (IsBackdrop(i, postEffects)) continue;
            var camera = cameras[i];
            var backdrop = i > 0 && IsBackdrop(i - 1, postEffects) ? cameras[i - 1] : null;
            var clears = backdrop ?? camera;
            var stack = postEffects ? camera.GetComponent<PostProcessStack>() : null;
            if (stack is { Enabled: false }) stack = null;
            if (stack != null)
            {
                // The effects read the camera's picture from their own target, then draw it into ours.
                EndTextureMode();
                pScaled.Begin(aWidth, aHeight, aStretched: false);
                ClearBackground(RaylibConvert.ToRaylib(clears.ClearColor ? clears.BackgroundColor : Vartane.Platform.Color.Clear));
                pPass!.Draw(camera, pScene, aLighting, aWidth, aHeight, backdrop);
                pScaled.End();
                BeginTextureMode(target);
                pPostEffects!.Draw(pScaled, stack, aWidth, aHeight, target);
            }
            else
            {
                if (clears.ClearColor) ClearBackground(RaylibConvert.ToRaylib(clears.BackgroundColor));
                else if (!first) GlNative.ClearDepth();
                pPass!.Draw(camera, pScene, aLighting, aWidth, aHeight, backdrop);
            }
            first = false;
        }
        pPainter!.BeginFrame(aWidth, aHeight, aWidth, aHeight);
        foreach (var drawer in pScene.Drawers) anEngine.DrawInterface(drawer, pPainter);
        pPainter.EndFrame();
        EndTextureMode();

        var image = LoadImageFromTexture(target.Texture);
        ImageFlipVertical(ref image);
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        bool saved = ExportImage(image, aPath);
        UnloadImage(image);
        UnloadRenderTexture(target);
        // The window's own frame goes on at its size.
        pPainter.BeginFrame(pWindow.Width, pWindow.Height, pWindow.Width, pWindow.Height);
        if (!saved) EngineConsole.Write(LogLevel.Error, $"{aPath}: the screen capture could not be written.");
    }
}
