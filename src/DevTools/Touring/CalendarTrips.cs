/*
 * Takes pictures of the calendar and its catching minigame. Days stays in one saved game, so its
 * presses and pictures must keep their order: one day is won, then a past day is left to run out.
 * Arenas starts a new game for each arena instead, with the clock set for that arena.
 */
using Limber.Meta;

namespace Limber.DevTools;

public static class CalendarTrips
{
    public static void Days(Tour tour)
    {
        var run = tour.Start(GameRun.SaveAt(GameRun.CalendarLevel));
        foreach (var day in (int[])[1, 2, 5, 9, 10, 14])
            run.Progress.SetMonthlyGameState(day, 1);
        tour.Shoot("calendar-button", after: 3.2f);
        run.Press("Calendar");
        tour.Shoot("calendar");
        run.PlayDay();
        tour.Shoot("minigame-rules");
        run.Press("StartCatching");
        new FruitChaser(run).Play();
        tour.Shoot("minigame-won");
        run.Press("BackHome");
        run.Press("Calendar");
        tour.Shoot("calendar-won");
        run.Press("Day12");
        tour.Shoot("calendar-past-day");
        run.PlayDay();
        // Nothing plays this round, so the wait lasts until the button of the end screen can be
        // pressed, for which it allows 120 seconds.
        run.Await(() => run.CanPress("BackHome"), "the end", seconds: 120);
        tour.Shoot("minigame-lost");
    }

    /// <summary>Each arena, just after a catch that had an effect.</summary>
    public static void Arenas(Tour tour)
    {
        foreach (var arena in GameRun.Content.Load<FruitMonth>("March").arenas.Select(each => each.File.Name))
        {
            var run = tour.Start(GameRun.SaveAt(GameRun.CalendarLevel), clock: GameRun.OnDayOf(arena));
            run.PlayDay();
            run.Press("StartCatching");
            new FruitChaser(run).Play(until: () => run.Find("EffectChip/Chip") is not null);
            tour.Shoot($"arena-{arena}", after: 0.35f);
        }
    }
}
