using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace GhoulDash.Desktop.Audio;

/// <summary>Linux's sound library prints several lines to the terminal for each device that it tries in vain.</summary>
internal static unsafe class AlsaMessages
{
    /// <summary>Gives the library a message handler that says nothing. Where there is no such library, nothing happens.</summary>
    public static void Silence()
    {
        // The library is never freed: loaded afresh by the driver, it would have forgotten the handler.
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out nint library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore()
    {
    }
}
