/*
 * Calls the system's OpenGL library directly, on whatever context is current on the calling
 * thread. The library is bound at the first call, so its absence shows up there as an exception;
 * the clear and the string lookup share one flag that turns both off after such a failure.
 */
using System.Runtime.InteropServices;

namespace Vartane.Desktop;

/// <summary>The two OpenGL calls raylib does not wrap: driver strings and a depth-only clear.</summary>
static partial class GlNative
{
    const string LIBRARY = "libGL.so.1";
    const uint GL_VENDOR = 0x1F00;
    const uint GL_RENDERER = 0x1F01;
    const uint GL_DEPTH_BUFFER_BIT = 0x100;

    /// <summary>
    /// Returns a raw pointer because the driver owns the string; a string return type would make
    /// the marshaller free it.
    /// </summary>
    [LibraryImport(LIBRARY, EntryPoint = "glGetString")]
    private static partial IntPtr GetString(uint aName);

    [LibraryImport(LIBRARY, EntryPoint = "glClear")]
    private static partial void Clear(uint aMask);

    static bool sUnavailable;

    public static string Vendor => Text(GL_VENDOR);
    public static string Renderer => Text(GL_RENDERER);

    /// <summary>Clears depth only; false when the library is missing (another platform).</summary>
    public static bool ClearDepth()
    {
        if (sUnavailable) return false;
        try
        {
            // The clear obeys the current depth mask and scissor: with depth writes off it changes
            // nothing, yet true is returned.
            Clear(GL_DEPTH_BUFFER_BIT);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            sUnavailable = true;
            return false;
        }
    }

    static string Text(uint aName)
    {
        if (sUnavailable) return "unknown";
        try
        {
            // A null pointer, as without a current context, gives "unknown" but leaves the flag
            // unset, so a later call can still succeed.
            return Marshal.PtrToStringUTF8(GetString(aName)) ?? "unknown";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            sUnavailable = true;
            return "unknown";
        }
    }
}
