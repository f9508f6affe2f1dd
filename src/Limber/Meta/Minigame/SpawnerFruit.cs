namespace Limber.Meta;

/// <summary>The dropper: it darts about a track over the arena and lets something fall at every stop.</summary>
public sealed class SpawnerFruit : QVBehaviour
{
    private const float PunchTime = 0.2f;

    /// <summary>The right end of its track.</summary>
    public required Node maxPos;

    public required Node minPos;
    public required Node spawnPoint;
    public required Fruit bomb;

    private float _delaySpawn;
    private float _thresholdVariation;
    private int _maxFruit;
    private float _pctSpawnBomb;
    private Fruit[] _fruits = [];

    /// <summary>Its place on the track, from 0 at the left to 1.</summary>
    private float _curThreshold;

    private int _curFruit;

    private float PlaceOnTrack => float.Lerp(minPos.Position.X, maxPos.Position.X, _curThreshold);

    public void Init(Fruit[] fruits, float delay, int maxSpawn, float variation, float spawnBomb)
    {
        (_fruits, _delaySpawn, _maxFruit) = (fruits, delay, maxSpawn);
        (_thresholdVariation, _pctSpawnBomb) = (variation, spawnBomb);
        _curThreshold = Random.Value();
        Node.Position = Node.Position with { X = PlaceOnTrack };
    }

    /// <summary>Drops one thing, and goes on until the day's fruits have all fallen.</summary>
    public void Spawn()
    {
        InvokeCallback(PunchTime / 2, Drop);
        Node.TweenPunchScale(new Vector3(0.2f), PunchTime)
            .OnComplete(() =>
            {
                if (_curFruit < _maxFruit)
                    MoveForSpawn();
            });
    }

    private void Drop()
    {
        var isBomb = _pctSpawnBomb > Random.Range(0, 100);
        var template = isBomb ? bomb : Random.Pick(_fruits);
        var dropped = template.Spawn(spawnPoint.Position, Quaternion.Identity, game.map!.Node);
        dropped.maxPos = (minPos.Position.X, maxPos.Position.X);
        if (!isBomb)
            _curFruit++;
    }

    private void MoveForSpawn()
    {
        _curThreshold = Random.Range(
            Scalars.Clamp01(_curThreshold - _thresholdVariation),
            Scalars.Clamp01(_curThreshold + _thresholdVariation)
        );
        Node.TweenMoveX(PlaceOnTrack, _delaySpawn).Ease(Ease.OutQuart).OnComplete(Spawn);
    }
}
