using Vartane.Platform;
using static Raylib_cs.Raylib;

namespace Vartane.Desktop;

/// <summary>
/// Draws a frame: the scene through every active camera in depth order, each with its post effects, then the interface
/// drawers. GPU resources are made on the first frame, once the window exists.
/// The game's shadows are content (blob shadows): <see cref="RenderSettings.Shadows"/> only leaves them out.
/// </summary>
public sealed partial class RaylibRenderer : IRenderer, IViewCapture, IDisposable
{
    readonly RaylibWindow pWindow;
    readonly SceneGather pScene = new();
    readonly GpuMeshCache pMeshes = new();
    readonly GpuTextureCache pTextures = new();
    readonly ScaledTarget pScaled = new();
    // The interface's sprites (512x1024), two of its font sizes (512x256, 512x512) and the shapes' white, side by side.
    readonly TextureAtlas pInterfaceAtlas = new(1560, 1030, aPremultiplied: false);
    ScenePass? pPass;
    FontSet? pFonts;
    RaylibPainter? pPainter;
    PostEffectPass? pPostEffects;
    string? pScreenshotPath;
    bool pShadersWarm;
    readonly List<Node> pToWarm = new();

    internal RaylibRenderer(RaylibWindow aWindow) { pWindow = aWindow; }

    public void Warm(Node aTree) => pToWarm.Add(aTree);

    /// <summary>Saves the next frame as a PNG, taken just before it is shown.</summary>
    public void RequestScreenshot(string aPath) => pScreenshotPath = aPath;

    public void Render(Engine anEngine)
    {
        if (!pWindow.IsOpen) return;
        pPass ??= new ScenePass(pMeshes, pTextures);
        pFonts ??= new FontSet(pInterfaceAtlas);
        pPainter ??= new RaylibPainter(pTextures, pInterfaceAtlas, pFonts);
        pPostEffects ??= new PostEffectPass();

        int width = pWindow.Width, height = pWindow.Height;
        pScene.Collect(anEngine.Scene, anEngine.RenderSettings.Shadows);
        var lighting = SceneLighting.From(pScene.Light, anEngine.RenderSettings);

        RenderStats.BeginFrame();
        BeginDrawing();
        if (pToWarm.Count > 0) WarmTrees(anEngine.RenderSettings.PostEffects, width, height);
        if (pScene.Cameras.Count == 0 || !pScene.Cameras[0].ClearColor) ClearBackground(Raylib_cs.Color.Black);
        bool first = true;
        var cameras = pScene.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            if (IsBackdrop(i, anEngine.RenderSettings.PostEffects)) continue;
            var backdrop = i > 0 && IsBackdrop(i - 1, anEngine.RenderSettings.PostEffects) ? cameras[i - 1] : null;
            DrawCamera(cameras[i], backdrop, lighting, width, height, first, anEngine.RenderSettings.PostEffects);
            first = false;
        }

        pPainter.BeginFrame(anEngine.Window.Width, anEngine.Window.Height, width, height);
        if (!Diagnostics.DrawWithout.Interface) foreach (var drawer in pScene.Drawers) anEngine.DrawInterface(drawer, pPainter);
        pPainter.EndFrame();
        CaptureRequested(anEngine, lighting);

        if (pScreenshotPath != null) SaveScreenshot(pScreenshotPath);
        pScreenshotPath = null;
        EndDrawing();
        pMeshes.EndFrame();
        pTextures.EndFrame();
    }

    /// <summary>
    /// Before anything of the frame is drawn, so the frame's clear wipes it: with the first trees, start-up's garbage
    /// goes back to the system (before the uploads and the shaders' code add to the memory, and the process peaks) and
    /// every scene shader variant is drawn; then the trees waiting to be warmed, drawn into what play draws them into
    /// (with post effects the window-sized image off screen, which is made here once, and the effects' pass over the
    /// window; else the window).
    /// </summary>
    void WarmTrees(bool aPostEffects, int aWidth, int aHeight)
    {
        if (!pShadersWarm)
        {
            GarbageReturn.Now();
            pPass!.WarmUp();
        }
        pShadersWarm = true;
        if (aPostEffects) pScaled.Begin(aWidth, aHeight, aStretched: false);
        foreach (var tree in pToWarm) pPass!.Warm(tree);
        pToWarm.Clear();
        if (!aPostEffects) return;
        pScaled.End();
        pPostEffects!.Draw(pScaled, sWarmStack, aWidth, aHeight);
    }

    // Every effect the window's pass can carry.
    static readonly PostProcessStack sWarmStack = new() { ColorLookup = true, Bloom = true, ChromaticAberration = true, FilmGrain = true };

    /// <summary>
    /// A camera whose picture the next one draws over (that one clears only depth: the sky behind the arena) is its
    /// backdrop: drawn with it, after its opaque surfaces and on the far plane, the backdrop fills only what they left
    /// empty instead of the whole view (each full-screen layer is a large share of a software-rendered frame), and it
    /// lands in the same image when that camera draws off screen. Not for a camera with post effects, a smaller image
    /// of its own, or particles.
    /// </summary>
    bool IsBackdrop(int anIndex, bool aPostEffects)
    {
        var cameras = pScene.Cameras;
        if (anIndex + 1 >= cameras.Count || cameras[anIndex + 1].ClearColor) return false;
        var camera = cameras[anIndex];
        return camera.RenderScale >= 1f && (!aPostEffects || camera.GetComponent<PostProcessStack>() is not { Enabled: true })
            && !ScenePass.SeesParticles(camera, pScene);
    }

    void DrawCamera(Camera aCamera, Camera? aBackdrop, in SceneLighting aLighting, int aWidth, int aHeight, bool aFirst, bool aPostEffects)
    {
        var stack = aPostEffects && !Diagnostics.DrawWithout.Post ? aCamera.GetComponent<PostProcessStack>() : null;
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
        if (offScreen) pScaled.Begin(width, height, scaled);
        // A camera that keeps the colours below still starts with fresh depth, so it draws over them.
        var clears = aBackdrop ?? aCamera;
        if (clears.ClearColor || offScreen) ClearBackground(RaylibConvert.ToRaylib(clears.ClearColor ? clears.BackgroundColor : Color.Clear));
        else if (!aFirst) GlNative.ClearDepth();
        pPass!.Draw(aCamera, pScene, aLighting, width, height, aBackdrop);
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
        pInterfaceAtlas.Dispose();
        pPostEffects?.Dispose();
        pScaled.Dispose();
        pMeshes.Dispose();
        pTextures.Dispose();
        pPass = null;
    }
}
