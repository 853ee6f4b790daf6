using Vartane.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vartane.Desktop;

/// <summary>The one raylib window: resizable, Escape left to the game, optional 4x multisampling.</summary>
public sealed class RaylibWindow : IWindow, IDisposable
{
    const int WIDTH = 1280;
    const int HEIGHT = 720;
    const string TITLE = "Vartane";

    int pWindowedWidth = WIDTH;
    int pWindowedHeight = HEIGHT;
    int pTargetFrameRate = 60;

    public bool IsOpen { get; private set; }
    /// <summary>The frame cap off whatever the game asks ("--uncapped"), to measure how fast it draws.</summary>
    public bool Uncapped { get; set; }

    /// <summary>Multisampling can only be chosen before the window exists, so the anti-aliasing switch is read here once.</summary>
    public void Open(bool anAntiAliasing)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (anAntiAliasing) flags |= ConfigFlags.Msaa4xHint;
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(flags);
        InitWindow(WIDTH, HEIGHT, TITLE);
        // An unreachable display leaves raylib without a window, and every later call of it would crash.
        if (!IsWindowReady()) return;
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(Uncapped ? 0 : pTargetFrameRate);
        IsOpen = true;
    }

    public bool CloseRequested => WindowShouldClose();

    // The render size, not the screen size: it is current right after a full-screen switch.
    public int Width => GetRenderWidth();
    public int Height => GetRenderHeight();
    public bool IsFullScreen => IsWindowFullscreen();
    public bool HasFocus => IsWindowFocused();

    public void ToggleFullScreen(int aWidth, int aHeight)
    {
        if (IsWindowFullscreen())
        {
            ToggleFullscreen();
            SetWindowSize(pWindowedWidth, pWindowedHeight);
            return;
        }
        pWindowedWidth = GetScreenWidth();
        pWindowedHeight = GetScreenHeight();
        // raylib enters full screen at the window's current size.
        SetWindowSize(aWidth, aHeight);
        ToggleFullscreen();
    }

    // The game may ask before the window exists; the rate is applied when it opens.
    public void SetTargetFrameRate(int aFramesPerSecond)
    {
        pTargetFrameRate = Math.Max(0, aFramesPerSecond);
        if (IsOpen) SetTargetFPS(Uncapped ? 0 : pTargetFrameRate);
    }

    public void Dispose()
    {
        if (!IsOpen) return;
        IsOpen = false;
        CloseWindow();
    }
}
