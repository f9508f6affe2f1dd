/*
 * Scripts trips through the bonus offer, the bonuses themselves and the switches. Each starts a
 * run from a save, steers it by presses or direct calls, and shoots named stops on the way, so the
 * order of the calls is the trip.
 */
using static Limber.Meta.BonusManager;

namespace Limber.DevTools;

public static class BonusTrips
{
    public static void Offer(Tour tour)
    {
        var run = tour.Start(GameRun.SaveAt(11));
        tour.Shoot("offer", after: 3.2f);
        run.Press($"{run.OfferedBonuses[0]}");
        tour.Shoot("video", after: 1.2f);
        run.Press("Collect");
        tour.Shoot("offer-taken", after: 1.6f);
    }

    /// <summary>Each card, and the body that it gives.</summary>
    public static void EveryBonus(Tour tour)
    {
        // None and Count only mark the bounds, so a bonus added between them gets its two shots
        // without a change here.
        for (var bonus = Bonus.None + 1; bonus < Bonus.Count; bonus++)
        {
            var run = tour.Start(GameRun.SaveAt(GameRun.EveryCardLevel));
            run.TakeBonus(bonus);
            tour.Shoot($"card-{bonus}", after: 1.6f);
            run.StartPlay();
            tour.Shoot($"body-{bonus}");
        }
    }

    public static void Switches(Tour tour)
    {
        var run = tour.Start(GameRun.SaveAt(11));
        run.Press("Switches");
        run.Press("LongArmsSwitch");
        tour.Shoot("switches");
    }
}
