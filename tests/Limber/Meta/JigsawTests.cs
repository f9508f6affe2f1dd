/*
 * Follows the jigsaw from pieces found in levels, through the board on which they are placed, to
 * the skin given for a finished one. Most tests skip the collecting with GivePieces and let a
 * JigsawSolver open the board and place pieces. Progress is read back through Counts and the
 * puzzle number, often from a second run on the same save. Other tests leave, lose or skip a board
 * and check that the player's level is untouched.
 */
using Limber.Core;
using Limber.DevTools;
using Limber.Gameplay;
using Limber.Meta;

namespace Limber.Tests;

public sealed class JigsawTests
{
    private const string MapWithPiece = "round-the-ledge";

    [Fact]
    public void Nine_pieces_are_collected_in_levels_and_then_no_more_turn_up()
    {
        // The save is put at the level that uses this map, so the game opens on it.
        var save = GameRun.SaveAt(GameRun.LevelOf(MapWithPiece));
        using var run = new GameRun(save);
        Assert.Null(run.Find("Jigsaw"));
        for (var found = 1; found <= 9; found++)
        {
            run.StartPlayWithPiece();
            run.CollectPiece();
            run.Run(1.6f);
            Assert.Equal($"{found}", run["PieceFound/Stage/Badge/PieceCount/Count"].Require<Label>().Text);
            run.Press("Back");
            Assert.Equal($"{found}", run["Jigsaw/Badge/Count"].Require<Label>().Text);
        }
        run.StartPlay();
        // With nine pieces in hand the map no longer has anything to spawn another.
        Assert.Null(run.Find("PuzzleSpawner"));
        run.Press("Back");

        var solver = new JigsawSolver(run);
        solver.Open();
        solver.PlaceAll();
        run.Press("Thanks");
        // Closed here so that the next run finds the save as a finished game leaves it. The using
        // disposes it once more at the end, which Dispose has to tolerate.
        run.Dispose();

        using var restarted = new GameRun(save);
        Assert.Equal((1, (0, 0)), (restarted.Progress.GetPuzzleID(), Counts(restarted)));
        Assert.True(restarted.Body.Node.GetInTree<Skin>()!.isFromPuzzle);
    }

    [Fact]
    public void A_piece_that_two_limbs_touch_at_once_counts_once()
    {
        using var run = GameRun.Playing("first-steps");
        var item = GameRun.Content.Load<PuzzleItem>("PuzzleItem").Spawn(run.Game.map!.Node);
        item.Node.Position = run.Body.head.Node.Position;
        // Enlarged six times and centred on the head, so that several limbs touch it within the
        // same moment.
        item.Node.LocalScale = new Vector3(6);
        run.Run(0.2f);
        Assert.Equal((1, 1), Counts(run));
    }

    /// <summary>
    /// Different seeds and frame rates vary both the scatter of the pieces and the size of the time
    /// steps.
    /// </summary>
    [Theory]
    [InlineData(1, 30)]
    [InlineData(2, 60)]
    [InlineData(3, 144)]
    public void Every_board_can_be_finished_and_gives_its_skin(int seed, float framesPerSecond)
    {
        using var run = new GameRun(GameRun.SaveAt(3), seed) { FramesPerSecond = framesPerSecond };
        var (solver, level) = (new JigsawSolver(run), run.Game.map!.Node.Name);
        foreach (var skin in QVBehaviour.inventory.GetLockedSkins(includePuzzle: true))
        {
            run.GivePieces(9);
            solver.Open();
            solver.PlaceAll();
            run.Await(() => run.CanPress("Thanks"), "the reward");
            // The extra wait gives a Next button time to turn up wrongly beside the reward.
            run.Run(2);
            Assert.False(run.CanPress("Next"));
            run.Press("Thanks");

            // Boards must give their skins in the order in which the locked ones are listed.
            Assert.Equal(skin.label, run.Progress.GetCharacterUnlock());
            Assert.Equal((0, 0), Counts(run));
        }
        Assert.Empty(QVBehaviour.inventory.GetLockedSkins(includePuzzle: true));
        Assert.Null(run.Find("Jigsaw"));
        Assert.Equal((3, level), (run.Progress.GetLevel(), run.Game.map!.Node.Name));
    }

    [Fact]
    public void A_board_is_found_after_a_restart_as_it_was_left()
    {
        var save = new Preferences();
        string[] left;
        using (var run = new GameRun(save))
        {
            var solver = new JigsawSolver(run);
            run.GivePieces(4);
            solver.Open();
            Assert.Equal([0, 1, 2, 3], solver.LoosePieces.Select(piece => piece.id).Order());
            solver.PlaceOne();
            left = Pieces(run);
        }

        // Another seed, so an equal layout can only come from the save and not from the same
        // random draw.
        using var restarted = new GameRun(save, seed: 2);
        new JigsawSolver(restarted).Open();
        Assert.Equal(left, Pieces(restarted));
        Assert.Equal((4, 3), Counts(restarted));

        // Placed pieces are compared with their positions, loose ones by number only.
        static string[] Pieces(GameRun run) =>
            [
                .. run["Pieces"]
                    .AllInTree<PuzzlePiece>()
                    .Select(piece =>
                        $"{piece.id} {(piece.isGrabbable ? "loose" : piece.Node.Position.XY())}"
                    ),
            ];
    }

