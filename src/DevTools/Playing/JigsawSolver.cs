using Limber.Gameplay;
using Limber.Meta;

namespace Limber.DevTools;

/// <summary>Plays a jigsaw board as a lazy player would: one hand fetches, and the rest of the body stays put.</summary>
public sealed class JigsawSolver(GameRun run)
{
    /// <summary>Under the board and between the four pegs.</summary>
    private static readonly Vector2 Middle = new(0, 4.8f);

    public PuzzlePiece[] LoosePieces =>
        [.. run.Game.map!.Node.AllInTree<PuzzlePiece>().Where(piece => piece.isGrabbable)];

    /// <summary>From the home screen to the board.</summary>
    public void Open()
    {
        run.Press("Jigsaw");
        run.Await(() => run.State == Game.States.Playing, "the board");
        run.Run(0.3f);
    }

    public void PlaceAll()
    {
        while (LoosePieces is not [])
            PlaceOne();
    }

    /// <summary>Reaches for the nearest piece, and brings home whichever the hand takes on the way.</summary>
    public void PlaceOne()
    {
        var place = LoosePieces.Select(piece => piece.Node.Position.XY()).MinBy(at => (at - Middle).Length());
        var hand = place.X < 0 ? run.Body.leftHand : run.Body.rightHand;
        var peg = hand.Node.Position.XY();

        // Round the pegs: between the feet, or outside them and the hands.
        var bend =
            MathF.Abs(place.X) < 2 ? new Vector2(0, 2.5f)
            : place.Y < Middle.Y ? new Vector2(MathF.CopySign(2.5f, place.X), 4.3f)
            : new Vector2(MathF.CopySign(1.5f, place.X), 7);

        run.PickUp(hand);
        Follow(Middle, bend, place);
        run.Await(() => hand._objectGrabbed is not null, "a piece in the hand", seconds: 1);
        var carried = hand._objectGrabbed!;
        var slot = run.Game.map!.Node.AllInTree<PuzzlePos>().Single(each => each.ID == carried.id);
        Follow(bend, Middle, slot.Node.Position.XY());
        run.Await(() => !carried.isGrabbable, "the piece to snap", seconds: 1);
        Follow(Middle, peg);
        run.LetGo();
    }

    private void Follow(params Vector2[] way)
    {
        foreach (var point in way)
            run.MoveTo(() => point);
    }
}
