using System.Text.RegularExpressions;
using Vartane.Platform;

namespace Vartane.Tools;

/// <summary>The game's logger: silent unless logging was switched on for this run (--log or VARTANE_LOG=1).</summary>
public static class Debug
{
    public enum LogTypes { Off = 0, Normal = 1, BrowserConsole = 2 }

    public static LogTypes logType = LogTypes.Normal;

    public static bool enableLogging => State.GameData.enableLogging;

    /// <summary>Also write the bulky lines given to <see cref="LogVerbose"/> (--log-debug).</summary>
    public static bool verboseLogging;

    public static void Log(object? anObject) => Write(LogLevel.Info, anObject);
    public static void LogWarning(object? anObject) => Write(LogLevel.Warning, anObject);
    public static void LogError(object? anObject) => Write(LogLevel.Error, anObject);

    /// <summary>An informational line too bulky for every run with --log.</summary>
    public static void LogVerbose(object? anObject)
    {
        if (verboseLogging) Write(LogLevel.Info, anObject);
    }

    public static void LogException(Exception anException)
    {
        if (!enableLogging) return;
        EngineConsole.Write(LogLevel.Exception, anException.ToString());
    }

    static void Write(LogLevel aLevel, object? anObject)
    {
        if (!enableLogging) return;
        EngineConsole.Write(aLevel, anObject?.ToString() ?? "Null");
    }

    static readonly Regex sTagName = new(@"\>([^>]*)\<");

    /// <summary>The three console arguments for a line that starts with a manager's coloured prefix.</summary>
    public static (string Text, string NameStyle, string RestStyle) ReformatForBrowserConsole(string aMessage)
    {
        var name = sTagName.Match(aMessage).Groups[1].Value;
        int hash = aMessage.LastIndexOf('#');
        var colour = hash >= 0 && hash + 7 <= aMessage.Length ? aMessage.Substring(hash + 1, 6) : "";
        int bracket = aMessage.LastIndexOf(']');
        var rest = bracket >= 0 ? aMessage[(bracket + 1)..] : aMessage;
        return ("[%c" + name + "%c] " + rest, "color: #" + colour + ";", "''");
    }
}
