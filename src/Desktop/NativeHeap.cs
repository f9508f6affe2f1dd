using System.Runtime.InteropServices;

namespace Limber.Desktop;

/// <summary>The C library's heap, which holds the pictures, the driver's buffers and the compiler's scratch.</summary>
public static unsafe class NativeHeap
{
    // From glibc's malloc.h.
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    private const int Megabyte = 1 << 20;

    /// <summary>
    /// On Linux every thread gets a heap of its own, which keeps all that it has ever held. This makes them
    /// share one, and gives large blocks back to the system when they are freed. Call it before starting any.
    /// </summary>
    public static void Tighten()
    {
        if (
            !NativeLibrary.TryLoad("libc.so.6", out var libc)
            || !NativeLibrary.TryGetExport(libc, "mallopt", out var export)
        )
            return;
        var mallopt = (delegate* unmanaged[Cdecl]<int, int, int>)export;
        mallopt(ArenaMax, 1);
        mallopt(MmapThreshold, Megabyte);

        // Not so the small ones: a software driver takes and frees megabytes of them in every frame.
        mallopt(TrimThreshold, 64 * Megabyte);
    }
}
