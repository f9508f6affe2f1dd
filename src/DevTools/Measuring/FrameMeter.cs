using System.Diagnostics;

namespace Limber.DevTools;

/// <summary>Times every frame of a run from now on, drawing included if it is given a window.</summary>
public sealed class FrameMeter
{
    private long _startedAt;
    private long _allocatedBefore;

    public FrameMeter(HeadlessHost run, BenchWindow? window)
    {
        run.FrameStarting += () =>
            (_allocatedBefore, _startedAt) = (
                GC.GetAllocatedBytesForCurrentThread(),
                Stopwatch.GetTimestamp()
            );
        run.FrameEnded += () =>
        {
            window?.Draw(run.World);
            var (time, bytes) = (
                Stopwatch.GetElapsedTime(_startedAt),
                GC.GetAllocatedBytesForCurrentThread()
            );
            Milliseconds.Add(time.TotalMilliseconds);
            Bytes.Add(bytes - _allocatedBefore);
        };
    }

    public List<double> Milliseconds { get; } = [];
    public List<double> Bytes { get; } = [];
}
