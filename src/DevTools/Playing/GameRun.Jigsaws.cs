using Limber.Meta;

namespace Limber.DevTools;

public sealed partial class GameRun
{
    /// <summary>Saves pieces as found, and has the home screen take note.</summary>
    public void GivePieces(int count)
    {
        for (var i = 0; i < count; i++)
            Progress.AddPuzzleToPlace();
        Game.menuHome.Hide();
        Game.menuHome.Display();
    }

    /// <summary>Starts the level, over and over if need be, until a jigsaw piece turns up in it.</summary>
    public void StartPlayWithPiece()
    {
        const int MostTries = 30;
        StartPlay();
        for (var tries = 1; !RunUntil(() => Find(nameof(PuzzleItem)) is not null, 1); tries++)
        {
            if (tries == MostTries)
                throw new PlayException("no jigsaw piece turns up");
            Press("Reload");
        }
    }

    /// <summary>Darts the nearest limb out to the piece and back.</summary>
    public void CollectPiece()
    {
        var piece = this[nameof(PuzzleItem)].Position;
        var limb = Body.Limbs.MinBy(each => Vector3.Distance(each.Node.Position, piece))!;
        Drag(limb, piece.XY(), limb.Node.Position.XY());
    }
}
