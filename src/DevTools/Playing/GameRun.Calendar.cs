using Limber.Gameplay;
using Limber.Meta;

namespace Limber.DevTools;

public sealed partial class GameRun
{
    /// <summary>The first level at which the home screen shows the calendar.</summary>
    public const int CalendarLevel = MenuHome.LevelsBeforeCalendar + 1;

    /// <summary>A clock at noon of the first day in a month of 2027 that is played on an arena.</summary>
    public static ManualClock OnDayOf(string arena, int month = 3)
    {
        var months = Content.Load<Node>(Boot.FirstScene).GetInTree<MonthlyGameManager>()!.fruitMonths;
        var index = Array.FindIndex(months[month - 1].minigameDays, day => day.arena.File.Name == arena);
        return new ManualClock { Now = new DateTimeOffset(2027, month, index + 1, 12, 0, 0, TimeSpan.Zero) };
    }

    /// <summary>From the home screen into the arena of the calendar's chosen day, through a video if it takes one.</summary>
    public void PlayDay()
    {
        if (!Game.menuHome.menuMonthlyGame.IsRunning)
            Press("Calendar");
        Run(0.5f);
        var takesVideo = MonthlyGameManager.Instance!.IsLevelRewarded();
        Press("PlayDay");
        if (takesVideo)
            Press("Collect");
        Await(() => State == Game.States.Playing && Body.panier is not null, "the arena");
        Run(0.5f);
    }
}
