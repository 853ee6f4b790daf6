using Vartane.Platform;
using static Raylib_cs.Raylib;

namespace Vartane.Desktop;

/// <summary>
/// Draws a frame: the scene through every active camera in depth order, each with its post effects, then the interface
/// drawers. GPU resources are made on the first frame, once the window exists.
/// The game's shadows are content (blob shadows): <see cref="RenderSettings.Shadows"/> only leaves them out.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    readonly RaylibWindow pWindow;
    readonly SceneGather pScene = new();
    readonly GpuMeshCache pMeshes = new();
    readonly GpuTextureCache pTextures = new();
    readonly ScaledTarget pScaled = new();
    ScenePass? pPass;
    FontSet? pFonts;
    RaylibPainter? pPainter;
    PostEffectPass? pPostEffects;
    string? pScreenshotPath;

    internal RaylibRenderer(RaylibWindow aWindow) { pWindow = aWindow; }

    /// <summary>Saves the next frame as a PNG, taken just before it is shown.</summary>
    public void RequestScreenshot(string aPath) => pScreenshotPath = aPath;

    public void Render(Engine anEngine)
    {
        if (!pWindow.IsOpen) return;
        pPass ??= new ScenePass(pMeshes, pTextures);
        pFonts ??= new FontSet();
        pPainter ??= new RaylibPainter(pTextures, pFonts);
        pPostEffects ??= new PostEffectPass();

        int width = pWindow.Width, height = pWindow.Height;
        pScene.Collect(anEngine.Scene, anEngine.RenderSettings.Shadows);
        var lighting = SceneLighting.From(pScene.Light, anEngine.RenderSettings);

        RenderStats.BeginFrame();
        BeginDrawing();
        if (pScene.Cameras.Count == 0 || !pScene.Cameras[0].ClearColor) ClearBackground(Raylib_cs.Color.Black);
        bool first = true;
        foreach (var camera in pScene.Cameras)
        {
            DrawCamera(camera, lighting, width, height, first, anEngine.RenderSettings.PostEffects);
            first = false;
        }

        pPainter.BeginFrame(width, height);
        foreach (var drawer in pScene.Drawers) anEngine.DrawInterface(drawer, pPainter);
        pPainter.EndFrame();

        if (pScreenshotPath != null) SaveScreenshot(pScreenshotPath);
        pScreenshotPath = null;
        EndDrawing();
        pMeshes.EndFrame();
        pTextures.EndFrame();
    }

    void DrawCamera(Camera aCamera, in SceneLighting aLighting, int aWidth, int aHeight, bool aFirst, bool aPostEffects)
    {
        var stack = aPostEffects ? aCamera.GetComponent<PostProcessStack>() : null;
        if (stack is { Enabled: false }) stack = null;
        bool scaled = aCamera.RenderScale < 1f;
        bool offScreen = scaled || stack != null;
        int width = aWidth, height = aHeight;
        if (scaled)
        {
            float scale = Math.Max(aCamera.RenderScale, 0.05f);
            width = Math.Max(1, (int)(aWidth * scale));
            height = Math.Max(1, (int)(aHeight * scale));
        }
        if (offScreen) pScaled.Begin(width, height);
        // A camera that keeps the colours below still starts with fresh depth, so it draws over them.
        if (aCamera.ClearColor || offScreen) ClearBackground(RaylibConvert.ToRaylib(aCamera.ClearColor ? aCamera.BackgroundColor : Color.Clear));
        else if (!aFirst) GlNative.ClearDepth();
        pPass!.Draw(aCamera, pScene, aLighting, width, height);
        if (!offScreen) return;
        pScaled.End();
        if (stack != null) pPostEffects!.Draw(pScaled, stack, aWidth, aHeight);
        else pScaled.Stretch(aWidth, aHeight);
    }

    static void SaveScreenshot(string aPath)
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        bool saved = ExportImage(image, aPath);
        UnloadImage(image);
        EngineConsole.Write(saved ? LogLevel.Info : LogLevel.Error, saved ? $"Screenshot saved to {aPath}" : $"{aPath}: the screenshot could not be written.");
    }

    public void Dispose()
    {
        if (pPass == null) return;
        pPass.Dispose();
        pFonts?.Dispose();
        pPostEffects?.Dispose();
        pScaled.Dispose();
        pMeshes.Dispose();
        pTextures.Dispose();
        pPass = null;
    }
}
