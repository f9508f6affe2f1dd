namespace Limber.Level;

/// <summary>A cannon that needs no loading: every activation fires a new ball.</summary>
public sealed class InfiniteCanon : Canon
{
    /// <summary>Seconds from one activation to the next that it accepts.</summary>
    public float cooldown = 0.5f;

    public CanonBallGrabbable? bullet;

    public override void Activate()
    {
        if (_isBusy || bullet is null)
            return;
        _isBusy = true;
        InvokeCallback(cooldown, () => _isBusy = false);
        Fire();
    }

    protected override void OnTouchStay(Collider other) { }

    protected override void Boom() => Shoot(bullet!.Spawn(Node.Position, Quaternion.Identity, game.trash));
}
