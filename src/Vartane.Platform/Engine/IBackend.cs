namespace Vartane.Platform;

/// <summary>The seams between the engine and a machine: window, drawing, input, storage and the host. Sound joins through its own device.</summary>
public interface IBackend
{
    IWindow Window { get; }
    IRenderer Renderer { get; }
    IInputDevice Input { get; }
    IKeyValueStorage Storage { get; }
    IHost Host { get; }
}

public interface IWindow
{
    int Width { get; }
    int Height { get; }
    bool IsFullScreen { get; }
    bool HasFocus { get; }
    /// <summary>Leaves full screen for the window as it was, or enters it at the monitor's own resolution.</summary>
    void ToggleFullScreen();
    /// <summary>Whether the pointer is drawn over the window.</summary>
    bool CursorVisible { get; set; }
    /// <summary>-1 lets the platform pace frames.</summary>
    void SetTargetFrameRate(int aFramesPerSecond);
}

public interface IRenderer
{
    /// <summary>Draws the engine's scene through its cameras, then the interface above it.</summary>
    void Render(Engine anEngine);

    /// <summary>
    /// Makes ready, in the next frame, what drawing this detached tree will need (its meshes and textures on the device,
    /// each surface's shader in the state it draws in), so its first drawn frame does no such work; nothing of it shows.
    /// </summary>
    void Warm(Node aTree) { }
}

/// <summary>What the host system offers: links, system facts and its platform name.</summary>
public interface IHost
{
    /// <summary>"PC" on desktop; the game's mobile and browser checks compare against this.</summary>
    string PlatformName { get; }
    /// <summary>The address of the page hosting the game; empty outside a browser.</summary>
    string PageAddress => "";
    /// <summary>False when the address could not be handed to a browser (none on the machine, or not a web address).</summary>
    bool OpenUrl(string anAddress);
    IReadOnlyList<(string Label, string Value)> SystemInfo();
}
