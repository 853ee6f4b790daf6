namespace Vartane;

/// <summary>What the command line and environment ask of this run.</summary>
public sealed record LaunchOptions(bool Log = false, bool Mobile = false)
{
    public static readonly string[] FLAGS = { "--log", "--mobile" };

    public static LaunchOptions Parse(IReadOnlyList<string> anArguments, Func<string, string?> anEnvironment) => new(
        Log: anArguments.Contains("--log") || anEnvironment("VARTANE_LOG") == "1",
        Mobile: anArguments.Contains("--mobile"));
}
