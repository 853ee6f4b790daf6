using Vartane.Platform;

namespace Vartane.Replay;

/// <summary>
/// Plays a recording back: the program's start-up runs on its own frames with the input of the frame before the game,
/// until the game scene opens on what the recording says it began on; from there each frame's time and input come from
/// the recording. The stored settings are the recorded ones in memory (playback writes no progress, trophies or
/// highscore), and at each recorded print the state is compared; the first that differs stops playback, naming the
/// frame and the field.
/// </summary>
public sealed class ReplayPlayer : IEngineSystem, IInputDevice
{
    /// <summary>The frame time of start-up before the game, which nothing of the game depends on.</summary>
    const float START_UP_FRAME = 1f / 60f;
    /// <summary>Start-up reaches the game scene within seconds; a minute of it means it never will.</summary>
    const int START_UP_LIMIT = 60 * 60;

    readonly ReplayReader pReader;
    readonly ReplayFrames.Last pLast = new();
    StateHash? pExpected;
    bool pInTheGame;
    int pStartUpFrames;

    ReplayPlayer(string aPath, ReplayHeader aHeader, ReplayReader aReader)
    {
        Path = aPath;
        Header = aHeader;
        pReader = aReader;
        ReplayFrames.Read(new ReplayReader(aHeader.FrameBefore), pLast);
    }

    /// <exception cref="ArgumentException">Not a recording, a damaged one, or one from another build.</exception>
    public static ReplayPlayer Open(string aPath)
    {
        var (header, frames) = ReplayFile.Read(aPath);
        try
        {
            return new ReplayPlayer(aPath, header, frames);
        }
        catch (InvalidDataException e)
        {
            throw new ArgumentException($"{aPath}: a damaged recording, its frame before the game unreadable ({e.Message}).");
        }
    }

    public string Path { get; }
    public ReplayHeader Header { get; }
    /// <summary>Frames played so far.</summary>
    public long Frame { get; private set; }
    /// <summary>Recorded prints found the same so far.</summary>
    public int Matched { get; private set; }
    /// <summary>Where play parted from the recording; null while it holds.</summary>
    public string? Parting { get; private set; }
    public bool Ended => Parting != null || (pInTheGame && (Frame >= Header.Frames || pReader.AtEnd));
    /// <summary>Still in start-up or the menu before the game's intro: the window may run these frames without drawing them.</summary>
    public bool BeforeTheGame => !pInTheGame || Frame < Header.GameFrame;

    /// <summary>Whether this frame is drawn: the window plays faster than it draws by leaving some frames undrawn.</summary>
    public bool Drawing { get; set; } = true;

    /// <summary>The machine's backend with the recording's input, focus, window size and stored settings in place of its own.</summary>
    public IBackend Wrap(IBackend aMachine)
    {
        var storage = new MemoryKeyValueStorage();
        // The machine's sound levels change nothing in play: the playback sounds as the one watching has set it.
        if (aMachine.Storage.HasKey(Audio.SoundLevels.STORAGE_KEY))
            storage.SetString(Audio.SoundLevels.STORAGE_KEY, aMachine.Storage.GetString(Audio.SoundLevels.STORAGE_KEY));
        foreach (var (key, value) in Header.Stored) storage.SetString(key, value);
        return new PlaybackBackend(aMachine, this, storage);
    }

    /// <summary>The game scene opens: from here the game runs on the recording, over what it began on.</summary>
    public void BeginGame(Engine anEngine)
    {
        if (pInTheGame) return;
        pInTheGame = true;
        anEngine.Time.Set(Header.Clock);
        bool trophies = Header.Opening == "Trophies";
        WatchBestRun.comingBack = trophies ? WatchBestRun.From.Trophies : null;
        State.Data.scene = trophies ? "Menu" : Header.Opening;
        State.GameData.openingFilmSeen = Header.FilmSeen;
    }

    /// <summary>Reads the next frame; returns its frame time, or null at the end or once play has parted.</summary>
    public float? Next()
    {
        if (Ended) return null;
        if (!pInTheGame)
        {
            if (++pStartUpFrames <= START_UP_LIMIT) return START_UP_FRAME;
            Parting = $"{Path}: start-up never opened the game scene.";
            return null;
        }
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

        // The recorded window's, so the interface is laid out as it was and the pointer lands on the same buttons.
        public int Width => aPlayer.pLast.Width;
        public int Height => aPlayer.pLast.Height;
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
