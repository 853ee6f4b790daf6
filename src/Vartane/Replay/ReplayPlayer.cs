using Vartane.Platform;

namespace Vartane.Replay;

/// <summary>
/// Plays a recording back: each frame's time and input come from it, the stored settings are the recorded ones in
/// memory (playback writes no progress, trophies or highscore), and at each recorded print the state is compared; the
/// first that differs stops playback, naming the frame and the field.
/// </summary>
public sealed class ReplayPlayer : IEngineSystem, IInputDevice
{
    readonly ReplayReader pReader;
    readonly ReplayFrames.Last pLast = new();
    StateHash? pExpected;

    ReplayPlayer(string aPath, ReplayHeader aHeader, ReplayReader aReader)
    {
        Path = aPath;
        Header = aHeader;
        pReader = aReader;
    }

    /// <exception cref="ArgumentException">Not a recording, a damaged one, or one from another build.</exception>
    public static ReplayPlayer Open(string aPath)
    {
        var (header, frames) = ReplayFile.Read(aPath);
        return new ReplayPlayer(aPath, header, frames);
    }

    public string Path { get; }
    public ReplayHeader Header { get; }
    /// <summary>Frames played so far.</summary>
    public long Frame { get; private set; }
    /// <summary>Recorded prints found the same so far.</summary>
    public int Matched { get; private set; }
    /// <summary>Where play parted from the recording; null while it holds.</summary>
    public string? Parting { get; private set; }
    public bool Ended => Parting != null || Frame >= Header.Frames || pReader.AtEnd;
    /// <summary>Still before the kept game: the window may run these frames without drawing them.</summary>
    public bool BeforeTheGame => Frame < Header.GameFrame;

    /// <summary>Whether this frame is drawn: the window plays faster than it draws by leaving some frames undrawn.</summary>
    public bool Drawing { get; set; } = true;

    /// <summary>The machine's backend with the recording's input, focus and stored settings in place of its own.</summary>
    public IBackend Wrap(IBackend aMachine)
    {
        var storage = new MemoryKeyValueStorage();
        foreach (var (key, value) in Header.Stored) storage.SetString(key, value);
        return new PlaybackBackend(aMachine, this, storage);
    }

    /// <summary>Reads the next frame; returns its frame time, or null at the end or once play has parted.</summary>
    public float? Next()
    {
        if (Ended) return null;
        try
        {
            pExpected = ReplayFrames.Read(pReader, pLast);
        }
        catch (InvalidDataException e)
        {
            Parting = $"{Path}: a damaged recording at frame {Frame + 1} ({e.Message}).";
            return null;
        }
        Frame++;
        return pLast.Delta;
    }

    void IInputDevice.Poll(InputSnapshot aSnapshot) => pLast.Input.CopyTo(aSnapshot);

    void IEngineSystem.Frame()
    {
        if (pExpected is not StateHash expected) return;
        pExpected = null;
        int field = StateHash.Take().FirstDifference(expected);
        if (field < 0)
        {
            Matched++;
            return;
        }
        Parting = $"Playback parted from the recording at frame {Frame} (game second {Math.Floor(Engine.Current.Time.Time):0}): "
            + $"the {StateHash.FIELD_NAMES[field]} differed first.";
        EngineConsole.Write(LogLevel.Error, Parting);
    }

    sealed class PlaybackBackend(IBackend aMachine, ReplayPlayer aPlayer, IKeyValueStorage aStorage) : IBackend, IWindow, IRenderer
    {
        public IWindow Window => this;
        public IRenderer Renderer => this;
        public IInputDevice Input => aPlayer;
        public IKeyValueStorage Storage => aStorage;
        public IHost Host => aMachine.Host;

        public int Width => aMachine.Window.Width;
        public int Height => aMachine.Window.Height;
        public bool IsFullScreen => aMachine.Window.IsFullScreen;
        public bool HasFocus => aPlayer.pLast.Focus;
        public void ToggleFullScreen() => aMachine.Window.ToggleFullScreen();
        public bool CursorVisible { get => aMachine.Window.CursorVisible; set => aMachine.Window.CursorVisible = value; }
        public void SetTargetFrameRate(int aFramesPerSecond) => aMachine.Window.SetTargetFrameRate(aFramesPerSecond);

        public void Render(Engine anEngine)
        {
            if (aPlayer.Drawing) aMachine.Renderer.Render(anEngine);
        }

        public void Warm(Node aTree) => aMachine.Renderer.Warm(aTree);
    }
}
