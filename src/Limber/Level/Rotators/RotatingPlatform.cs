namespace Limber.Level;

/// <summary>A rotator that turns its own object, and that gears can set to any angle of its swing.</summary>
public class RotatingPlatform : Rotator
{
    public override void ActivateStep(float percent)
    {
        if (infiniteRotate)
            Spin();
        else
            Node.Rotation = Angles.Euler(
                AnglesAt(float.Lerp(_startingAngle.Z, endZAngle, Scalars.Clamp01(percent)))
            );
    }

    protected override Tween<Quaternion> TweenRotate(Vector3 angles) =>
        Node.TweenRotate(angles, rotatingTime);
}
