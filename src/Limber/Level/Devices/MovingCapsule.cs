namespace Limber.Level;

/// <summary>A hold that sends a platform to its end for as long as any limb is on it.</summary>
public sealed class MovingCapsule : QVBehaviour
{
    public required MovingPlatform platform;

    private int pressCount;

    protected override void OnHitEnter(Hit hit)
    {
        if (hit.Other.Node.Tag == Tags.BodyMember && ++pressCount == 1)
            platform.MoveToEnd();
    }

    protected override void OnHitExit(Hit hit)
    {
        if (hit.Other.Node.Tag == Tags.BodyMember && --pressCount == 0)
            platform.MoveToStart();
    }
}
