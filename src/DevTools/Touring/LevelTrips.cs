/*
 * Takes pictures of a win, the tutorials, two losses and the level list. Each trip gets a game
 * from the tour, drives it by presses or by a solution, and shoots at chosen moments. Shoot runs
 * the game before it saves, so within a trip each wait adds to those before it.
 */
using Limber.Gameplay;

namespace Limber.DevTools;

public static class LevelTrips
{
    public static void FirstLevel(Tour tour)
    {
        var run = tour.Start();
        tour.Shoot("home");
        run.StartPlay();
        tour.Shoot("level", after: 6);
        new SolutionPlayer(run).Win(Solution.For("first-steps"));
        tour.Shoot("win", after: 1.5f);
    }

    public static void Tutorials(Tour tour)
    {
        // DistinctBy keeps the first map of each tutorial, so two maps that name the same one give
        // one picture.
        foreach (var map in SolveCommand.AllMaps().DistinctBy(TutorialOf).Where(map => TutorialOf(map) != ""))
        {
            var run = tour.Start(GameRun.SaveAt(GameRun.LevelOf(map)));
            run.PressOnToPlay();
            tour.Shoot($"tutorial-{TutorialOf(map)}", after: 3.2f);
        }

        static string TutorialOf(string map) => GameRun.Content.Load<Map>(map).tutorialName;
    }

    public static void Losing(Tour tour)
    {
        var run = tour.Start();
        run.SetSwitches(on: false);
        run.StartPlay();
        run.Tear();
        tour.Shoot("tear", after: 0);
        tour.Shoot("lose", after: 1);
        run.Press("Retry");
        run.StartPlay();
        run.Tear();
        tour.Shoot("lose-again", after: 1);
    }

    public static void LevelList(Tour tour)
    {
        tour.Start(GameRun.SaveAt(40)).Press("Levels");
        tour.Shoot("levels");
    }
}
