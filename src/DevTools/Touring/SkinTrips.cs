/*
 * Takes pictures of the skins room, the skin offer, a found piece and the jigsaw boards. Where a
 * trip needs more than a new game, it first sets that up with a save, unlocked skins, a nearly
 * full bar or given pieces, and then presses its way to the screens. WinFirstLevel is shared by
 * the trips that need a win screen.
 */
using Limber.Core;
using Limber.Gameplay;
using Limber.Meta;
using Limber.Services;

namespace Limber.DevTools;

public static class SkinTrips
{
    private static Skin[] Skins => QVBehaviour.resourcesManager.skins;

    public static void Room(Tour tour)
    {
        var run = tour.Start();
        run.Press("Skins");
        tour.Shoot("skins-room", after: 1.5f);
    }

    /// <summary>Each skin on the podium, and the win screen of a player who has them all.</summary>
    public static void EverySkin(Tour tour)
    {
        var run = tour.Start();
        foreach (var skin in Skins)
            run.Progress.UnlockCharacter(skin.label);
        run.Press("Skins");
        foreach (var skin in Skins)
        {
            run.Press($"Grid/{skin.label}");
            tour.Shoot($"skin-{skin.label}", after: 1.5f);
        }
        run.Press("Back");
        WinFirstLevel(run);
        tour.Shoot("win-all-skins", after: 1.5f);
    }

    public static void Offer(Tour tour)
    {
        var run = tour.Start();
        // Set after the start, on the game that is to be won, and before the win that should top
        // up the bar.
        ADataManager.SetFloat(UiUnlockEndDataManager.FILL, 0.95f);
        WinFirstLevel(run);
        tour.Shoot("skin-bar-full", after: 1.6f);
        // The waits add up: this is 4 seconds after the picture of the full bar, and 5.6 after the
        // win.
        tour.Shoot("skin-offer", after: 4);
    }

    public static void FindingAPiece(Tour tour)
    {
        var run = tour.Start(GameRun.SaveAt(GameRun.LevelOf("round-the-ledge")));
        run.StartPlayWithPiece();
        tour.Shoot("piece");
        run.CollectPiece();
        tour.Shoot("piece-found", after: 1.4f);
        run.Press("Back");
        tour.Shoot("jigsaw-button", after: 3.2f);
    }

    public static void Jigsaws(Tour tour)
    {
        var run = tour.Start();
        var solver = new JigsawSolver(run);
        foreach (var name in QVBehaviour.resourcesManager.puzzleMaps.Select(board => board.Node.Name))
        {
            // Each board needs its own set of pieces before the solver opens it.
            run.GivePieces(DataManager.PiecesPerPuzzle);
            solver.Open();
            tour.Shoot($"board-{name}");
            solver.PlaceAll();
            tour.Shoot($"board-{name}-done", after: 0);
            tour.Shoot($"board-{name}-reward", after: 2.5f);
            run.Press("Thanks");
        }
    }

    private static void WinFirstLevel(GameRun run)
    {
        run.StartPlay();
        new SolutionPlayer(run).Win(Solution.For("first-steps"));
    }
}
