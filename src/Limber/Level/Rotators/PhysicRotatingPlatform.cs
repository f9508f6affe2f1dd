namespace Limber.Level;

/// <summary>A rotator that swings a rigid body, which pushes and tips what lies on it.</summary>
public sealed class PhysicRotatingPlatform : Rotator
{
    /// <summary>Left out, that of its own object.</summary>
    public RigidBody? rigidbody;

    protected override Node Swinging => Body.Node;
    protected override Ease EaseWhenSwitchedOn => Ease.Linear;

    private RigidBody Body => rigidbody ??= Node.Require<RigidBody>();

    protected override Tween<Quaternion> TweenRotate(Vector3 angles) =>
        Body.TweenRotate(angles, rotatingTime);
}
