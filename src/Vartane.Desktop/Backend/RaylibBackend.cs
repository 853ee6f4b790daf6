using Vartane.Platform;

namespace Vartane.Desktop;

/// <summary>The desktop machine through raylib: window, drawing, devices, settings file and host.</summary>
public sealed class RaylibBackend : IBackend, IDisposable
{
    const string SETTINGS_FILE = "settings.json";

    readonly RaylibWindow pWindow;
    readonly RaylibRenderer pRenderer;

    public RaylibBackend()
    {
        Storage = new FileKeyValueStorage(Path.Combine(FileKeyValueStorage.DefaultFolder(), SETTINGS_FILE));
        pWindow = new RaylibWindow(Storage);
        pRenderer = new RaylibRenderer(pWindow);
    }

    public IWindow Window => pWindow;
    public IRenderer Renderer => pRenderer;
    public RaylibRenderer RaylibRenderer => pRenderer;
    public RaylibWindow RaylibWindow => pWindow;
    public IInputDevice Input { get; } = new RaylibInput();
    public IKeyValueStorage Storage { get; }
    public IHost Host { get; } = new DesktopHost();

    /// <summary>True once the user asked the window to close.</summary>
    public bool CloseRequested => pWindow.CloseRequested;

    /// <summary>Opens the window; multisampling is fixed from here on.</summary>
    public void OpenWindow(bool anAntiAliasing)
    {
        pWindow.Open(anAntiAliasing);
        GamepadMappings.Apply(FileKeyValueStorage.DefaultFolder(), Environment.GetEnvironmentVariable);
    }

    public void Dispose()
    {
        pRenderer.Dispose();
        pWindow.Dispose();
    }
}
