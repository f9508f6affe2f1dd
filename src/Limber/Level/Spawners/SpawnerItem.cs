namespace Limber.Level;

/// <summary>Makes an item at once, and from then on launches one at a steady pace.</summary>
public sealed class SpawnerItem : QVBehaviour
{
    public required Node item;

    /// <summary>Seconds between items.</summary>
    public float timeToSpawn = 3;

    /// <summary>For every item but the first.</summary>
    public Vector3 initialVelocity;

    protected override void OnFirstFrame()
    {
        item.Spawn(Node);
        CallLater(nameof(Spawn), timeToSpawn);
    }

    protected override void OnTouchEnter(Collider other) => Bin.Swallow(other);

    private void Spawn()
    {
        var made = item.Spawn(Node);
        if (initialVelocity != Vector3.Zero)
            made.Get<RigidBody>()?.Velocity = initialVelocity;
        CallLater(nameof(Spawn), timeToSpawn);
    }
}
