namespace Limber.Engine;

/// <summary>Tweens that move a body through physics, so that it pushes what it meets. The target is the body.</summary>
public static class RigidBodyTweens
{
    private static TweenRunner Tweens => World.Current.Tweens;

    public static Tween<Quaternion> TweenRotate(this RigidBody body, Vector3 angles, float seconds) =>
        Tweens.To(
            body,
            () => body.Node.Rotation,
            value => body.Node.Rotation = value,
            Angles.Euler(angles),
            seconds
        );

    public static Tween<Vector3> TweenJump(this RigidBody body, Vector3 end, float height, float seconds) =>
        Tweens
            .Along(body, () => body.Position, body.MovePosition, Courses.Jump(end, height, 1), seconds)
            .Ease(Ease.Linear);
}
