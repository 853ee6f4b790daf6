using System.Runtime;

namespace Vartane.Desktop;

/// <summary>
/// A build compiled at run time spends much of its start compiling methods on first call. The runtime records which
/// methods a start needed; later starts compile them ahead on other cores while the main thread works. The record
/// lives beside the build, so each build has its own. A natively compiled build has nothing to compile and ignores this.
/// </summary>
static class StartupCompilation
{
    const string PROFILE = "startup.jitprofile";

    public static void Begin()
    {
        // Where the build's folder cannot be written, the start is only slower; the runtime writes nothing then.
        ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        ProfileOptimization.StartProfile(PROFILE);
    }
}
