using Vartane.Platform;

namespace Vartane.Bot;

/// <summary>
/// The keys the bot presses on the screens around a fight (menu, intro, results), merged into what the machine's own
/// devices report, so the game sees them exactly as a player's.
/// </summary>
public sealed class BotKeyboard : IInputDevice
{
    // Long enough for the slowest frame to see the key down, and the release after it.
    const float TAP_HOLD = 0.1f;

    readonly IInputDevice pDevices;
    readonly Dictionary<Key, float> pHeld = new();
    readonly List<Key> pReleased = new();

    public BotKeyboard(IInputDevice aDevices) { pDevices = aDevices; }

    public void Poll(InputSnapshot aSnapshot)
    {
        pDevices.Poll(aSnapshot);
        foreach (var key in pHeld.Keys) aSnapshot.KeysDown.Add(key);
    }

    /// <summary>Presses the key now; it is let go after a short hold.</summary>
    public void Tap(Key aKey) => pHeld[aKey] = TAP_HOLD;

    public void LetGo() => pHeld.Clear();

    /// <summary>Lets go of each tapped key whose hold has run out.</summary>
    public void Step(float aRealDeltaTime)
    {
        pReleased.Clear();
        foreach (var key in pHeld.Keys) pReleased.Add(key);
        foreach (var key in pReleased)
        {
            float left = pHeld[key] - aRealDeltaTime;
            if (left > 0f) pHeld[key] = left;
            else pHeld.Remove(key);
        }
    }
}

/// <summary>A backend whose input also carries the bot's keys; everything else is the machine's own.</summary>
sealed class BotBackend : IBackend
{
    readonly IBackend pMachine;

    public BotBackend(IBackend aMachine, BotKeyboard aKeyboard)
    {
        pMachine = aMachine;
        Input = aKeyboard;
        Window = new BotWindow(aMachine.Window);
    }

    public IWindow Window { get; }
    public IRenderer Renderer => pMachine.Renderer;
    public IInputDevice Input { get; }
    public IKeyValueStorage Storage => pMachine.Storage;
    public IHost Host => pMachine.Host;
}

/// <summary>The machine's window, always with focus: the bot plays on while the player looks at another window.</summary>
sealed class BotWindow(IWindow aMachine) : IWindow
{
    public int Width => aMachine.Width;
    public int Height => aMachine.Height;
    public bool IsFullScreen => aMachine.IsFullScreen;
    public bool HasFocus => true;
    public void ToggleFullScreen() => aMachine.ToggleFullScreen();
    public bool CursorVisible { get => aMachine.CursorVisible; set => aMachine.CursorVisible = value; }
    public void SetTargetFrameRate(int aFramesPerSecond) => aMachine.SetTargetFrameRate(aFramesPerSecond);
}
