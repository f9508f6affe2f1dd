/*
 * Takes pictures of the settings, the developer screens and the rating request, each trip in a
 * game of its own. A press relies on the screen that the steps before it opened, so their order
 * matters. Developer goes deepest: it enters a code, then cancels one window before it opens the
 * next.
 */
using Limber.Services;

namespace Limber.DevTools;

public static class ServiceTrips
{
    public static void Settings(Tour tour)
    {
        var run = tour.Start();
        run.Press("Settings");
        tour.Shoot("settings");
        run.Press("Rows/Language");
        tour.Shoot("languages");
    }

    public static void Developer(Tour tour)
    {
        var run = tour.Start();
        run.Press("Settings");
        run.Run(1);
        run.Press("Version");
        run.Press("Version");
        tour.Shoot("developer-code");
        run.Press("Code/Card/Input");
        // The text arrives as an input event, so it comes after the press on the field.
        run.World.Input.Enqueue(new TextEvent(QVManager.instance.qvConfig.gameQvId ?? ""));
        run.Press("Ok");
        tour.Shoot("developer");
        run.Press("ChooseGroup");
        tour.Shoot("developer-group");
        run.Press("Cancel");
        run.Press("Change Timescale");
        tour.Shoot("developer-editor");
        run.Press("Cancel");
        run.Press("Mediation");
        tour.Shoot("developer-mediation");
    }

    public static void Rating(Tour tour)
    {
        var run = tour.Start(GameRun.SaveAt(7));
        tour.Shoot("rating");
        run.Press("Star2");
        tour.Shoot("rating-thanks");
    }
}
