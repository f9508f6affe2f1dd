namespace Limber.Level;

/// <summary>A door that slides open, for good, once a key touches its padlock.</summary>
public sealed class Lock : QVBehaviour
{
    private const int AnyKey = 0;

    /// <summary>Seconds that the door takes to slide.</summary>
    public float travelTime = 1;

    /// <summary>The padlock: it has a rigid body, and its shackle is a child named "LockBar".</summary>
    public required Node lockKey;

    public required Node endPosition;

    /// <summary>Where the padlock jumps to.</summary>
    public required Node lockEndSpot;

    public required ParticleEmitter effect;

    /// <summary>The <see cref="KeyGrabbable.keyID"/> that fits; at 0, any does.</summary>
    public int specialKey = AnyKey;

    private bool _isOpen;
    private RigidBody _rb = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        _rb = lockKey.Require<RigidBody>();
    }

    protected override void OnTouchEnter(Collider other)
    {
        if (_isOpen || other.Node.Get<KeyGrabbable>() is not { isUsed: false } key)
            return;
        if (specialKey != AnyKey && specialKey != key.keyID)
            return;
        _isOpen = key.isUsed = true;
        key.Node.Destroy();
        Unlock();
    }

    private void Unlock()
    {
        Node.KillTweens();
        effect.Play();
        PlayEffect(Sounds.Unlocking, 1.5f);
        InvokeCallback(0.5f, () => PlayEffect(Sounds.MecaDoor, 0.7f));

        // A padlock made without its shackle still comes off, and the door still opens.
        if (lockKey.GetChildObjectByName("LockBar", assert: true) is not { } shackle)
        {
            ThrowOffPadlock();
            return;
        }
        World
            .Tweens.Sequence(shackle)
            .Append(shackle.TweenLocalMoveY(0.5f, 0.05f).Ease(Ease.OutExpo))
            .Append(shackle.TweenLocalRotate(new Vector3(0, -45, 0), 0.15f).Ease(Ease.Linear))
            .OnComplete(ThrowOffPadlock);
    }

    private void ThrowOffPadlock()
    {
        _rb.Freeze = Freeze.Rotation;
        _rb.TweenJump(lockEndSpot.Position, 3, 0.5f).OnComplete(SlideOpen);
    }

    private void SlideOpen()
    {
        Node.TweenMove(endPosition.Position, travelTime).Ease(Ease.InOutSine);
        lockKey.Destroy();
    }
}
