/*
 * Turns the argument list into one immutable record, in a single pass from left to right. Parse
 * collects switches in locals, and the helpers below it fetch and check the value that follows an
 * option, moving the shared index past it. Checks that depend on the finished set of options run
 * after the loop, and then the record is built. Bad input of any of these kinds ends in an
 * ArgumentException whose message names the option or the offending text. Nothing is acted on
 * here: the record only reports what was asked for.
 */
using System.Globalization;

namespace Vartane.Desktop;

/// <summary>
/// The desktop program's own flags: the developer views, measurements and CI's switches. What each does is written
/// once, in the text `--help` prints (<see cref="CommandLineHelp"/>); the game's own flags (<see cref="LaunchOptions"/>)
/// pass through.
/// </summary>
public sealed record DeveloperOptions(bool TestScene, string? StressScene, string? ScreenshotPath, int Frames,
    bool MeasureStartup = false, bool BareWindow = false)
{
    /// <summary>
    /// The text options stay null when absent and otherwise hold the argument exactly as typed.
    /// Parse checks the wording of only the quality and the stress scene; names, paths and
    /// coordinates are passed on unchecked.
    /// </summary>
    public string? ViewModel { get; init; }
    public string? Clip { get; init; }
    public string? Armour { get; init; }
    public string? ExportSounds { get; init; }
    public string? ViewScenery { get; init; }
    public string? Eye { get; init; }
    public string? At { get; init; }
    /// <summary>
    /// Still text, not a number: a malformed time passes Parse and can only be noticed by whoever
    /// reads it.
    /// </summary>
    public string? Time { get; init; }
    public string? Helmet { get; init; }
    public bool ViewTrail { get; init; }
    public bool SteadyFrames { get; init; }
    public bool StageFight { get; init; }
    public bool StageIntro { get; init; }
    public bool Blood { get; init; }
    public bool NoGore { get; init; }
    /// <summary>
    /// 0 means the option was not given, because PositiveNumber refuses a typed 0.
    /// </summary>
    public int FightSize { get; init; }
    public string? Quality { get; init; }
    public string? BareDraw { get; init; }
    public bool Uncapped { get; init; }
    public bool Fps { get; init; }
    public bool FullResolution { get; init; }
    public string? Stand { get; init; }
    public string? Drop { get; init; }
    public bool FailOnFault { get; init; }
    /// <summary>
    /// Null when no size was asked for; a size that is present has already passed the minimum of
    /// WindowPlacement.
    /// </summary>
    public (int Width, int Height)? WindowSize { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }

    /// <summary>
    /// An empty list gives a record with every switch false, every text null and every number 0.
    /// Options may come in any order, and a repeated one takes its last value.
    /// </summary>
    public static DeveloperOptions Parse(IReadOnlyList<string> anArguments)
    {
        bool testScene = false, measureStartup = false, bareWindow = false, viewTrail = false, steadyFrames = false, stageFight = false, stageIntro = false, blood = false, noGore = false, uncapped = false, fps = false, fullResolution = false, failOnFault = false;
        bool help = false, version = false;
        (int, int)? windowSize = null;
        string? stress = null, screenshot = null, viewModel = null, clip = null, armour = null, exportSounds = null, helmet = null;
        string? scenery = null, eye = null, at = null, time = null, quality = null, bareDraw = null, stand = null, drop = null;
        int frames = 0, fightSize = 0;
        // The index is handed to the helpers by reference, so after "--frames 30" it already
        // stands on "30" and the loop's own step moves to the next option.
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
                case "--stage-intro": stageIntro = true; break;
                case "--blood": blood = true; break;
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
                // The game's own flags are accepted and left alone, so that they do not fall
                // through to the unknown-option error. Names matched above this case win over the
                // game's lists; names below it are reached only when neither list holds them.
                case var flag when LaunchOptions.FLAGS.Contains(flag): break;
                // Called only to step over the value, and to insist that there is one. Without it
                // the value would come round as an option of its own and be refused as unknown.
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
        // A screenshot needs a frame to be taken at, so without "--frames" it is the first. A
        // given count is kept: "--screenshot a.png --frames 90" stays at 90.
        if (screenshot != null && frames == 0) frames = 1;
        // Checked after the loop, so only the last value given counts. The comparison is
        // case-sensitive: "Low" is refused.
        if (quality is not (null or "low" or "high")) throw new ArgumentException($"--quality takes \"low\" or \"high\", not \"{quality}\".");
        if (stress is not (null or "unique" or "shared")) throw new ArgumentException($"--stress-scene takes \"unique\" or \"shared\", not \"{stress}\".");
        return new DeveloperOptions(testScene, stress, screenshot, frames, measureStartup, bareWindow)
        {
            ViewModel = viewModel, Clip = clip, Armour = armour, Helmet = helmet, ExportSounds = exportSounds, ViewScenery = scenery, Eye = eye, At = at, Time = time,
            ViewTrail = viewTrail, SteadyFrames = steadyFrames, StageFight = stageFight, StageIntro = stageIntro, Blood = blood, NoGore = noGore,
            FightSize = fightSize, Quality = quality, BareDraw = bareDraw, Uncapped = uncapped, Fps = fps, FullResolution = fullResolution,
            Stand = stand, Drop = drop, FailOnFault = failOnFault, WindowSize = windowSize, Help = help, Version = version,
        };
    }

    /// <summary>
    /// Reads the value after the option as a whole number from 1 up to the largest int.
    /// </summary>
    static int PositiveNumber(IReadOnlyList<string> anArguments, ref int anIndex)
    {
        // The option's name is taken first, because Value moves the index and the error message
        // would otherwise name the value instead.
        string option = anArguments[anIndex], text = Value(anArguments, ref anIndex);
        // NumberStyles.None admits digits only, so "+5", "-5", " 5" and "1.5" fail, as does
        // "3000000000", which overflows an int. "0" parses and is then stopped by the lower bound.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number) || number < 1)
            throw new ArgumentException($"{option} needs a positive whole number, not \"{text}\".");
        return number;
    }

    /// <summary>
    /// Splits on a lower-case x: "1280x720" gives (1280, 720), while "1280X720" and "1280x720x2" do
    /// not give two parts and throw. The minimum is the one WindowPlacement.Parse applies to a
    /// stored size, so a size accepted here can also be read back once remembered.
    /// </summary>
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

    /// <summary>
    /// Returns the argument after the option and leaves the index on it. It is taken whatever it
    /// looks like, so a value may start with a minus, as in "--at -1,0,2".
    /// </summary>
    static string Value(IReadOnlyList<string> anArguments, ref int anIndex)
    {
        // Checked before the index moves, so the message can still name the option that stands
        // last without a value.
        if (anIndex + 1 >= anArguments.Count) throw new ArgumentException($"{anArguments[anIndex]} needs a value.");
        return anArguments[++anIndex];
    }
}
