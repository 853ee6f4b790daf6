namespace Vartane.Desktop.Diagnostics;

/// <summary>The process's peak resident memory so far (Linux: VmHWM), for the memory comparisons; 0 where unknown.</summary>
static class PeakMemory
{
    public static double Megabytes()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim()) / 1024.0;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return 0;
    }
}
