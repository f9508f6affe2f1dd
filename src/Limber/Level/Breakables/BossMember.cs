namespace Limber.Level;

/// <summary>The weak spot of one of a boss's arms. The arm is its parent object.</summary>
public sealed class BossMember : QVBehaviour
{
    public required Boss boss;

    protected override void OnHitEnter(Hit hit)
    {
        var other = hit.Other.Node;
        var isBall = other.Has<CanonBallGrabbable>();
        if (isBall || other.Has<WeaponGrabbable>())
            boss.Notify(this);
        if (isBall)
            other.Destroy();
    }
}
