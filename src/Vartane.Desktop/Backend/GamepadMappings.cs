using System.Text.RegularExpressions;
using Vartane.Platform;

namespace Vartane.Desktop;

/// <summary>
/// Pads the windowing library does not know by itself: mappings in the community mapping-database format (one line
/// "GUID,name,a:b0,b:b1,...,platform:Linux,") from the file <see cref="FILE"/> in the data folder and from the
/// environment variable <see cref="VARIABLE"/>, added to the built-in list when the window opens. A line that is not
/// a mapping is named with its file and line, and left out; the others still count.
/// </summary>
public static partial class GamepadMappings
{
    public const string FILE = "gamecontrollerdb.txt";
    public const string VARIABLE = "SDL_GAMECONTROLLERCONFIG";

    static readonly HashSet<string> CONTROLS = new(StringComparer.Ordinal)
    {
        "a", "b", "x", "y", "back", "start", "guide", "leftshoulder", "rightshoulder", "leftstick", "rightstick",
        "dpup", "dpright", "dpdown", "dpleft", "lefttrigger", "righttrigger", "leftx", "lefty", "rightx", "righty",
    };

    [GeneratedRegex("^[0-9a-fA-F]{32}$")]
    private static partial Regex Guid();

    // A button, an axis (a half of one with + or -, turned with ~) or a hat's direction.
    [GeneratedRegex(@"^([+-]?a\d+~?|b\d+|h\d+\.\d+)$")]
    private static partial Regex Element();

    /// <summary>The mapping lines of a text; each other line (blank lines and "#" comments aside) adds a problem.</summary>
    public static List<string> Read(string aText, string aSource, List<string> aProblems)
    {
        var mappings = new List<string>();
        var lines = aText.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var problem = pProblem(line);
            if (problem == null) mappings.Add(line);
            else aProblems.Add($"{aSource}:{i + 1}: {problem}; the line is left out.");
        }
        return mappings;
    }

    static string? pProblem(string aLine)
    {
        var fields = aLine.Split(',');
        if (fields.Length < 3) return "not \"GUID,name,control:element,...\"";
        if (!Guid().IsMatch(fields[0])) return "\"" + fields[0] + "\" is not a pad GUID of 32 hexadecimal digits";
        if (fields[1].Trim().Length == 0) return "the pad has no name";
        foreach (var field in fields.Skip(2))
        {
            if (field.Length == 0) continue;
            int colon = field.IndexOf(':');
            if (colon <= 0) return "\"" + field + "\" is not \"control:element\"";
            var (control, element) = (field[..colon], field[(colon + 1)..]);
            // Other fields (platform, and names newer than the library's) are the library's to read or ignore.
            if (CONTROLS.Contains(control.TrimStart('+', '-')) && !Element().IsMatch(element))
                return "\"" + element + "\" for " + control + " is not a button (b0), an axis (a0) or a hat (h0.1)";
        }
        return null;
    }

    /// <summary>The mappings of the data folder's file and the environment, their problems written to the log.</summary>
    public static List<string> Collect(string aDataFolder, Func<string, string?> anEnvironment)
    {
        var problems = new List<string>();
        var mappings = new List<string>();
        var path = Path.Combine(aDataFolder, FILE);
        try
        {
            if (File.Exists(path)) mappings.AddRange(Read(File.ReadAllText(path), path, problems));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{path}: cannot be read ({e.Message}); its pads use the built-in mappings.");
        }
        if (anEnvironment(VARIABLE) is { Length: > 0 } variable) mappings.AddRange(Read(variable, VARIABLE, problems));
        foreach (var problem in problems) EngineConsole.Write(LogLevel.Warning, "Pad mappings: " + problem);
        return mappings;
    }

    /// <summary>Adds the collected mappings to the windowing library's own; needs the window to be open.</summary>
    public static void Apply(string aDataFolder, Func<string, string?> anEnvironment)
    {
        var mappings = Collect(aDataFolder, anEnvironment);
        if (mappings.Count == 0) return;
        if (Raylib_cs.Raylib.SetGamepadMappings(string.Join('\n', mappings) + "\n") == 0)
            EngineConsole.Write(LogLevel.Warning, $"Pad mappings: the windowing library took none of the {mappings.Count} mappings.");
        else EngineConsole.Write(LogLevel.Info, $"Pad mappings: {mappings.Count} added.");
    }
}
