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
        run.Press("Version");
        run.Press("Version");
        tour.Shoot("developer-code");
    }

    public static void Rating(Tour tour)
    {
        var run = tour.Start(GameRun.SaveAt(7));
        tour.Shoot("rating");
        run.Press("Star2");
        tour.Shoot("rating-thanks");
    }
}
