using System.Globalization;
using Vartane.Platform;
using static Raylib_cs.Raylib;

namespace Vartane.Desktop;

static class Program
{
    static int Main(string[] anArguments)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

        DeveloperOptions options;
        try
        {
            options = DeveloperOptions.Parse(anArguments);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }

        using var backend = new RaylibBackend();
        using var engine = new Engine(backend, Layers());
        backend.OpenWindow(engine.RenderSettings);

        if (options.TestScene) Diagnostics.TestScene.Load(engine);
        else if (options.ViewModel != null) Diagnostics.ModelViewer.Load(engine, options.ViewModel, options.Clip, options.Armour);
        else if (options.StressScene != null) Diagnostics.StressScene.Load(engine, options.StressScene == "shared");
        // The game's start-up goes here (one call), once the game provides it.

        Run(backend, engine, options);
        return 0;
    }

    // Until the game's composition root owns it.
    static LayerTable Layers() =>
        new("Default", "Interface", "Skybox", "Player", "Enemy", "Crate", "InvisibleWall", "Gib", "EnemyDead");

    static void Run(RaylibBackend aBackend, Engine anEngine, DeveloperOptions anOptions)
    {
        var meter = new Diagnostics.FrameRateMeter();
        for (int frame = 1; !aBackend.CloseRequested && !anEngine.QuitRequested; frame++)
        {
            if (anOptions.ScreenshotPath != null && frame == anOptions.Frames) aBackend.RaylibRenderer.RequestScreenshot(anOptions.ScreenshotPath);
            anEngine.RunFrame(GetFrameTime());
            meter.Tick();
            if (frame == anOptions.Frames) break;
        }
        if (anOptions.Frames > 0) EngineConsole.Write(LogLevel.Info, meter.Summary());
    }
}
