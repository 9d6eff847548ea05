using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kavrin.Engine.Sdl;

/// <summary>
/// Keeps Linux's sound library from printing its errors while SDL looks for a sound device: without a sound card it
/// prints eight lines to the terminal, and the game tells the same in one line of its own log.
/// </summary>
internal static unsafe class QuietAlsa
{
    private const string Library = "libasound.so.2";

    /// <summary>Runs the search with the library's error lines dropped; elsewhere, or without the library, just runs it.</summary>
    public static T While<T>(Func<T> search)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var alsa))
            return search();
        try
        {
            if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var export))
                return search();
            var setHandler = (delegate* unmanaged[Cdecl]<
                delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>,
                int>)export;
            setHandler(&Drop);
            try
            {
                return search();
            }
            finally
            {
                // Back to the library's own printing, should a working device fail later.
                setHandler(null);
            }
        }
        finally
        {
            NativeLibrary.Free(alsa);
        }
    }

    /// <summary>The library's handler also takes the format's arguments, which a handler that prints nothing needs not read.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format) { }
}
