using System.Diagnostics;
using Limber.Desktop;

namespace Limber.DevTools;

/// <summary>Times every frame of a run from now on, drawing included if it is given something to draw with.</summary>
public sealed class FrameMeter
{
    private long _startedAt;
    private long _allocatedBefore;

    public FrameMeter(HeadlessHost run, Snapshots? screen)
    {
        run.FrameStarting += () =>
            (_allocatedBefore, _startedAt) = (
                GC.GetAllocatedBytesForCurrentThread(),
                Stopwatch.GetTimestamp()
            );
        run.FrameEnded += () =>
        {
            screen?.Draw(run.World);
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

    /// <param name="share">0.5 for the median.</param>
    public static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[(int)(share * (sorted.Length - 1))];
    }
}
