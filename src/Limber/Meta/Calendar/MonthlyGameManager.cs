namespace Limber.Meta;

/// <summary>Starts the minigame of a day of the present month, and keeps the record of how each day went.</summary>
public sealed class MonthlyGameManager : Singleton<MonthlyGameManager>
{
    /// <summary>As a day: the selected one.</summary>
    public const int Selected = -1;

    private const int Attempted = -1;
    private const int Won = 1;

    /// <summary>January first.</summary>
    public required FruitMonth[] fruitMonths;

    [QvReadOnly]
    public int selectedDay;

    /// <summary>The month may end while the minigame is played.</summary>
    private DateTime _launched;

    public bool IsLevelCompleted(int day = Selected) => dataManager.GetMonthlyGameState(Resolve(day)) == Won;

    /// <summary>Only the first try at today's game is free of a video.</summary>
    public bool IsLevelRewarded(int day = Selected) =>
        Resolve(day) < RealTimeManager.GetTodayDay()
        || dataManager.GetMonthlyGameState(Resolve(day)) == Attempted;

    public bool IsLevelOpen(int day = Selected) =>
        Resolve(day) <= RealTimeManager.GetTodayDay() && !IsLevelCompleted(day);

    public void PlayLevel(int day = Selected)
    {
        var now = RealTimeManager.Now;
        _launched = new DateTime(now.Year, now.Month, Resolve(day));
        game.DestroyCurrentMap();
        var stats = fruitMonths[_launched.Month - 1].minigameDays[_launched.Day - 1];
        resourcesManager.LoadMapRef(
            stats.arena,
            arena =>
            {
                game.OnMapLoaded(arena);
                arena.miniGame!.SetStats(stats);
                game.state = Game.States.Playing;
            }
        );
        dataManager.SetMonthlyGameState(_launched, Attempted);
    }

    public void WinDay() => dataManager.SetMonthlyGameState(_launched, Won);

    protected override void OnCreated()
    {
        base.OnCreated();
        selectedDay = RealTimeManager.GetTodayDay();
    }

    private int Resolve(int day) => day == Selected ? selectedDay : day;
}
