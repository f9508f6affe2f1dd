/*
 * Locks a matching piece into one spot of a board. Puzzle sets puzzle and ID after spawning it,
 * and calls Snap with instant for pieces the save has as placed. A piece brought by hand arrives
 * through OnTouchStay instead, and once its tween ends, Settle shows the ring and has the puzzle
 * check whether it is done.
 */
namespace Limber.Meta;

/// <summary>A place on a jigsaw board. It takes its own piece from the limb that brings it, and no other.</summary>
public sealed class PuzzlePos : QVBehaviour
{
    private const float SnapTime = 0.1f;
    private const float WaveTime = 1;

    /// <summary>A ring, drawn by a sprite.</summary>
    public required Node fxSnap;

    public int ID { get; set; }
    public Puzzle puzzle { get; set; } = null!;

    public void Snap(PuzzlePiece PP, bool instant)
    {
        PlayEffect(Sounds.BubblePop, 0.7f);
        PP.DetachFromHand();
        // OnTouchStay tests this flag, so continued contact cannot snap the piece again and lower
        // the count of pieces to place twice.
        PP.isGrabbable = false;
        if (instant)
        {
            PP.Node.Position = Node.Position;
        }
        else
        {
            dataManager.RemovePuzzleToPlace();
            PP.Node.TweenMove(Node.Position, SnapTime);
            PP.Node.TweenScale(0.9f, SnapTime).Ease(Ease.OutBack).Loop(2, LoopMode.Yoyo).OnComplete(Settle);
        }
        // Saved before the tween ends, so the check that Settle starts already counts this piece.
        dataManager.SavePiecePlace(puzzle.puzzleName, ID);
    }

    public void WaveEffect(Node waveEffect)
    {
        var ring = waveEffect.Require<SpriteRenderer>();
        ring.Color = Color.White;
        waveEffect.Position = Node.Position with { Z = 0 }; // In front of the pieces.
        waveEffect.SetParent(game.Node);
        waveEffect.TweenScale(waveEffect.LocalScale * 3, WaveTime).Ease(Ease.OutExpo);
        ring.TweenAlpha(0, WaveTime);
    }

    protected override void OnTouchStay(Collider other)
    {
        if (other.Node.Get<PuzzlePiece>() is { isGrabbable: true } piece && piece.id == ID)
            Snap(piece, instant: false);
    }

    private void Settle()
    {
        var wave = fxSnap.Spawn(Node.Position, fxSnap.Rotation, Node);
        WaveEffect(wave);
        wave.Destroy(2);
        puzzle.FinishIfDone();
    }
}
