namespace Vartane.Platform;

public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>The engine console: every log line of the game ends here. Tests swap the sink to read what was logged.</summary>
public static class EngineConsole
{
    public static Action<LogLevel, string> Sink { get; set; } = WriteToConsole;

    public static void Write(LogLevel aLevel, string aText) => Sink(aLevel, aText);

    public static void WriteToConsole(LogLevel aLevel, string aText)
    {
        bool info = aLevel == LogLevel.Info;
        var text = ConsoleText.Render(aText, ConsoleText.ShowsColours(info ? Console.IsOutputRedirected : Console.IsErrorRedirected));
        (info ? Console.Out : Console.Error).WriteLine(info ? text : $"{aLevel}: {text}");
    }
}
