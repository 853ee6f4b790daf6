using System.Runtime;

namespace Vartane.Desktop;

/// <summary>
/// A build compiled at run time spends much of its start compiling methods on first call. The runtime records which
/// methods a start needed; later starts compile them ahead on other cores while the main thread works. A natively
/// compiled build has nothing to compile and ignores this.
/// </summary>
static class StartupCompilation
{
    const string PROFILE = "startup.jitprofile";

    public static void Begin()
    {
        try
        {
            var folder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Vartane");
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(PROFILE);
        }
        // Without a writable folder the start is only slower.
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
