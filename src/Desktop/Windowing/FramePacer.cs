namespace Limber.Desktop;

/// <summary>Holds the game to the display's rate, and gives it frame times free of the timers' jitter.</summary>
public sealed class FramePacer(TimeProvider clock, Action<TimeSpan> sleep)
{
    /// <summary>
    /// With vsync the display sets the pace and sleeping would only make us miss it. But a driver may
    /// promise vsync and not wait, so frames are still kept to this part of the display's interval.
    /// </summary>
    private const double ShortestWithVsync = 0.97;

    /// <summary>A frame this close to the display's interval, as a part of it, counts as on time.</summary>
    private const double Jitter = 0.2;

    /// <summary>How much of the gap between the game's time and the clock each frame makes up.</summary>
    private const double CatchUp = 0.05;

    private readonly long _origin = clock.GetTimestamp();

    // All in seconds.
    private double _due;
    private double _lastFrame;
    private double _owed;

    private double Now => clock.GetElapsedTime(_origin).TotalSeconds;

    /// <summary>Forgets the time since the last frame, as after a pause.</summary>
    public void Restart() => _due = _lastFrame = Now;

    /// <summary>Waits until the next frame is due, and says how many seconds it stands for.</summary>
    public double AwaitFrame(double refreshRate, bool hasVsync)
    {
        var interval = 1 / refreshRate;
        SleepUntilDue(hasVsync ? interval * ShortestWithVsync : interval);

        var elapsed = Now - _lastFrame;
        var isOnTime = Math.Abs(elapsed - interval) < interval * Jitter;
        var seconds = Math.Max((isOnTime ? interval : elapsed) + _owed * CatchUp, 0);
        _lastFrame += elapsed;
        _owed += elapsed - seconds;
        return seconds;
    }

    // A late frame moves the schedule, so that no burst of quick ones follows it.
    private void SleepUntilDue(double interval)
    {
        var now = Now;
        _due = Math.Max(_due + interval, now);
        if (_due > now)
            sleep(TimeSpan.FromSeconds(_due - now));
    }
}