    [Fact]
    public void A_piece_left_on_another_place_stays_loose_and_can_be_taken_again()
    {
        using var run = new GameRun();
        var solver = new JigsawSolver(run);
        run.GivePieces(1);
        solver.Open();
        var (piece, hand) = (solver.LoosePieces[0], run.Body.leftHand);
        // Any slot but the piece's own will do, so the first with another number is taken.
        var wrong = run["Board"].AllInTree<PuzzlePos>().First(slot => slot.ID != piece.id).Node.Position;
        piece.Body.Teleport(wrong);

        // The second round proves that a piece refused once can still be picked up from where it
        // lies.
        for (var tries = 0; tries < 2; tries++)
        {
            run.PickUp(hand);
            run.MoveTo(() => wrong.XY());
            run.Run(0.2f);
            Assert.Same(piece, hand._objectGrabbed);
            run.LetGo();
            run.Run(2);
            Assert.InRange(Vector2.Distance(piece.Node.Position.XY(), wrong.XY()), 0, 0.2f);
        }
        Assert.Equal((1, 1), Counts(run));
    }

    [Fact]
    public void Leaving_just_after_the_last_piece_only_puts_off_the_reward()
    {
        using var run = new GameRun();
        var solver = new JigsawSolver(run);
        run.GivePieces(9);
        solver.Open();
        solver.PlaceAll();
        // Pressed straight after the last piece, before the reward has been shown.
        run.Press("LeaveJigsaw");
        run.Run(2);
        Assert.Equal(0, run.Progress.GetPuzzleID());

        // All nine pieces are already in place, so opening the board is enough to bring the reward
        // back.
        solver.Open();
        run.Press("Thanks");
        Assert.Equal(1, run.Progress.GetPuzzleID());
    }

    [Fact]
    public void A_board_takes_the_screen_at_once_and_a_loss_on_it_leads_back_to_the_level()
    {
        using var run = new GameRun(GameRun.SaveAt(3));
        // The same label is read on the board and again after the retry, to show that its text
        // goes back to the level.
        var label = run.Game.menuOver.tLevel;
        run.GivePieces(2);
        run.Press("Jigsaw");
        // Checked with no time run in between, because the menu must be out of reach at once.
        Assert.False(run.CanPress("Skins"));
        Assert.Equal("Jigsaw", label.Text);

        run.Run(0.5f);
        run.Body.PlayerLoose();
        run.Run(0.5f);
        run.Press("Retry");
        run.StartPlay();
        Assert.Equal(("Level 3", 3), (label.Text, GameRun.LevelOf(run.Game.map!.Node.Name)));
    }

    [Fact]
    public void Skipping_a_board_changes_neither_the_jigsaw_nor_the_level()
    {
        using var run = new GameRun(GameRun.SaveAt(3));
        var level = run.Game.map!.Node.Name;
        run.GivePieces(2);
        new JigsawSolver(run).Open();
        run.Press("Skip");
        run.Press("Collect");
        run.Press("Next");
        run.StartPlay();

        Assert.Equal((3, level), (run.Progress.GetLevel(), run.Game.map!.Node.Name));
        // The two pieces are still owned and still to be placed, and no board counts as finished.
        Assert.Equal((0, (2, 2)), (run.Progress.GetPuzzleID(), Counts(run)));
        Assert.True(run.CanPress("Reload"));
    }

    [Fact]
    public void A_level_chosen_from_the_list_after_a_skipped_board_has_its_own_buttons()
    {
        using var run = new GameRun(GameRun.SaveAt(3));
        run.GivePieces(2);
        new JigsawSolver(run).Open();
        run.Press("Skip");
        run.Press("Collect");
        run.Press("Next");

        run.Press("Levels");
        run.Press("Level1");
        run.Await(() => run.State == Game.States.Playing, "the replay");
        run.StartPlay();

        Assert.True(run.CanPress("Reload"));
        // The button that leads back from a board must not linger in an ordinary level.
        Assert.False(run.Game.menuGame.bBackPuzzle.Node.IsActive);
    }

    /// <summary>
    /// Placing a piece lowers only the second number: four given and one placed makes (4, 3).
    /// Finishing a board brings both to 0.
    /// </summary>
    private static (int Found, int ToPlace) Counts(GameRun run) =>
        (run.Progress.GetPuzzlePieceNB(), run.Progress.GetNbPuzzleToPlace());
}
