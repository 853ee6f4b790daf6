/*
 * Starts the desktop program, runs its frame loop and turns the outcome into an exit code. Main
 * parses the arguments, lets the modes that need no game return early, then builds the engine on a
 * worker while it opens the window. It may load a diagnostic scene over the engine before handing
 * over to Run, which steps the game until a close, a quit, a signal or a frame limit ends it. The
 * RunningGame owns the current engine, which a step may replace, so both methods read it again
 * from there.
 */
using System.Globalization;
using Vartane.Platform;
using Vartane.State;
using static Raylib_cs.Raylib;

namespace Vartane.Desktop;

static class Program
{
    /// <summary>
    /// Exit codes set here: 0 for a normal end, 1 for no display, no window or an ended error page,
    /// 2 for bad arguments, 3 for caught faults when those are asked to fail the run.
    /// </summary>
    static int Main(string[] anArguments)
    {
        // The defaults reach threads that start later, such as the start-up worker, and the
        // Current pair covers this one. Set before parsing, so "0.5" reads as a half even where
        // the system's locale writes a decimal comma.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

        StartupCompilation.Begin();

        DeveloperOptions options;
        LaunchOptions launch;
        Replay.ReplayPlayer? playback;
        // Only ArgumentException becomes a message and code 2; any other exception, for instance
        // from opening the replay, leaves Main.
        try
        {
            options = DeveloperOptions.Parse(anArguments);
            launch = LaunchOptions.Parse(anArguments, Environment.GetEnvironmentVariable);
            playback = launch.Replay != null ? Replay.ReplayPlayer.Open(launch.Replay) : null;
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLineHelp.TEXT);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine(CommandLineHelp.Version());
            return 0;
        }
        // These modes return before the display check and the backend, so exporting sounds works
        // without a display.
        if (options.BareWindow) return Diagnostics.StartupTimer.BareWindow();
        if (options.BareDraw != null) return Diagnostics.BareDraw.Run(options.BareDraw, options.Frames);
        if (options.ExportSounds != null) return Content.Audio.SoundBankExport.Run(options.ExportSounds);
        if (DisplayCheck.Problem() is string noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return 1;
        }

        // Using declarations are disposed in reverse order, so the backend goes last, after the
        // signals and the game that uses it.
        using var backend = new RaylibBackend();
        backend.RaylibWindow.Uncapped = options.Uncapped;
        backend.RaylibWindow.RequestedSize = options.WindowSize;
        bool viewer = options.TestScene || options.StressScene != null || options.ViewModel != null || options.ViewScenery != null || options.ViewTrail;
        // Opened before the window, whose opening sets raylib's own message level after the sound device has quietened it.
        var audio = viewer ? null : new KeptAudioDevice(RaylibAudioDevice.Open(launch.Log));
        // Start-up (configuration, content, saved progress, the first scene) runs on a worker while this thread opens
        // the window, which takes most of a bare window's start; every raylib window and drawing call stays here.
        var creating = Task.Run(() => viewer
            ? new Engine(backend, GameData.CreateLayerTable())
            : VartaneGame.Create(backend, launch, anAudioDevice: audio, aPlayback: playback));
        // Multisampling is fixed when the window is made, before start-up has read which quality level is chosen.
        backend.OpenWindow(viewer || VartaneGame.QUALITY_LEVELS.Any(l => l.AntiAliasing));
        // Waits for the worker and rethrows its own exception, not an AggregateException.
        var engine = creating.GetAwaiter().GetResult();
        using var game = new RunningGame(backend, launch, audio, engine, playback == null ? null : new ReplayWatch(playback));
        if (!backend.RaylibWindow.IsOpen)
        {
            Console.Error.WriteLine("Vartane could not open its window; raylib's messages above say why.");
            return 1;
        }

