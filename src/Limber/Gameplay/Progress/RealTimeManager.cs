/*
 * Works out from the last visit when the next weekly and daily resets fall, and raises events as
 * they come due. The first frame raises either a reset or a load event for each of the two; after
 * that every frame renews the countdowns and compares the clock with the due times. Pausing and
 * quitting save the time from which the next start reckons.
 */
namespace Limber.Gameplay;

/// <summary>The device's clock, in UTC: announces the daily and weekly resets, and saves when the player was last here.</summary>
[Priority(5)]
public sealed partial class RealTimeManager : Singleton<RealTimeManager>
{
    public const DayOfWeek RESET_DAY = DayOfWeek.Saturday;
    public const int RESET_HOUR = 15;

    private DateTime _connectionTime;
    private DateTime _weeklyResetTime;
    private DateTime _dailyResetTime;

    [field: PerWorld]
    public static event Action? onWeeklyReset;

    [field: PerWorld]
    public static event Action? onDailyReset;

    /// <summary>Raised at start when no weekly reset is due.</summary>
    [field: PerWorld]
    public static event Action? onWeeklyLoadSave;

    [field: PerWorld]
    public static event Action? onDailyLoadSave;

    [field: PerWorld]
    public static TimeSpan TIME_UNTIL_WEEKLY_RESET { get; private set; }

    [field: PerWorld]
    public static TimeSpan TIME_UNTIL_DAILY_RESET { get; private set; }

    /// <summary>A daily reset ran at start.</summary>
    [field: PerWorld]
    public static bool DAILY_INIT_NEEDS_REFRESH { get; private set; }

    [field: PerWorld]
    public static bool WEEKLY_INIT_NEEDS_REFRESH { get; private set; }

    protected override void OnFirstFrame()
    {
        var last = dataManager.GetLastConnection();
        var isFirstLaunch = qvManager.IsFirstTimeAppLaunched();
        _connectionTime = Now;
        // Reckoned from the last visit, not from now, so that a reset passed while the player was
        // away shows as due below.
        _weeklyResetTime = GetNextWeekday(last, RESET_DAY).AddHours(RESET_HOUR);
        _dailyResetTime = GetNextDailyReset(last);

        // The player left on a Saturday evening, after that week's reset.
        if (last > _weeklyResetTime)
            _weeklyResetTime = _weeklyResetTime.AddDays(7);

        if (isFirstLaunch || _connectionTime >= _weeklyResetTime)
        {
            OnWeeklyReset();
            // Set after the event, so listeners still read false while it runs; nothing in this
            // class clears it again.
            WEEKLY_INIT_NEEDS_REFRESH = true;
        }
        else
        {
            OnWeeklyLoadSave();
        }

        if (isFirstLaunch || _connectionTime >= _dailyResetTime)
        {
            OnDailyReset();
            DAILY_INIT_NEEDS_REFRESH = true;
        }
        else
        {
            OnDailyLoadSave();
        }
    }

    protected override void OnFrame()
    {
        var now = Now;
        // Taken before the check, so in the frame of a reset the countdown is zero or negative,
        // and shows the new span from the next frame.
        TIME_UNTIL_WEEKLY_RESET = _weeklyResetTime - now;
        if (now >= _weeklyResetTime)
            OnWeeklyReset();
        TIME_UNTIL_DAILY_RESET = _dailyResetTime - now;
        if (now >= _dailyResetTime)
            OnDailyReset();
    }

    protected override void OnAppPause(bool paused)
    {
        // Only going into a pause saves. A reset that falls due during the pause is caught by the
        // first OnFrame after it.
        if (paused)
            dataManager.SetLastConnection();
    }

    protected override void OnAppQuit() => dataManager.SetLastConnection();

    /// <summary>
    /// Gives midnight of the day itself when start already falls on it: for Saturday, a Wednesday
    /// adds 3 days, a Sunday 6 and a Saturday 0.
    /// </summary>
    private static DateTime GetNextWeekday(DateTime start, DayOfWeek day) =>
        start.Date.AddDays((day - start.DayOfWeek + 7) % 7);

    /// <summary>
    /// The result is always later than start: 14:59 gives 15:00 the same day, and 15:00 gives 15:00
    /// the next day.
    /// </summary>
    private static DateTime GetNextDailyReset(DateTime start) =>
        start.Date.AddHours(RESET_HOUR).AddDays(start.Hour >= RESET_HOUR ? 1 : 0);

    private static void OnWeeklyLoadSave() => onWeeklyLoadSave?.Invoke();

    private static void OnDailyLoadSave() => onDailyLoadSave?.Invoke();

    /// <summary>
    /// Moves the due time by one week a call, keeping it on RESET_DAY. After several weeks away it
    /// may still lie in the past, and OnFrame then calls again, once a frame, until it lies ahead.
    /// </summary>
    private void OnWeeklyReset()
    {
        // The reset of a first launch comes out of turn, and must not put off the coming Saturday's.
        if (Now >= _weeklyResetTime)
            _weeklyResetTime = _weeklyResetTime.AddDays(7);
        onWeeklyReset?.Invoke();
    }

    private void OnDailyReset()
    {
        // Counted from now, so however many days were missed, a single event covers them.
        _dailyResetTime = GetNextDailyReset(Now);
        onDailyReset?.Invoke();
    }
}
