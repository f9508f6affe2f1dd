/*
 * Decides once, on its first frame, whether a piece will appear here. It destroys its node when no
 * pieces are left to find; otherwise a roll against dropPurcentageChance makes it wait for play,
 * then spawn the item after SpawnDelay.
 */
namespace Limber.Meta;

/// <summary>A place in a level where, with luck, a jigsaw piece turns up when play starts.</summary>
public sealed class PuzzleSpawner : QVBehaviour
{
    /// <summary>Seconds from the start of play.</summary>
    private const float SpawnDelay = 0.5f;

    public required PuzzleItem puzzleItem;
    public int dropPurcentageChance = 50;

    private static bool ArePiecesLeftToFind =>
        dataManager.GetPuzzleID() < resourcesManager.puzzleMaps.Length
        && dataManager.GetPuzzlePieceNB() < DataManager.PiecesPerPuzzle;

    protected override void OnFirstFrame()
    {
        if (!ArePiecesLeftToFind)
        {
            Node.Destroy();
        }
        else if (Random.Range(0, 100) < dropPurcentageChance)
        {
            // Play may already have begun, hence the direct call below. Subscribing comes first
            // because the handler unsubscribes itself; the other way round, it would stay
            // subscribed and spawn a second piece at the next Playing.
            game.onStateChanged += SpawnOncePlaying;
            SpawnOncePlaying(game.state);
        }
    }

    /// <summary>
    /// Does nothing if the handler was not added or is already gone.
    /// </summary>
    protected override void OnDestroyNotQuitting() => game.onStateChanged -= SpawnOncePlaying;

    private void SpawnOncePlaying(Game.States state)
    {
        if (state != Game.States.Playing)
            return;
        game.onStateChanged -= SpawnOncePlaying;
        InvokeCallback(SpawnDelay, Spawn);
    }

    private void Spawn()
    {
        PlayEffect(Sounds.Pop);
        var item = puzzleItem.Spawn(Node.Position, puzzleItem.Node.Rotation, Node);
        item.Node.LocalScale = Vector3.Zero;
        item.Node.TweenScale(1, 0.2f).Ease(Ease.OutBack).OnComplete(item.StartCTA);
    }
}
