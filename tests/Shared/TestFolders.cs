using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;

namespace Vartane.Tests;

/// <summary>
/// Before any test runs, the data, cache and home folders point into a temporary folder of this test build's own, so no
/// test reads or writes the player's progress or sound cache. It lasts between runs, so the sound cache of an unchanged
/// build serves the next run too.
/// </summary>
static class TestFolders
{
    public static readonly string ROOT = Path.Combine(Path.GetTempPath(), "vartane-tests-"
        + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(AppContext.BaseDirectory)))[..12].ToLowerInvariant());

    [ModuleInitializer]
    internal static void PointIntoTemporaryFolders()
    {
        foreach (var (variable, folder) in new[] { ("HOME", "home"), ("XDG_DATA_HOME", "data"), ("XDG_CACHE_HOME", "cache") })
        {
            var path = Path.Combine(ROOT, folder);
            Directory.CreateDirectory(path);
            Environment.SetEnvironmentVariable(variable, path);
        }
    }
}
