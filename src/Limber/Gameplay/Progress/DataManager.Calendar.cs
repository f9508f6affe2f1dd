/*
 * Stores the time of the last visit, the daily level's status and index, and one result for each
 * calendar day. The last visit doubles as the sign that a save exists: HaveSave looks for its key,
 * and until SetLastConnection has written it IncreaseDailyLevelIndex stores 0. RealTimeManager
 * writes that time on pause and quit, and works out the due resets from it at start.
 */
using System.Globalization;

namespace Limber.Gameplay;

// What is saved by the day. All dates are in UTC.
public sealed partial class DataManager
{
    /// <summary>As a year or a month: the present one.</summary>
    public const int Current = -1;

    private const string LASTCONNECTION = "LASTCONNECTION";
    private const string DAILYLEVELDONE = "DAILYLEVELDONE";
    private const string DAILYLEVELINDEX = "DAILYLEVELINDEX";
    private const string MONTHLY_GAME = "MONTHLY_GAME";
    private const string MINIGAME_OBJECTIVE = "MINIGAME_OBJECTIVE";

    private static DateTime Now => RealTimeManager.Now;

    public bool HaveSave() => ADataManager.HasKey(LASTCONNECTION);

    /// <summary>The present, when the saved time cannot be read or has yet to come.</summary>
    public DateTime GetLastConnection() =>
        DateTime.TryParseExact(
            ADataManager.GetString(LASTCONNECTION),
            "O",
            CultureInfo.InvariantCulture,
            DateTimeStyles.RoundtripKind,
            out var saved
        )
        && saved < Now
            ? saved
            : Now;

    /// <summary>
    /// Must stay in the format that GetLastConnection parses; a time it cannot read counts as the
    /// present, and the resets missed since then go unnoticed.
    /// </summary>
    public void SetLastConnection() => ADataManager.SetString(LASTCONNECTION, Now.ToString("O"));

    public bool GetDailyLevelStatus() => ADataManager.GetBool(DAILYLEVELDONE);

    public void SetDailyLevelStatus(bool done) => ADataManager.SetBool(DAILYLEVELDONE, done);

    public int GetDailyLevelIndex() => ADataManager.GetInt(DAILYLEVELINDEX);

    /// <summary>
    /// Goes round the list: with a lenght of 3 the index runs 0, 1, 2 and then 0 again. An index
    /// left beyond a shortened list also returns to 0.
    /// </summary>
    public void IncreaseDailyLevelIndex(int lenght) =>
        Save(DAILYLEVELINDEX, HaveSave() && GetDailyLevelIndex() + 1 < lenght ? GetDailyLevelIndex() + 1 : 0);

    /// <summary>0 for never played, -1 for tried and 1 for won.</summary>
    public int GetMonthlyGameState(int day, int year = Current, int month = Current) =>
        ADataManager.GetInt(GetMonthlyDataString(year, month, day));

    public int GetMonthlyGameState(DateTime date) => GetMonthlyGameState(date.Day, date.Year, date.Month);

    public void SetMonthlyGameState(int day, int state, int year = Current, int month = Current) =>
        Save(GetMonthlyDataString(year, month, day), state);

    public void SetMonthlyGameState(DateTime date, int state) =>
        SetMonthlyGameState(date.Day, state, date.Year, date.Month);

    public bool IstMinigameObjectiveSeen() => ADataManager.GetBool(MINIGAME_OBJECTIVE);

    public void SetMinigameObjectiveSeen() => ADataManager.SetBool(MINIGAME_OBJECTIVE, true);

    /// <summary>
    /// Numbers are not padded, so day 5 of month 3 ends the key in _3_5; another shape would lose
    /// sight of saved results. Current is resolved at each call, so the same day number means
    /// another key once the month turns.
    /// </summary>
    private static string GetMonthlyDataString(int year, int month, int day) =>
        Key(
            $"{MONTHLY_GAME}_{(year == Current ? Now.Year : year)}_{(month == Current ? Now.Month : month)}_{day}"
        );
}
