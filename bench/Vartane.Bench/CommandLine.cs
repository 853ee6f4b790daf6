using System.Diagnostics;
using System.Reflection;

namespace Vartane.Bench;

/// <summary>The bench's options ("--name value") and how it starts another process of itself.</summary>
public static class CommandLine
{
    /// <exception cref="ArgumentException">The option is missing or has no value.</exception>
    public static string Value(IReadOnlyList<string> anArguments, string aName) =>
        OptionalValue(anArguments, aName) ?? throw new ArgumentException(aName + " needs a value.");

    /// <summary>The option's value, or null when it is not given.</summary>
    /// <exception cref="ArgumentException">The option is given without a value.</exception>
    public static string? OptionalValue(IReadOnlyList<string> anArguments, string aName)
    {
        int at = anArguments.ToList().IndexOf(aName);
        if (at < 0) return null;
        if (at + 1 >= anArguments.Count) throw new ArgumentException(aName + " needs a value.");
        return anArguments[at + 1];
    }

    /// <summary>This program again with these arguments, whether it was started as its own executable or through dotnet.</summary>
    public static ProcessStartInfo ThisProgram(params string[] anArguments)
    {
        var host = Environment.ProcessPath!;
        var start = new ProcessStartInfo(host) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var argument in anArguments) start.ArgumentList.Add(argument);
        return start;
    }
}
