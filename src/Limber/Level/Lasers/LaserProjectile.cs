namespace Limber.Level;

/// <summary>A bolt: it glances off the first thing that it hits, and is spent on the second.</summary>
public sealed class LaserProjectile : QVBehaviour
{
    /// <summary>In units a second.</summary>
    public const float SPEED = 50;

    private int _hp = 2;
    private bool _isMoving;
    private Vector3 _direction;
    private RigidBody _rb = null!;

    public void Shoot(Vector3 direction) => (_direction, _isMoving) = (direction, true);

    protected override void OnCreated()
    {
        base.OnCreated();
        _rb = Node.Require<RigidBody>();
    }

    protected override void OnFrame()
    {
        if (_isMoving && !IsAdShowing)
            _rb.MovePosition(_rb.Position + _direction * SPEED * Time.Delta);
    }

    protected override void OnHitEnter(Hit hit)
    {
        _direction = Vector3.Reflect(_direction, hit.Normal);
        if (--_hp <= 0)
            Node.Destroy();
    }
}
