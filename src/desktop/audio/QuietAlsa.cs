using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Halvenor.Desktop;

/// <summary>
/// Keeps the Linux sound library from printing its configuration errors to the player's terminal. On a machine with no
/// sound card it writes a screenful while the game looks for speakers, though the game plays on without sound and its
/// log already says why.
/// </summary>
static unsafe class QuietAlsa
{
    const string Library = "libasound.so.2";

    public static void Install()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var library))
            return;
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)export)(
                &Ignore
            );
        // The library stays loaded: it keeps the handler, and sound needs it anyway.
    }

    // The library's handler takes a format and its arguments after these; they are left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
