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
        SpawnInTrash(fxCoin, spawnPos.Position);
        SpawnInTrash(objectToSpawn, spawnPos.Position).Get<RigidBody>()?.AddRelativeForce(force);
        _animator?.SetTrigger("Using");
        _usable = false;
        CallLater(nameof(Cooldown), coolDown);
        nbLimit--;
    }

    private void Cooldown() => _usable = true;
}