        if (options.TestScene) Diagnostics.TestScene.Load(engine);
        else if (options.ViewModel != null)
        {
            // A bad model, clip or similar argument shows up only on loading, yet ends with the
            // same code 2 as a parsing error.
            try
            {
                Diagnostics.ModelViewer.Load(engine, options.ViewModel, options.Clip, options.Armour, options.Helmet, options.Time);
            }
            catch (ArgumentException e)
            {
                Console.Error.WriteLine(e.Message);
                return 2;
            }
        }
        else if (options.ViewScenery != null) Diagnostics.SceneryViewer.Load(engine, options);
        else if (options.ViewTrail) Diagnostics.TrailViewer.Load(engine, options);
        else if (options.StressScene != null) Diagnostics.StressScene.Load(engine, options.StressScene == "shared");

        using var closing = new CloseSignals();
        Run(backend, game, options, launch.Log, closing);
        engine = game.Engine;
        if (!viewer) VartaneGame.Close(engine);
        // The error page is a failed run however the window was closed.
        if (engine.Scene.Name == Flow.ErrorScreen.SCENE_NAME) return 1;
        // Reached only when the error page is not showing, so code 1 wins over 3.
        if (options.FailOnFault && engine.FaultCount > 0)
        {
            Console.Error.WriteLine($"{engine.FaultCount} fault(s) caught in play; the first is in the log above.");
            return 3;
        }
        return 0;
    }

    static void Run(RaylibBackend aBackend, RunningGame aGame, DeveloperOptions anOptions, bool aLog, CloseSignals aClosing)
    {
        var meter = new Diagnostics.FrameRateMeter(aLog);
        // Frames of zero or less means no measuring, and as the loop counts from 1, zero sets no
        // limit either.
        var measure = anOptions.Frames > 0 ? new Diagnostics.PlayMeasure(anOptions.Frames) : null;
        var overlay = new Diagnostics.FrameRateOverlay(anOptions.Fps);
        var fight = anOptions.StageFight ? new Diagnostics.FightStager(anOptions.NoGore, anOptions.FightSize, anOptions.Quality, anOptions.FullResolution, anOptions.Stand, anOptions.Drop, anOptions.Blood) : null;
        var intro = anOptions.StageIntro ? new Diagnostics.IntroStager() : null;
        // Outside a staged fight (which holds it when it stages), the menu's resolution is held once its scene is on.
        bool holdResolution = anOptions.FullResolution && fight == null;
        for (int frame = 1; !aBackend.CloseRequested && !aGame.Engine.QuitRequested && !aClosing.Requested; frame++)
        {
            // Asked for before the last frame's step, because the loop breaks after it: with
            // Frames = 3, at the start of the third pass.
            if (anOptions.ScreenshotPath != null && frame == anOptions.Frames) aBackend.RaylibRenderer.RequestScreenshot(anOptions.ScreenshotPath);
            // Read before the step, so what depends on it waits until a whole step has run with
            // that scene already on.
            bool inGameScene = aGame.Engine.Scene.Name == Flow.GameScene.SCENE_NAME;
            // Steady frames advance the game by a fixed sixtieth of a second, so 60 frames make
            // one game second however long they take.
            aGame.Step(anOptions.SteadyFrames ? 1f / 60f : Replay.ReplayFrames.Rounded(GetFrameTime()));
            // After the step, which may have swapped the game for a recording's playback or back.
            var engine = aGame.Engine;
            if (holdResolution && inGameScene)
            {
                Diagnostics.FullResolution.Hold(engine);
                holdResolution = false;
            }
            fight?.Step(engine);
            intro?.Step(engine);
            overlay.Step(engine);
            meter.Tick(engine);
            measure?.Tick(frame);
            if (anOptions.MeasureStartup && inGameScene)
            {
                Diagnostics.StartupTimer.Report("menu");
                break;
            }
            if (frame == anOptions.Frames) break;
        }
        if (measure == null) return;
        EngineConsole.Write(LogLevel.Info, meter.Summary());
        Console.WriteLine(measure.Summary(Diagnostics.FrameRateMeter.RenderScales(aGame.Engine)));
    }
}
