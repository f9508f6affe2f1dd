using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Limber.Desktop;

/// <summary>
/// Adds up the time the main thread spends inside the graphics driver's heavy calls (drawing, uploading,
/// clearing, flushing and presenting), so that the game's own share of a frame can be told apart. It can
/// count the processor time of the calling thread as well, which a busy machine does not swell.
/// </summary>
public static unsafe class DriverClock
{
    /// <summary>From Linux's time.h.</summary>
    private const int ThreadCpuTime = 3;

    private static readonly delegate* unmanaged[Cdecl]<int, TimeSpec*, int> ClockGetTime = Find();

    private static long _ticks;
    private static long _cpuNanoseconds;
    private static long _cpuCalls;

    /// <summary>Whether <see cref="CpuSpent"/> is counted. Off, each call costs two reads of the wall clock.</summary>
    public static bool CountsCpu { get; set; }

    /// <summary>Whether this system can tell a thread's processor time.</summary>
    public static bool CanCountCpu => ClockGetTime is not null;

    /// <summary>Since the process started, by the wall clock.</summary>
    public static TimeSpan Spent => TimeSpan.FromSeconds((double)_ticks / Stopwatch.Frequency);

    /// <summary>The calling thread's processor time in the calls, while <see cref="CountsCpu"/> was on.</summary>
    public static TimeSpan CpuSpent => TimeSpan.FromTicks(_cpuNanoseconds / 100);

    /// <summary>How many calls <see cref="CpuSpent"/> counts.</summary>
    public static long CpuCalls => _cpuCalls;

    /// <summary>The processor time that the calling thread has used; none where it cannot be told.</summary>
    public static TimeSpan ThreadCpu => TimeSpan.FromTicks(ThreadCpuNanoseconds() / 100);

    public static Call Enter() => new(Stopwatch.GetTimestamp(), CountsCpu ? ThreadCpuNanoseconds() : 0);

    /// <summary>
    /// What one reading of the thread's processor time costs it, at the least, measured now. A counted call
    /// reads it on the way in and on the way out, and one reading's worth of that falls outside the call.
    /// </summary>
    public static TimeSpan ReadingCost()
    {
        const int Readings = 1000;
        var least = long.MaxValue;
        for (var batch = 0; batch < 5; batch++)
        {
            var start = ThreadCpuNanoseconds();
            for (var reading = 0; reading < Readings; reading++)
                ThreadCpuNanoseconds();
            least = Math.Min(least, (ThreadCpuNanoseconds() - start) / (Readings + 1));
        }
        return TimeSpan.FromTicks(least / 100);
    }

    private static long ThreadCpuNanoseconds()
    {
        if (ClockGetTime is null)
            return 0;
        TimeSpec now;
        ClockGetTime(ThreadCpuTime, &now);
        return now.Seconds * 1_000_000_000 + now.Nanoseconds;
    }

    private static delegate* unmanaged[Cdecl]<int, TimeSpec*, int> Find() =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out var libc)
        && NativeLibrary.TryGetExport(libc, "clock_gettime", out var export)
            ? (delegate* unmanaged[Cdecl]<int, TimeSpec*, int>)export
            : null;

    public readonly struct Call(long start, long cpuStart) : IDisposable
    {
        public void Dispose()
        {
            _ticks += Stopwatch.GetTimestamp() - start;
            if (!CountsCpu)
                return;
            _cpuNanoseconds += ThreadCpuNanoseconds() - cpuStart;
            _cpuCalls++;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
