namespace Limber.Level;

/// <summary>Throws out one thing after another for as long as it is carried, until it is empty.</summary>
public sealed class GrabbableDispenser : GrabbableObject
{
    /// <summary>How many it still holds.</summary>
    public float nbLimit = 5;

    /// <summary>Seconds between two.</summary>
    public float coolDown = 1;

    /// <summary>The push that each one gets; its x axis is turned this way too.</summary>
    public Vector3 force;

    public required Node objectToSpawn;
    public required Node spawnPos;
    public Node? fxCoin;

    /// <summary>How far from a wall what it spits starts out: a coin is 0.8 across.</summary>
    private const float ClearOfWall = 0.45f;

    private bool _usable = true;
    private Animator? _animator;

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.LocalRotation = Angles.Toward(force);
        _animator = Node.Get<Animator>();
    }

    protected override void OnFrame()
    {
        if (IsAdShowing || _grabbedBy is null || !_usable || nbLimit <= 0)
            return;
        var mouth = OutsideWalls(spawnPos.Position);
        SpawnInTrash(fxCoin, mouth);
        SpawnInTrash(objectToSpawn, mouth).Get<RigidBody>()?.AddRelativeForce(force);
        _animator?.SetTrigger("Using");
        _usable = false;
        CallLater(nameof(Cooldown), coolDown);
        nbLimit--;
    }

    private void Cooldown() => _usable = true;

    /// <summary>
    /// The purse is kept out of the walls, but its mouth sticks out of it: what it spat into a wall could come out
    /// on the far side, out of the level. It is spat on this side of the wall instead.
    /// </summary>
    private Vector3 OutsideWalls(Vector3 mouth) =>
        Physics.Linecast(Node.Position, mouth, Layers.SnappableSurface, out var wall)
            ? wall.Point + (Node.Position - mouth).NormalizedOrZero() * ClearOfWall
            : mouth;
}
