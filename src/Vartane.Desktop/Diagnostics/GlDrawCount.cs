using System.Runtime.InteropServices;

namespace Vartane.Desktop.Diagnostics;

/// <summary>
/// Every GL draw the process has made, when tools/gl-draws (loaded with LD_PRELOAD, as tools/measure-performance.sh
/// does) counts them: meshes, raylib's vertex batch and the post effects alike, the same way for the game and the bare
/// reference program. Without it there is no count.
/// </summary>
static unsafe class GlDrawCount
{
    static readonly delegate* unmanaged<ulong> sRead = Find();

    public static bool Available => sRead != null;

    /// <summary>The running total, or 0 without the counter.</summary>
    public static long Total => sRead == null ? 0 : (long)sRead();

    static delegate* unmanaged<ulong> Find() =>
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "vartane_gl_draws", out var address)
            ? (delegate* unmanaged<ulong>)address : null;
}
