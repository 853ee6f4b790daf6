using Vartane.Platform;

namespace Vartane.Tools;

/// <summary>The game's logger: silent unless logging was switched on for this run.</summary>
public static class Debug
{
    public static bool enableLogging => State.GameData.enableLogging;

    public static void Log(object? anObject) => Write(LogLevel.Info, anObject);
    public static void LogWarning(object? anObject) => Write(LogLevel.Warning, anObject);
    public static void LogError(object? anObject) => Write(LogLevel.Error, anObject);

    static void Write(LogLevel aLevel, object? anObject)
    {
        if (!enableLogging) return;
        EngineConsole.Write(aLevel, anObject?.ToString() ?? "Null");
    }
}
