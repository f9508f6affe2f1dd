namespace Limber.Level;

/// <summary>A coin slot: one thing comes out for each coin that goes in.</summary>
public sealed class Distributor : QVBehaviour
{
    /// <summary>Seconds after a coin in which it takes no other.</summary>
    private const float RestTime = 0.1f;

    public required Node objectToSpawn;
    public required Node spawnPos;
    public Node? fxCoin;
    public bool usable = true;

    protected override void OnTouchEnter(Collider other)
    {
        if (!other.Node.Has<CoinGrabbable>())
            return;
        if (usable)
        {
            fxCoin?.Spawn(spawnPos);
            objectToSpawn.Spawn(spawnPos);
            other.Node.Destroy();
            Node.KillTweens();
        }
        usable = false;
        CallLater(nameof(Cooldown), RestTime);
        PlayEffect(Sounds.Distributor);
    }

    private void Cooldown() => usable = true;
}
