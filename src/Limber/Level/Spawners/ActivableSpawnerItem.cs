namespace Limber.Level;

/// <summary>Every activation starts one more stream of items, and nothing stops them.</summary>
public sealed class ActivableSpawnerItem : Activable
{
    public required Node item;

    // In seconds.
    public float timeToStart = 1;
    public float timeBetweenSpawn = 3;

    /// <summary>Items appear on the line from minus this to plus this; at zero, where their template puts them.</summary>
    public Vector3 Offset;

    public override void Activate() => CallRepeatedly(nameof(Spawn), timeToStart, timeBetweenSpawn);

    protected override void OnTouchEnter(Collider other) => Bin.Swallow(other);

    private void Spawn()
    {
        if (Offset == Vector3.Zero)
            item.Spawn(Node);
        else
            item.Spawn(Node.Position + Random.Range(-1f, 1f) * Offset, Quaternion.Identity, Node);
    }
}
