using System.Diagnostics;
using Limber.Desktop;

namespace Limber.DevTools;

/// <summary>Times every frame of a run from now on, drawing included if it is given a window.</summary>
public sealed class FrameMeter
{
    private long _startedAt;
    private TimeSpan _cpuAt;
    private TimeSpan _driverBefore;
    private long _callsBefore;
    private long _allocatedBefore;

    public FrameMeter(HeadlessHost run, BenchWindow? window)
    {
        DriverClock.CountsCpu = DriverClock.CanCountCpu;
        CountingCost = DriverClock.CanCountCpu ? DriverClock.ReadingCost() : TimeSpan.Zero;
        run.FrameStarting += () =>
            (_allocatedBefore, _driverBefore, _callsBefore, _cpuAt, _startedAt) = (
                GC.GetAllocatedBytesForCurrentThread(),
                DriverSpent,
                DriverClock.CpuCalls,
                DriverClock.ThreadCpu,
                Stopwatch.GetTimestamp()
            );
        run.FrameEnded += () =>
        {
            window?.Draw(run.World);
            var (time, cpu, driver, calls, bytes) = (
                Stopwatch.GetElapsedTime(_startedAt),
                DriverClock.ThreadCpu - _cpuAt,
                DriverSpent - _driverBefore,
                DriverClock.CpuCalls - _callsBefore,
                GC.GetAllocatedBytesForCurrentThread()
            );
            Milliseconds.Add(time.TotalMilliseconds);
            var counting = CountingCost * calls;
            Own.Add(((DriverClock.CanCountCpu ? cpu - counting : time) - driver).TotalMilliseconds);
            Bytes.Add(bytes - _allocatedBefore);
        };
    }

    /// <summary>Each frame's whole length.</summary>
    public List<double> Milliseconds { get; } = [];

    /// <summary>
    /// The part of each that the main thread spent outside the graphics driver: its processor time where the
    /// system tells it, so that other programs that take turns with it on a busy machine do not count. What
    /// the counting itself costs outside the calls, one reading of the clock for each, is taken out too.
    /// </summary>
    public List<double> Own { get; } = [];

    public List<double> Bytes { get; } = [];

    /// <summary>The bench's own share of each counted call into the driver, which <see cref="Own"/> leaves out.</summary>
    public TimeSpan CountingCost { get; }

    private static TimeSpan DriverSpent => DriverClock.CanCountCpu ? DriverClock.CpuSpent : DriverClock.Spent;

    public void Clear(int keepingLast = 0)
    {
        foreach (var list in new[] { Milliseconds, Own, Bytes })
            list.RemoveRange(0, list.Count - Math.Min(keepingLast, list.Count));
    }
}
