namespace Limber.Meta;

/// <summary>A jigsaw board, laid out afresh from the save whenever its map is loaded.</summary>
public sealed class Puzzle : QVBehaviour
{
    /// <summary>Seconds to look at the whole picture before the skin is presented.</summary>
    private const float AdmiringTime = 1;

    /// <summary>The name it is saved under.</summary>
    public required string puzzleName;

    public required Sprite img;
    public required Skin skinToUnlock;

    /// <summary>Pieces to a side.</summary>
    public int format = 3;

    /// <summary>Its children are where loose pieces lie: one for each piece.</summary>
    public required Node dropPosesParent;

    public List<Node> dropPoses = [];
    public required PuzzlePos puzzlePos;

    /// <summary>Column by column from the picture's origin, its lower left. Left empty, those below the board.</summary>
    public PuzzlePiece[] puzzlePieces = [];

    private bool _isFinishing;

    public PuzzlePiece[] GetPuzzlePieces() =>
        puzzlePieces is [] ? puzzlePieces = [.. Node.AllInTree<PuzzlePiece>()] : puzzlePieces;

    public bool CheckPuzzleDone() =>
        GetPuzzlePieces().Length >= format * format && GetPuzzlePieces().All(IsPlaced);

    /// <summary>Acts once, though the last two pieces may settle together.</summary>
    public void FinishIfDone()
    {
        if (_isFinishing || !CheckPuzzleDone())
            return;
        _isFinishing = true;
        PlayEffect(Sounds.Complete);
        InvokeCallback(AdmiringTime, Done);
    }

    public void Done()
    {
        dataManager.UnlockCharacter(skinToUnlock.label);
        game.state = Game.States.Win;
        game.menuWin.DisplaySkin(skinToUnlock);
        dataManager.SetCharacter(skinToUnlock.label);
        dataManager.NextPuzzle();
        EventInsightManager.instance.SendPuzzleSpendEvent();
    }

    /// <summary>Pieces are found in the order of their ids, which are drawn once for each install.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var piece in GetPuzzlePieces())
            piece.id = SavedId(piece);
        foreach (var piece in GetPuzzlePieces())
        {
            dataManager.SetPieceID(this, piece.Node.SiblingIndex);
            piece.id = SavedId(piece);
        }
    }

    protected override void OnFirstFrame()
    {
        for (var id = Math.Min(dataManager.GetPuzzlePieceNB(), format * format) - 1; id >= 0; id--)
            dataManager.SavePieceUnlock(puzzleName, id);
        dropPoses.AddRange(dropPosesParent.Children);
        foreach (var (index, piece) in GetPuzzlePieces().Index())
        {
            var (column, row) = Math.DivRem(index, format);
            piece.InitMat(format, (float)column / format, (float)row / format, img);
            LayOut(piece);
        }

        // The player may have left between the last piece and the reward.
        FinishIfDone();
    }

    private void LayOut(PuzzlePiece piece)
    {
        var slot = puzzlePos.Spawn(piece.Node.Position, puzzlePos.Node.Rotation, Node);
        (slot.puzzle, slot.ID) = (this, piece.id);

        if (!piece.isGrabbable)
            dataManager.SavePieceUnlock(puzzleName, piece.id);
        else if (!dataManager.CheckPieceUnlock(puzzleName, piece.id))
            piece.Node.Destroy();

        if (IsPlaced(piece))
            slot.Snap(piece, instant: true);
        if (piece.isGrabbable)
            Scatter(piece);
        else
            dataManager.SavePiecePlace(puzzleName, piece.id);
    }

    private void Scatter(PuzzlePiece piece)
    {
        var place = Random.Pick(dropPoses);
        dropPoses.Remove(place);
        piece.Body.Teleport(place.Position);
    }

    private int SavedId(PuzzlePiece piece) => dataManager.GetPieceID(puzzleName, piece.Node.SiblingIndex);

    private bool IsPlaced(PuzzlePiece piece) => dataManager.CheckPiecePlaced(puzzleName, piece.id);
}
