namespace Vartane;

/// <summary>What the command line and environment ask of this run.</summary>
/// <param name="LogDebug">Also the bulky lines, such as the whole saved text on every save (--log-debug or VARTANE_LOG=debug).</param>
public sealed record LaunchOptions(bool Log = false, bool Mobile = false, bool LogDebug = false)
{
    public static readonly string[] FLAGS = { "--log", "--log-debug", "--mobile" };

    public static LaunchOptions Parse(IReadOnlyList<string> anArguments, Func<string, string?> anEnvironment)
    {
        bool debug = anArguments.Contains("--log-debug") || anEnvironment("VARTANE_LOG") == "debug";
        return new(
            Log: debug || anArguments.Contains("--log") || anEnvironment("VARTANE_LOG") == "1",
            Mobile: anArguments.Contains("--mobile"),
            LogDebug: debug);
    }
}
