namespace Limber.Level;

/// <summary>A gun with a cord to a second limb: bringing the two together arms it, and parting them fires it.</summary>
public sealed class GunGrabbable : WeaponGrabbable
{
    /// <summary>Seconds that arming takes, and so the least between two shots.</summary>
    private const float _cooldown = 0.1f;

    private const float _force = 4000;

    // The cord's length, in units, above which it fires and below which it arms.
    private const float _maxDistance = 2.25f;
    private const float _minDistance = 1.5f;

    private static readonly Color _inactiveColor = Color.Grey;

    /// <summary>On the ring at the cord's end, which follows the second limb.</summary>
    public required PositionConstraint trigger;

    public required Node shootingSpot;
    public required RigidBody Projectile;
    public required Node fxShoot;

    /// <summary>Keeps its own colour while the gun is armed, and lends it to the cord.</summary>
    public required MeshRenderer indicator;

    public required MeshRenderer rope;

    private bool _canShoot;
    private float _timer;
    private Color _activeColor;
    private Vector3 _initialScale;

    private RigidBody TriggerBody => trigger.Node.Require<RigidBody>();

    public override bool Attach(ABodyMember grabbedBy)
    {
        if (!base.Attach(grabbedBy))
            return false;
        var second = LimbNearestTo(grabbedBy.Node);
        trigger.Sources[0].Node = second;
        TriggerBody.Teleport(second.Position);
        trigger.Enabled = true;
        (TriggerBody.IsKinematic, TriggerBody.UseGravity) = (true, false);
        return true;
    }

    public override void Detach()
    {
        base.Detach();
        trigger.Enabled = false;
        TriggerBody.Teleport(Node.Position);
        Body.IsKinematic = false;
        (TriggerBody.IsKinematic, TriggerBody.UseGravity) = (false, true);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _activeColor = indicator.Material.Color;
        _initialScale = Node.LocalScale;
        SetArmed(false);
    }

    protected override void OnFrame()
    {
        if (isActivated)
            return;
        var spread = Vector2.Distance(trigger.Node.Position.XY(), Node.Position.XY());
        if (_canShoot && spread > _maxDistance && Time.Now > _timer)
        {
            Shoot();
            SetArmed(false);
        }
        else if (!_canShoot && spread < _minDistance)
        {
            // Armed at once, and held back by the timer: a delayed arming, asked for again on every frame that the
            // limbs are close, would still be due after a quick shot, and arm the gun for a second one.
            _timer = Time.Now + _cooldown;
            SetArmed(true);
        }
    }

    private Node LimbNearestTo(Node carrier) =>
        carrier
            .Parent!.Children.Where(each => each != carrier)
            .Where(each => each.Name.Contains("Hand") || each.Name.Contains("Foot"))
            .MinBy(each => Vector3.Distance(each.Position, Node.Position))
        ?? carrier;

    private void SetArmed(bool armed)
    {
        _canShoot = armed;
        indicator.Material.Color = rope.Material.Color = armed ? _activeColor : _inactiveColor;
    }

    private void Shoot()
    {
        Node.TweenPulse(_initialScale, (1.3f, 0.1f), (1, 0.2f));
        fxShoot.Spawn(shootingSpot.Position, Node.Rotation, Node);
        Projectile.Spawn(shootingSpot.Position, Quaternion.Identity, game.trash).AddForce(Node.Up * _force);
    }
}
