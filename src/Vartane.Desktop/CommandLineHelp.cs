/*
 * Holds the two texts the program can answer with before any game runs: a constant usage text, and
 * a version line built on each call. The usage text is plain data that nothing here checks against
 * the parser, so its option names and value forms have to be kept in step with
 * DeveloperOptions.Parse by hand. The version line is read from the shipped content, so it follows
 * that content without a second number in code.
 */
using Vartane.Config;
using Vartane.Content;

namespace Vartane.Desktop;

/// <summary>What "--help" and "--version" print.</summary>
public static class CommandLineHelp
{
    /// <summary>
    /// The raw literal drops the indentation of its closing quotes from each line, so "Usage:"
    /// prints at the left margin and deeper spaces survive as the column layout. A line indented
    /// less than the closing quotes does not compile. Quotes inside need no escaping.
    /// </summary>
    public const string TEXT = """
        Usage: Vartane.Desktop [options]

        Options:
          --help, -h           show this text and quit
          --version            show the game's version and quit
          --fps                show the frame rate in the top-left corner (F3 toggles it in any run)
          --log                write the game's log to the terminal (also VARTANE_LOG=1)
          --log-debug          the log with its bulky lines, such as every saved text (also VARTANE_LOG=debug)
          --mobile             play with the on-screen joystick and buttons, driven by the mouse
          --autoplay           the bot plays, game after game (attract mode)
          --skill NAME         with --autoplay: masher, newcomer, middling (the default) or expert
          --seed N             seed the game's dice, so a game plays the same every time
          --window-size WxH    open the window at that size, windowed, whatever was remembered
          --replay FILE        watch a recorded game (the data folder's "replays" keeps last.vrec, best.vrec and
                               fault.vrec); 1, 2 and 4 set the speed, Space pauses; nothing it plays is saved

        In the game: F11 or Alt+Enter switches full screen; M mutes all sound; Print Screen saves a picture.

        Developer views and measurements:
          --test-scene                     the renderer's check scene
          --stress-scene unique|shared     a field of 300 meshes
          --view-model PATH [--clip NAME [--time T]] [--armour NAME] [--helmet NAME]
                                           one model of the Shared bundle ("Enemies", "PickUps" line them up)
          --view-scenery PATH [--eye X,Y,Z] [--at X,Y,Z] [--clip NAME --time T]
                                           scenery by its asset path, in the arena
          --view-trail                     the fighter's combo with the sword's trail, and projectile trails
          --stage-fight [--no-gore] [--fight-size N] [--quality low|high] [--full-resolution] [--stand X,Z] [--drop NAME] [--blood]
                                           play among a dozen enemies that take blows (--blood: the arena at its bloodiest)
          --stage-intro                    the opening film at once, played in full
          --screenshot PATH --frames N     save frame N as a PNG and quit
          --frames N                       quit after N frames, printing frame and memory figures
          --steady-frames                  advance every frame by 1/60 s however long it took
          --fail-on-fault                  exit with code 3 when any fault was caught in play
          --uncapped                       no frame cap
          --measure-startup                time from start to the first frame of the game scene, then quit
          --bare-window                    the same for an empty window
          --bare-draw TRIANGLES,CALLS      a bare program drawing that much (",CAP" caps its frame rate)
          --export-sounds DIR              write every sound as a WAV file and quit
        """;

    /// <summary>The version the saved progress is kept under, from the shipped Globals text.</summary>
    public static string Version()
    {
        // A fresh dictionary on each call: the text is parsed again every time and nothing is kept
        // between calls.
        var globals = new OrderedDictionary<string, DicEntry>();
        // This must come before the lookup below, since it is what fills the dictionary.
        TextLoader.LoadText(ContentTexts.GlobalsText(), globals, "Globals.txt");
        // The indexer throws KeyNotFoundException when the Globals text has no "VersionNumber", so
        // renaming that entry breaks this line at run time, not at compile time.
        return "Vartane " + globals["VersionNumber"].s;
    }
}
