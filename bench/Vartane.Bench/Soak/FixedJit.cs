using System.Diagnostics;

namespace Vartane.Bench.Soak;

/// <summary>
/// Runs the soak in a child process with tiered compilation off, so a seed repeats game for game. With tiering on,
/// methods are compiled again with full optimisation at moments that depend on the machine's load, and the optimised
/// floating-point code may round a last bit differently: two runs of a seed played the same first game and parted in
/// the second, so a failure seen once could not be brought back by its seed.
/// </summary>
static class FixedJit
{
    const string SWITCH = "DOTNET_TieredCompilation";

    /// <summary>The child's exit code, or null when this process is already the child (or no child could start).</summary>
    public static int? RunAsChild(IReadOnlyList<string> anArguments)
    {
        if (Environment.GetEnvironmentVariable(SWITCH) == "0" || Environment.ProcessPath is not { } host) return null;
        var start = new ProcessStartInfo(host) { UseShellExecute = false };
        // Started as "dotnet Vartane.Bench.dll", the host needs the program again; the program's own launcher does not.
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        start.ArgumentList.Add("soak");
        foreach (var argument in anArguments) start.ArgumentList.Add(argument);
        start.Environment[SWITCH] = "0";
        try
        {
            using var child = Process.Start(start);
            if (child == null) return null;
            child.WaitForExit();
            return child.ExitCode;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Console.Error.WriteLine($"soak: could not start \"{host}\" with {SWITCH}=0 ({e.Message}); running here, where a seed may not repeat after its first game.");
            return null;
        }
    }
}
