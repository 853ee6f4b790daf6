using System.Numerics;
using Vartane.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vartane.Desktop;

/// <summary>
/// The one raylib window: resizable, Escape left to the game, optional 4x multisampling, synchronised to the display
/// with the game's frame cap on top. It opens where the player left it (<see cref="WindowPlacement"/>) and remembers
/// its place, size and full screen when they change and when it closes.
/// </summary>
public sealed class RaylibWindow : IWindow, IDisposable
{
    const int WIDTH = 1280;
    const int HEIGHT = 720;
    const string TITLE = "Vartane";

    readonly IKeyValueStorage pStorage;
    WindowPlacement pWindowed = new(0, 0, WIDTH, HEIGHT, false);
    int pTargetFrameRate = 60;
    bool pCursorVisible = true;

    public RaylibWindow(IKeyValueStorage aStorage) { pStorage = aStorage; }

    public bool IsOpen { get; private set; }
    /// <summary>The frame cap off whatever the game asks ("--uncapped"), to measure how fast it draws.</summary>
    public bool Uncapped { get; set; }
    /// <summary>A size asked for on the command line ("--window-size"): it wins over the remembered one, windowed.</summary>
    public (int Width, int Height)? RequestedSize { get; set; }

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
        pRestore();
    }

    void pRestore()
    {
        var monitors = pMonitors();
        var saved = WindowPlacement.Parse(pStorage.GetString(WindowPlacement.STORAGE_KEY, ""), out var error);
        if (error != null && pStorage.HasKey(WindowPlacement.STORAGE_KEY))
            EngineConsole.Write(LogLevel.Warning, $"Stored window (\"{WindowPlacement.STORAGE_KEY}\"): {error}; the window opens centred.");
        var placement = saved ?? new WindowPlacement(0, 0, WIDTH, HEIGHT, false).CentredOn(monitors.Count > 0 ? monitors[0] : new MonitorArea(0, 0, WIDTH, HEIGHT));
        if (RequestedSize is var (width, height))
            placement = (placement with { Width = width, Height = height, FullScreen = false }).CentredOn(monitors.Count > 0 ? monitors[0] : new MonitorArea(0, 0, width, height));
        placement = placement.OnMonitors(monitors);
        pWindowed = placement with { FullScreen = false };
        SetWindowSize(placement.Width, placement.Height);
        SetWindowPosition(placement.X, placement.Y);
        if (placement.FullScreen) ToggleFullScreen();
    }

    static List<MonitorArea> pMonitors()
    {
        var monitors = new List<MonitorArea>();
        for (int i = 0; i < GetMonitorCount(); i++)
        {
            Vector2 at = GetMonitorPosition(i);
            monitors.Add(new MonitorArea((int)at.X, (int)at.Y, GetMonitorWidth(i), GetMonitorHeight(i)));
        }
        return monitors;
    }

    public bool CloseRequested => WindowShouldClose();

    // The render size, not the screen size: it is current right after a full-screen switch.
    public int Width => GetRenderWidth();
    public int Height => GetRenderHeight();
    public bool IsFullScreen => IsWindowFullscreen();
    public bool HasFocus => IsWindowFocused();

    public bool CursorVisible
    {
        get => pCursorVisible;
        set
        {
            if (value == pCursorVisible) return;
            pCursorVisible = value;
            if (value) ShowCursor();
            else HideCursor();
        }
    }

    public void ToggleFullScreen()
    {
        if (IsWindowFullscreen())
        {
            ToggleFullscreen();
            SetWindowSize(pWindowed.Width, pWindowed.Height);
            SetWindowPosition(pWindowed.X, pWindowed.Y);
        }
        else
        {
            pWindowed = pCurrentWindowed();
            // raylib enters full screen at the window's current size: make that the monitor's own.
            int monitor = GetCurrentMonitor();
            SetWindowSize(GetMonitorWidth(monitor), GetMonitorHeight(monitor));
            ToggleFullscreen();
        }
        Remember();
    }

    static WindowPlacement pCurrentWindowed()
    {
        Vector2 at = GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, GetScreenWidth(), GetScreenHeight(), false);
    }

    /// <summary>Stores the windowed place and size (the current ones unless full screen) and whether it is full screen.</summary>
    public void Remember()
    {
        if (!IsOpen) return;
        bool full = IsWindowFullscreen();
        if (!full) pWindowed = pCurrentWindowed();
        pStorage.SetString(WindowPlacement.STORAGE_KEY, (pWindowed with { FullScreen = full }).Format());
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
        Remember();
        IsOpen = false;
        CloseWindow();
    }
}
