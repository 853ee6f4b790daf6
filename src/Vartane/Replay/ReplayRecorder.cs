using Vartane.Flow;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;

namespace Vartane.Replay;

/// <summary>
/// Records each game from the opening of its scene: each frame's time, the machine's input the game read, the window's
/// focus and size, and once a second of game time the state's print, over what the game began on
/// (<see cref="GameStart"/>). At the game's results it is kept as the last game (and as the best, when it scored more);
/// a fault in play keeps it as the fault's.
/// </summary>
public sealed class ReplayRecorder : IEngineSystem
{
    /// <summary>The stored settings that change play: the progress (level, equipment) and the controls.</summary>
    static readonly string[] STORED_KEYS = [UserData.SAVE_KEY, ControlSettings.STORAGE_KEY];

    // Cleared at each game's start, keeping its room: it holds the longest game's recording so far, no more (a 21-minute
    // soak game fits in the first 256 KB).
    readonly ReplayWriter pFrames = new(1 << 18);
    readonly ReplayFrames.Last pLast = new();
    readonly RecordingInput pInput;
    readonly IBackend pMachine;
    readonly ReplayKeeper pKeeper;
    ReplayHeader pStart;
    long pFrame;
    long pGameFrame;
    double pNextPrintAt = 1;
    LevelScript.pFlowState pFlow = LevelScript.pFlowState.MENU;
    bool pFaultPending;

    public ReplayRecorder(IBackend aMachine, int aSeed, LaunchOptions anOptions, ReplayKeeper aKeeper)
    {
        pMachine = aMachine;
        pInput = new RecordingInput(aMachine.Input);
        Backend = new RecordingBackend(aMachine, pInput);
        pKeeper = aKeeper;
        pStart = new ReplayHeader(ReplayFile.BuildVersion, aSeed, anOptions.Autoplay, anOptions.Mobile, [], 0, 0, 0, anOptions.Skill);
    }

    /// <summary>The machine's backend with its input read through the recorder; the engine runs on this one.</summary>
    public IBackend Backend { get; }

    /// <summary>The game so far, as a kept recording holds it.</summary>
    public ReplayHeader Header => pStart with { GameFrame = pGameFrame, Score = GameData.player?.score ?? 0, Frames = pFrame };
    public ReadOnlySpan<byte> Frames => pFrames.Written;
    /// <summary>The bytes the frames buffer holds, written or not.</summary>
    public int FramesRoom => pFrames.Room;

    public ReplayKeeper Keeper => pKeeper;

    /// <summary>Set by a press of "Watch best run"; the program swaps this game for the playback at the frame's end.</summary>
    public WatchBestRun.From? WatchAsked { get; set; }

    /// <summary>The run of this fault is kept at the end of the frame; returns where.</summary>
    public static string? KeepForFault()
    {
        var recorder = Engine.HasCurrent ? Engine.Current.GetSystem<ReplayRecorder>() : null;
        if (recorder == null) return null;
        recorder.pFaultPending = true;
        return recorder.pKeeper.FaultPath;
    }

    /// <summary>A game scene opens: the recording starts again, over what this game begins on.</summary>
    public void BeginGame(Engine anEngine)
    {
        var stored = new List<KeyValuePair<string, string>>();
        foreach (var key in STORED_KEYS)
            if (pMachine.Storage.HasKey(key)) stored.Add(new(key, pMachine.Storage.GetString(key)));
        var before = new ReplayWriter(256);
        ReplayFrames.Write(before, new ReplayFrames.Last(), pLast.Delta, pLast.Input, pLast.Focus, anEngine.Window, null);
        pStart = pStart with
        {
            Stored = stored,
            Game = GameStart.Number,
            Clock = anEngine.Time.Read(),
            Opening = WatchBestRun.comingBack == WatchBestRun.From.Trophies ? "Trophies" : Data.scene,
            FilmSeen = GameData.openingFilmSeen,
            FrameBefore = before.Written.ToArray(),
        };
        pFrames.Clear();
        pFrame = 0;
        pGameFrame = 0;
    }

    public void Frame()
    {
        var engine = Engine.Current;
        StateHash? print = null;
        if (engine.Time.Time >= pNextPrintAt)
        {
            print = StateHash.Take();
            pNextPrintAt = Math.Floor(engine.Time.Time) + 1;
        }
        ReplayFrames.Write(pFrames, pLast, engine.Time.UnscaledDeltaTime, pInput.Read, engine.Window.HasFocus, engine.Window, print);
        pFrame++;
        if (pFaultPending)
        {
            pFaultPending = false;
            pKeeper.KeepFault(Header, Frames);
        }
        pWatchTheFlow();
    }

    void pWatchTheFlow()
    {
        var flow = Scripts.levelScript?.flow ?? LevelScript.pFlowState.MENU;
        if (flow == pFlow) return;
        pFlow = flow;
        if (flow == LevelScript.pFlowState.INTRO) pGameFrame = pFrame - 1;
        else if (flow == LevelScript.pFlowState.RESULTS) pKeeper.KeepGame(Header, Frames);
    }

    /// <summary>
    /// The machine's input, copied for the recorder before the bot adds its keys to the same snapshot: playback runs the
    /// bot again, which presses them again.
    /// </summary>
    sealed class RecordingInput(IInputDevice aMachine) : IInputDevice
    {
        public readonly InputSnapshot Read = new();

        public void Poll(InputSnapshot aSnapshot)
        {
            aMachine.Poll(aSnapshot);
            aSnapshot.CopyTo(Read);
        }
    }

    sealed class RecordingBackend(IBackend aMachine, IInputDevice anInput) : IBackend
    {
        public IWindow Window => aMachine.Window;
        public IRenderer Renderer => aMachine.Renderer;
        public IInputDevice Input => anInput;
        public IKeyValueStorage Storage => aMachine.Storage;
        public IHost Host => aMachine.Host;
    }
}
