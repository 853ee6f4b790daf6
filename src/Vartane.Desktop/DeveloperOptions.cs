using System.Globalization;

namespace Vartane.Desktop;

/// <summary>
/// Developer flags: "--test-scene" shows the renderer's check scene, "--stress-scene unique|shared" a field of 300 meshes,
/// "--screenshot PATH --frames N" saves frame N and quits, "--frames N" alone quits after N frames,
/// "--view-model PATH [--clip NAME [--time T]] [--armour NAME] [--helmet NAME]" shows one model of the Shared bundle (an enemy dressed as the entry named by --armour; "Enemies" lines them all up),
/// "--measure-startup" prints the time from process start to the first presented frame of the game scene and quits,
/// "--bare-window" does the same for an empty raylib window (the floor to compare with),
/// "--export-sounds DIR" writes every clip of the sound bank as a WAV file and quits,
/// "--view-scenery PATH [--eye X,Y,Z] [--at X,Y,Z] [--clip NAME --time T]" shows scenery by its full asset path in the arena,
/// "--view-trail" the fighter swinging his combo with the sword's trail, and projectile trails, in the arena;
/// "--stage-fight [--no-gore]" goes into play among a dozen enemies that take blows (see Diagnostics.FightStager);
/// "--stage-fight" also takes "--fight-size N" (enemies kept alive, 12 unless given), "--quality low|high", "--full-resolution"
/// "--stand X,Z" (the fighter placed there, alone but for the waves unless "--fight-size" is given) and "--drop NAME" (that pickup lying
/// 2.5 m to his right); "--full-resolution" also holds the menu's resolution when given without it;
/// "--bare-draw TRIANGLES,CALLS[,CAP]" is a bare raylib program drawing that much (see <see cref="Diagnostics.BareDraw"/>);
/// "--uncapped" turns the frame cap off; "--fps" shows the frame rate in the corner (F3 toggles it in any run);
/// with "--frames N" a line of frame, allocation and memory figures over the second half of the run is printed;
/// "--steady-frames" advances every frame by 1/60 s however long it took, so a slow machine shows what 60 fps looks like;
/// "--fail-on-fault" exits with code 3 when any fault was caught in play (for the smoke run of CI);
/// "--window-size WxH" opens the window at that size, windowed, whatever was remembered.
/// "--help" and "--version" print (see <see cref="CommandLineHelp"/>) and quit.
/// The game's own flags (see <see cref="LaunchOptions"/>) pass through.
/// </summary>
public sealed record DeveloperOptions(bool TestScene, string? StressScene, string? ScreenshotPath, int Frames,
    bool MeasureStartup = false, bool BareWindow = false)
{
    public string? ViewModel { get; init; }
    public string? Clip { get; init; }
    public string? Armour { get; init; }
    public string? ExportSounds { get; init; }
    public string? ViewScenery { get; init; }
    public string? Eye { get; init; }
    public string? At { get; init; }
    public string? Time { get; init; }
    public string? Helmet { get; init; }
    public bool ViewTrail { get; init; }
    public bool SteadyFrames { get; init; }
    public bool StageFight { get; init; }
    public bool NoGore { get; init; }
    public int FightSize { get; init; }
    public string? Quality { get; init; }
    public string? BareDraw { get; init; }
    public bool Uncapped { get; init; }
    public bool Fps { get; init; }
    public bool FullResolution { get; init; }
    public string? Stand { get; init; }
    public string? Drop { get; init; }
    public bool FailOnFault { get; init; }
    public (int Width, int Height)? WindowSize { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }

    public static DeveloperOptions Parse(IReadOnlyList<string> anArguments)
    {
        bool testScene = false, measureStartup = false, bareWindow = false, viewTrail = false, steadyFrames = false, stageFight = false, noGore = false, uncapped = false, fps = false, fullResolution = false, failOnFault = false;
        bool help = false, version = false;
        (int, int)? windowSize = null;
        string? stress = null, screenshot = null, viewModel = null, clip = null, armour = null, exportSounds = null, helmet = null;
        string? scenery = null, eye = null, at = null, time = null, quality = null, bareDraw = null, stand = null, drop = null;
        int frames = 0, fightSize = 0;
        for (int i = 0; i < anArguments.Count; i++)
        {
            switch (anArguments[i])
            {
                case "--test-scene": testScene = true; break;
                case "--measure-startup": measureStartup = true; break;
                case "--bare-window": bareWindow = true; break;
                case "--view-trail": viewTrail = true; break;
                case "--steady-frames": steadyFrames = true; break;
                case "--stage-fight": stageFight = true; break;
                case "--no-gore": noGore = true; break;
                case "--uncapped": uncapped = true; break;
                case "--fps": fps = true; break;
                case "--help" or "-h": help = true; break;
                case "--version": version = true; break;
                case "--window-size": windowSize = pSize(anArguments, ref i); break;
                case "--full-resolution": fullResolution = true; break;
                case "--fail-on-fault": failOnFault = true; break;
                case "--quality": quality = Value(anArguments, ref i); break;
                case "--bare-draw": bareDraw = Value(anArguments, ref i); break;
                case "--stand": stand = Value(anArguments, ref i); break;
                case "--drop": drop = Value(anArguments, ref i); break;
                case "--fight-size": fightSize = PositiveNumber(anArguments, ref i); break;
                case var flag when LaunchOptions.FLAGS.Contains(flag): break;
                case var flag when LaunchOptions.VALUE_FLAGS.Contains(flag): Value(anArguments, ref i); break;
                case "--stress-scene": stress = Value(anArguments, ref i); break;
                case "--screenshot": screenshot = Value(anArguments, ref i); break;
                case "--view-model": viewModel = Value(anArguments, ref i); break;
                case "--clip": clip = Value(anArguments, ref i); break;
                case "--armour": armour = Value(anArguments, ref i); break;
                case "--export-sounds": exportSounds = Value(anArguments, ref i); break;
                case "--view-scenery": scenery = Value(anArguments, ref i); break;
                case "--eye": eye = Value(anArguments, ref i); break;
                case "--at": at = Value(anArguments, ref i); break;
                case "--time": time = Value(anArguments, ref i); break;
                case "--helmet": helmet = Value(anArguments, ref i); break;
                case "--frames": frames = PositiveNumber(anArguments, ref i); break;
                default: throw new ArgumentException($"Unknown option \"{anArguments[i]}\"; --help lists them.");
            }
        }
        if (screenshot != null && frames == 0) frames = 1;
        if (quality is not (null or "low" or "high")) throw new ArgumentException($"--quality takes \"low\" or \"high\", not \"{quality}\".");
        if (stress is not (null or "unique" or "shared")) throw new ArgumentException($"--stress-scene takes \"unique\" or \"shared\", not \"{stress}\".");
        return new DeveloperOptions(testScene, stress, screenshot, frames, measureStartup, bareWindow)
        {
            ViewModel = viewModel, Clip = clip, Armour = armour, Helmet = helmet, ExportSounds = exportSounds, ViewScenery = scenery, Eye = eye, At = at, Time = time,
            ViewTrail = viewTrail, SteadyFrames = steadyFrames, StageFight = stageFight, NoGore = noGore,
            FightSize = fightSize, Quality = quality, BareDraw = bareDraw, Uncapped = uncapped, Fps = fps, FullResolution = fullResolution,
            Stand = stand, Drop = drop, FailOnFault = failOnFault, WindowSize = windowSize, Help = help, Version = version,
        };
    }

    static int PositiveNumber(IReadOnlyList<string> anArguments, ref int anIndex)
    {
        string option = anArguments[anIndex], text = Value(anArguments, ref anIndex);
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number) || number < 1)
            throw new ArgumentException($"{option} needs a positive whole number, not \"{text}\".");
        return number;
    }

    static (int, int) pSize(IReadOnlyList<string> anArguments, ref int anIndex)
    {
        string option = anArguments[anIndex], text = Value(anArguments, ref anIndex);
        var parts = text.Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height) &&
            width >= WindowPlacement.MIN_WIDTH && height >= WindowPlacement.MIN_HEIGHT)
            return (width, height);
        throw new ArgumentException($"{option} needs a size such as 1280x720, at least {WindowPlacement.MIN_WIDTH}x{WindowPlacement.MIN_HEIGHT}, not \"{text}\".");
    }

    static string Value(IReadOnlyList<string> anArguments, ref int anIndex)
    {
        if (anIndex + 1 >= anArguments.Count) throw new ArgumentException($"{anArguments[anIndex]} needs a value.");
        return anArguments[++anIndex];
    }
}
