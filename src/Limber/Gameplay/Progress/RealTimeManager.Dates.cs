using System.Globalization;

namespace Limber.Gameplay;

// Dates and spans as the menus show them. A date that is left out means now.
public sealed partial class RealTimeManager
{
    public static DateTime Now => World.Clock.GetUtcNow().UtcDateTime;

    public static int GetTodayDay() => Now.Day;

    public static int GetMonth(DateTime date = default) => OrNow(date).Month;

    public static int GetDaysInMonth(DateTime date = default) =>
        DateTime.DaysInMonth(OrNow(date).Year, GetMonth(date));

    /// <summary>The month in the player's language, and the present year.</summary>
    public static string GetMonthName(DateTime date = default) =>
        $"{PlayersCulture().DateTimeFormat.GetMonthName(GetMonth(date)).ToCapitalize()} {Now.Year}";

    public static TimeSpan UntilNextMonth(DateTime date = default)
    {
        date = OrNow(date);
        return new DateTime(date.Year, date.Month, 1).AddMonths(1) - date;
    }

    public static string GetTimeUntilNextMonth(DateTime date = default)
    {
        var left = UntilNextMonth(date);
        return $"{left.Days}d {left.Hours}h";
    }

    public static string GetTimeUntilDailyReset() => AsClock(TIME_UNTIL_DAILY_RESET);

    public static string GetTimeUntilWeeklyReset() =>
        (TIME_UNTIL_WEEKLY_RESET.Days is > 0 and var days ? $"{days}d " : "")
        + AsClock(TIME_UNTIL_WEEKLY_RESET);

    /// <summary>Leaves out what is too small to matter beside the largest part.</summary>
    public static string TimeSpanToNiceString(TimeSpan span) =>
        (span.Days > 0 ? $"{span.Days}d " : "")
        + (span.Hours > 0 ? $"{span.Hours}h " : "")
        + (span is { Days: 0, Minutes: > 0 } ? $"{span.Minutes}m " : "")
        + (span is { Days: 0, Hours: 0, Seconds: > 0 } ? $"{span.Seconds}s" : "");

    /// <summary>English on a system that does not know the language.</summary>
    private static CultureInfo PlayersCulture()
    {
        try
        {
            return CultureInfo.GetCultureInfo(qvManager.i18nManager.GetLanguage().ToLowerInvariant());
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    private static string AsClock(TimeSpan span) => span.ToString(@"hh\:mm\:ss");

    private static DateTime OrNow(DateTime date) => date == default ? Now : date;
}
