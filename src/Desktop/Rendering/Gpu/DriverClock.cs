using System.Diagnostics;

namespace Limber.Desktop;

/// <summary>
/// Adds up the time the main thread spends inside the graphics driver's heavy calls (drawing, uploading,
/// clearing, flushing and presenting), so that the game's own share of a frame can be told apart.
/// </summary>
public static class DriverClock
{
    private static long _ticks;

    /// <summary>Since the process started.</summary>
    public static TimeSpan Spent => TimeSpan.FromSeconds((double)_ticks / Stopwatch.Frequency);

    public static Call Enter() => new(Stopwatch.GetTimestamp());

    public readonly struct Call(long start) : IDisposable
    {
        public void Dispose() => _ticks += Stopwatch.GetTimestamp() - start;
    }
}
