using System.Numerics;

namespace Vartane.Platform;

/// <summary>
/// A backend without window or devices: the caller steps frames with a chosen frame time and scripts keys and the mouse.
/// Tests and benchmarks run the whole game on it.
/// </summary>
public sealed class HeadlessBackend : IBackend, IWindow, IRenderer, IViewCapture, IInputDevice, IHost
{
    readonly InputSnapshot pInput = new();

    public HeadlessBackend(IKeyValueStorage? aStorage = null) { Storage = aStorage ?? new MemoryKeyValueStorage(); }

    public IWindow Window => this;
    public IRenderer Renderer => this;
    public IInputDevice Input => this;
    public IKeyValueStorage Storage { get; }
    public IHost Host => this;

    // window
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool IsFullScreen { get; private set; }
    public bool HasFocus { get; set; } = true;
    public int TargetFrameRate { get; private set; } = -1;
    public void ToggleFullScreen() => IsFullScreen = !IsFullScreen;
    public bool CursorVisible { get; set; } = true;
    public void SetTargetFrameRate(int aFramesPerSecond) => TargetFrameRate = aFramesPerSecond;

    // drawing
    public int FramesRendered { get; private set; }
    /// <summary>Called with the engine at the drawing step of each frame, for tests that look at what would be drawn.</summary>
    public Action<Engine>? OnRender { get; set; }
    /// <summary>Called with each tree the game asks to have warmed, for tests of what loading prepares.</summary>
    public Action<Node>? OnWarm { get; set; }
    public void Warm(Node aTree) => OnWarm?.Invoke(aTree);
    public void Render(Engine anEngine)
    {
        FramesRendered++;
        OnRender?.Invoke(anEngine);
        foreach (var (width, height, path) in pCaptures)
        {
            // As the desktop renderer does: a file that cannot be written is said, and the frame goes on.
            try
            {
                File.WriteAllBytes(path, PLACEHOLDER_PNG);
                Captures.Add((width, height, path));
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                EngineConsole.Write(LogLevel.Error, $"{path}: the screen capture could not be written.");
            }
        }
        pCaptures.Clear();
    }

    // No pixels without a window: a capture writes a one-pixel black PNG, so names and folders behave as on the desktop.
    static readonly byte[] PLACEHOLDER_PNG = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAIAAACQd1PeAAAADElEQVR4nGNgYGAAAAAEAAH2FzhVAAAAAElFTkSuQmCC");
    readonly List<(int Width, int Height, string Path)> pCaptures = new();
    /// <summary>Every capture written so far, with the size it was asked for.</summary>
    public List<(int Width, int Height, string Path)> Captures { get; } = new();
    public void RequestCapture(int aWidth, int aHeight, string aPath) => pCaptures.Add((aWidth, aHeight, aPath));

    // scripted input
    public void Press(Key aKey) => pInput.KeysDown.Add(aKey);
    public void Release(Key aKey) => pInput.KeysDown.Remove(aKey);
    public void SetMouseButton(int aButton, bool aDown) => pInput.MouseButtons[aButton] = aDown;
    public void SetMousePosition(Vector2 aPosition) => pInput.MousePosition = aPosition;
    public InputSnapshot Devices => pInput;
    public void Poll(InputSnapshot aSnapshot) => pInput.CopyTo(aSnapshot);

    // host
    public string PlatformName { get; set; } = "PC";
    public List<string> OpenedUrls { get; } = new();
    /// <summary>False plays a machine without a browser.</summary>
    public bool CanOpenUrls { get; set; } = true;
    public bool OpenUrl(string anAddress)
    {
        if (CanOpenUrls) OpenedUrls.Add(anAddress);
        return CanOpenUrls;
    }
    public IReadOnlyList<(string Label, string Value)> SystemInfo() => new[] { ("Device Model", "Headless") };
}
