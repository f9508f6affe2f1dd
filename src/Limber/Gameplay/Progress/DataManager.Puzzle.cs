namespace Limber.Gameplay;

// The jigsaw collection.
public sealed partial class DataManager
{
    public const int PiecesPerPuzzle = 9;

    private const string PUZZLE_ID = "PUZZLE_ID";
    private const string PUZZLE_UNLOCK = "PUZZLE_UNLOCK";
    private const string PUZZLE_PLACED = "PUZZLE_PLACED";
    private const string PUZZLE_TO_PLACE = "PUZZLE_TO_PLACE";
    private const string PUZZLE_NB = "PUZZLE_TO_NB";

    /// <summary>Which jigsaw is being collected, from 0.</summary>
    public int GetPuzzleID() => Load(PUZZLE_ID, 0, int.MaxValue - 1);

    /// <summary>The pieces found of the current jigsaw, placed or not.</summary>
    public int GetPuzzlePieceNB() => Load(PUZZLE_NB, 0, PiecesPerPuzzle);

    public int GetNbPuzzleToPlace() => Load(PUZZLE_TO_PLACE, 0, PiecesPerPuzzle);

    public void NextPuzzle()
    {
        ResetPuzzle();
        Save(PUZZLE_ID, GetPuzzleID() + 1);
    }

    public void AddPuzzleToPlace()
    {
        Save(PUZZLE_TO_PLACE, GetNbPuzzleToPlace() + 1);
        AddPuzzlePieceCount();
    }

    public void RemovePuzzleToPlace() => Save(PUZZLE_TO_PLACE, GetNbPuzzleToPlace() - 1);

    public void SavePieceUnlock(string puzzleName, int pieceID) =>
        ADataManager.SetBool(Key($"{PUZZLE_UNLOCK}{puzzleName}{pieceID}"), true);

    public bool CheckPieceUnlock(string puzzleName, int pieceID) =>
        ADataManager.GetBool(Key($"{PUZZLE_UNLOCK}{puzzleName}{pieceID}"));

    public void SavePiecePlace(string puzzleName, int pieceID) =>
        ADataManager.SetBool(Key($"{PUZZLE_PLACED}{puzzleName}{pieceID}"), true);

    public bool CheckPiecePlaced(string puzzleName, int pieceID) =>
        ADataManager.GetBool(Key($"{PUZZLE_PLACED}{puzzleName}{pieceID}"));

    /// <summary>The id drawn for the piece at a place on the board; -1 before the draw.</summary>
    public int GetPieceID(string puzzleName, int sybilingIndex) =>
        ADataManager.GetInt(Key($"{puzzleName}{sybilingIndex}"), -1);

    /// <summary>Draws an id that no piece of the board has, unless the piece at that place has such a one.</summary>
    public void SetPieceID(Puzzle puzzle, int sybilingIndex)
    {
        var others = puzzle.GetPuzzlePieces().Where(piece => piece.Node.SiblingIndex != sybilingIndex);
        int[] free =
        [
            .. Enumerable.Range(0, puzzle.format * puzzle.format).Except(others.Select(piece => piece.id)),
        ];
        if (!free.Contains(GetPieceID(puzzle.puzzleName, sybilingIndex)))
            Save(Key($"{puzzle.puzzleName}{sybilingIndex}"), Random.Pick(free));
    }

    private static void ResetPuzzle()
    {
        Save(PUZZLE_NB, 0);
        Save(PUZZLE_TO_PLACE, 0);
    }

    private void AddPuzzlePieceCount()
    {
        Save(PUZZLE_NB, GetPuzzlePieceNB() + 1);
        EventInsightManager.instance.SendPuzzleReceiveEvent();
    }
}
