using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Limber.Desktop;

/// <summary>Linux's sound library, which prints a page of complaints on a machine with no sound card.</summary>
internal static unsafe class Alsa
{
    public static void Hush()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore() { }
}
