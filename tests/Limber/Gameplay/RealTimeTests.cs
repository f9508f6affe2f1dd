/*
 * Checks the daily and weekly resets and the month display against a clock set by hand. Each test
 * starts a game run at a chosen time and then reads the static members of RealTimeManager, which
 * the run brings up to date. The weekly reset falls on Saturday at 15:00, and all times are in
 * UTC.
 */
using System.Globalization;
using Limber.DevTools;
using Limber.Gameplay;

namespace Limber.Tests;

public sealed class RealTimeTests
{
    // 20 March 2027 is a Saturday.
    [Theory]
    [InlineData("03-18 14:00", "03-18 14:30", false, false, "03-20")]
    [InlineData("03-18 10:00", "03-19 10:00", true, false, "03-20")]
    [InlineData("03-18 10:00", "03-20 16:00", true, true, "03-27")]
    [InlineData("03-20 16:00", "03-20 17:00", false, false, "03-27")]
    [InlineData("03-20 16:00", "03-28 17:00", true, true, "04-03")]
    [InlineData(null, "03-18 10:00", true, true, "03-20")]
    public void The_resets_that_were_missed_run_at_start(
        string? left,
        string back,
        bool daily,
        bool weekly,
        string nextWeekly
    )
    {
        // Both runs share this save, so the first, closed at once, leaves behind the time at which
        // the player was last there. Without it, as with null, both resets are due.
        var save = new Preferences();
        if (left is not null)
            new GameRun(save, clock: At(left)).Dispose();
        using var run = new GameRun(save, clock: At(back));

        Assert.Equal(daily, RealTimeManager.DAILY_INIT_NEEDS_REFRESH);
        Assert.Equal(weekly, RealTimeManager.WEEKLY_INIT_NEEDS_REFRESH);
        // Back on 03-18 at 14:30, the time left must be 2 days and 30 minutes, which leads to
        // 03-20 15:00.
        Assert.Equal(At($"{nextWeekly} 15:00").Now, run.Clock.Now + RealTimeManager.TIME_UNTIL_WEEKLY_RESET);
    }

    [Fact]
    public void Each_reset_is_raised_once_as_its_hour_passes()
    {
        using var run = new GameRun(clock: At("03-20 14:59"));
        var raised = new List<string>();
        RealTimeManager.onDailyReset += () => raised.Add("daily");
        RealTimeManager.onWeeklyReset += () => raised.Add("weekly");
        run.Step(5);
        Assert.Empty(raised);

        // Moves from 14:59 to 15:00, when both resets fall due together; the five further frames
        // show that neither is raised twice.
        run.Clock.Advance(TimeSpan.FromMinutes(1));
        run.Step(5);
        Assert.Equal(["weekly", "daily"], raised);
        Assert.Equal("6d 23:59:59", RealTimeManager.GetTimeUntilWeeklyReset());
    }

    /// <summary>
    /// Hours are cut, not rounded: 12 hours 30 minutes before the new year reads 0d 12h.
    /// </summary>
    [Theory]
    [InlineData("fr", "12-31 11:30", "Décembre 2027", "0d 12h")]
    [InlineData("ru", "02-01 00:00", "Февраль 2027", "27d 23h")]
    public void The_month_is_named_in_the_players_language(
        string language,
        string now,
        string name,
        string left
    )
    {
        using var run = new GameRun(options: new() { Language = language }, clock: At(now));
        Assert.Equal((name, left), (RealTimeManager.GetMonthName(), RealTimeManager.GetTimeUntilNextMonth()));
    }

    private static ManualClock At(string time) =>
        new() { Now = DateTimeOffset.Parse($"2027-{time}Z", CultureInfo.InvariantCulture) };
}
