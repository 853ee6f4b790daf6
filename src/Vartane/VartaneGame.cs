using System.Globalization;
using Vartane.Bot;
using Vartane.Content;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.Replay;
using Vartane.State;

namespace Vartane;

/// <summary>The composition root: one engine with the game's layers, content, quality levels and scenes, started in "StartUp".</summary>
public static class VartaneGame
{
    /// <summary>
    /// Known before start-up, so the window can open while start-up reads the saved choice among them.
    /// No multisampling even at the top level: on software OpenGL it halves the frame rate and slows the window's opening.
    /// Blob shadows stay at the low level: a few small quads, and without them the fighters float over the sand.
    /// </summary>
    public static readonly IReadOnlyList<QualityLevel> QUALITY_LEVELS =
    [
        new(Options.LOW_QUALITY, AntiAliasing: false, PostEffects: false, Shadows: true),
        new(Options.HIGH_QUALITY, AntiAliasing: false, PostEffects: true, Shadows: true),
    ];

    /// <param name="aPatchContent">Lets tests replace shipped assets (a broken configuration text, say).</param>
    /// <param name="anAudioDevice">Where the sound goes; none gives a silent device.</param>
    /// <param name="aPlayback">A recording to play back: its options, seed, stored settings and input replace the machine's.</param>
    public static Engine Create(IBackend aBackend, LaunchOptions anOptions, Action<AssetStore>? aPatchContent = null, IAudioDevice? anAudioDevice = null,
        ReplayPlayer? aPlayback = null)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        GameData.enableLogging = anOptions.Log;
        Tools.Debug.verboseLogging = anOptions.LogDebug;
        if (aPlayback != null)
            anOptions = anOptions with { Autoplay = aPlayback.Header.Autoplay, Mobile = aPlayback.Header.Mobile, Seed = aPlayback.Header.Seed, Skill = aPlayback.Header.Skill };
        // Seeded afresh from the seed it holds when none is asked for, so the recording can name the seed.
        int seed = anOptions.Seed ?? GameRandom.CurrentSeed;
        GameRandom.Seed(seed);
        GameStart.NewRun(seed, (aPlayback?.Header.Game ?? 1) - 1);

        var recorder = aPlayback == null && anOptions.Record ? new ReplayRecorder(aBackend, seed, anOptions, new ReplayKeeper(ReplayKeeper.DefaultFolder())) : null;
        var machine = aPlayback?.Wrap(aBackend) ?? recorder?.Backend ?? aBackend;
        var autoplay = anOptions.Autoplay ? new Autoplay(machine, anOptions.Skill) : null;
        var engine = new Engine(autoplay?.Backend ?? machine, GameData.CreateLayerTable());
        if (autoplay != null) engine.AddSystem(autoplay);
        if (aPlayback != null) engine.AddSystem(aPlayback);
        if (recorder != null) engine.AddSystem(recorder);
        if (anOptions.LogDebug) engine.UnhandledMessage = Tools.UnhandledMessages.LogOnce();
        engine.AddSystem(new AudioSystem(engine, anAudioDevice ?? new SilentAudioDevice()));
        ContentRegistry.RegisterAll(engine.Assets);
        FadePrefab.Register(engine.Assets);
        aPatchContent?.Invoke(engine.Assets);
        engine.Quality.Levels.AddRange(QUALITY_LEVELS);
        GameScenes.Register(engine, anOptions);
        // Off the critical path: the interface atlas, the scenery and the physics engine's first-step compilation.
        engine.Assets.Prepare(InterfaceAtlas.PATH);
        foreach (var path in Content.Models.ArenaContent.Paths) engine.Assets.Prepare(path);
        Task.Run(PhysicsWorld.WarmUp);
        RunGuarded(engine, StartUpCode.OBJECT_NAME, static (e, aName) => e.LoadSceneNow(aName));
        return engine;
    }

    /// <summary>
    /// One frame. Before the game scene a failure stops on the error screen instead of closing the window; in the game
    /// scene a failing step is logged and skipped (<see cref="Engine.FaultCount"/> counts them) and play goes on.
    /// </summary>
    public static void RunFrame(Engine anEngine, float aRealDelta)
    {
        RunGuarded(anEngine, aRealDelta, static (e, aDelta) => e.RunFrame(aDelta));
        if (anEngine.Scene.Name == GameScene.SCENE_NAME) PlayFaults.CatchFrom(anEngine);
    }

    /// <summary>
    /// The window is closing (its close button, a signal to end): the run in play counts as ended and the progress is
    /// written. Nothing here may keep the program from closing.
    /// </summary>
    public static void Close(Engine anEngine)
    {
        try
        {
            if (Scripts.levelScript != null) Scripts.levelScript.RecordRun();
            else UserData.SaveNow();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Vartane: the progress could not be saved on closing. {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>Ends this game so that another can run in the process: its progress written, its engine gone, the game's static state forgotten.</summary>
    public static void End(Engine anEngine)
    {
        Close(anEngine);
        anEngine.Dispose();
        StaticState.Reset();
    }

    // The step takes its argument rather than capturing it, so a frame makes no closure.
    static void RunGuarded<T>(Engine anEngine, T anArgument, Action<Engine, T> aStep)
    {
        try
        {
            aStep(anEngine, anArgument);
        }
        catch (Exception e) when (anEngine.Scene.Name != ErrorScreen.SCENE_NAME)
        {
            ErrorScreen.Show(anEngine, e);
        }
    }
}
