using System.Runtime.InteropServices;

namespace Vartane.Desktop;

/// <summary>
/// Which fragments pass the depth test. raylib keeps OpenGL's test at "nearer or equal" and has no call to change it;
/// its GL loader's pointer to glDepthFunc is exported from the library, and that is what we call. Where the library
/// does not export it, <see cref="CanInvert"/> is false and nothing is drawn through walls.
/// </summary>
static unsafe class DepthTest
{
    const int GL_LEQUAL = 0x0203;
    const int GL_GREATER = 0x0204;

    // Read on first use: the loader fills the pointer when the window's GL context is made.
    static delegate* unmanaged<int, void> sDepthFunc;
    static bool sLooked;

    public static bool CanInvert => Func != null;

    /// <summary>Only fragments behind what is already drawn pass.</summary>
    public static void Behind() => Func(GL_GREATER);

    public static void Normal() => Func(GL_LEQUAL);

    static delegate* unmanaged<int, void> Func
    {
        get
        {
            if (sLooked) return sDepthFunc;
            sLooked = true;
            try
            {
                var library = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
                if (NativeLibrary.TryGetExport(library, "glad_glDepthFunc", out var slot))
                    sDepthFunc = (delegate* unmanaged<int, void>)Marshal.ReadIntPtr(slot);
            }
            catch (DllNotFoundException) { }
            if (sDepthFunc == null) Vartane.Platform.EngineConsole.Write(Vartane.Platform.LogLevel.Warning, "glDepthFunc is not reachable: hidden bodies show no silhouette.");
            return sDepthFunc;
        }
    }
}
