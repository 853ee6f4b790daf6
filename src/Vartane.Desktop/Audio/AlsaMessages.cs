using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vartane.Desktop;

/// <summary>
/// The system sound library prints its own errors to standard error (some 35 lines when there is no sound card);
/// without --log they are dropped, and the game says in one line that it runs silent.
/// </summary>
static unsafe partial class AlsaMessages
{
    const string LIBRARY = "libasound.so.2";

    [LibraryImport(LIBRARY, EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> aHandler);

    // The library's handler also takes the format's arguments; a handler that reads none of them may ignore them.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Ignore(byte* aFile, int aLine, byte* aFunction, int anError, byte* aFormat) { }

    public static void Silence()
    {
        try
        {
            // A refusal leaves the library's own messages on, which costs nothing but noise.
            _ = SetHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No such library: nothing to quieten.
        }
    }
}
