/*
 * Moves, scales and turns a node by giving the current world's runner a getter, a setter and
 * either an end value or a course. Plain changes to an end go through To; added turns, jumps,
 * shakes and punches go through Along, which works out each value from the start value and the
 * progress. The start is read when a tween first plays, so a tween appended to a sequence sets out
 * from where the members before it left the node.
 */
namespace Limber.Engine;

/// <summary>Tweens of an object's transform. Angles are Euler angles in degrees; the target is the object.</summary>
public static class NodeTweens
{
    /// <summary>
    /// Looked up at each call, so a tween belongs to the world that is current when it is made.
    /// </summary>
    private static TweenRunner Tweens => World.Current.Tweens;

    public static Tween<Vector3> TweenMove(this Node node, Vector3 end, float seconds) =>
        Tweens.To(node, () => node.Position, value => node.Position = value, end, seconds);

    /// <summary>
    /// The other two axes are read back from the node at each step, so tweens of X and Y can run
    /// side by side. A TweenMove at the same time would write over both.
    /// </summary>
    public static Tween<float> TweenMoveX(this Node node, float end, float seconds) =>
        Tweens.To(
            node,
            () => node.Position.X,
            x => node.Position = node.Position with { X = x },
            end,
            seconds
        );

    public static Tween<float> TweenMoveY(this Node node, float end, float seconds) =>
        Tweens.To(
            node,
            () => node.Position.Y,
            y => node.Position = node.Position with { Y = y },
            end,
            seconds
        );

    public static Tween<Vector3> TweenLocalMove(this Node node, Vector3 end, float seconds) =>
        Tweens.To(node, () => node.LocalPosition, value => node.LocalPosition = value, end, seconds);

    public static Tween<float> TweenLocalMoveY(this Node node, float end, float seconds) =>
        Tweens.To(
            node,
            () => node.LocalPosition.Y,
            y => node.LocalPosition = node.LocalPosition with { Y = y },
            end,
            seconds
        );

    public static Tween<Vector3> TweenScale(this Node node, Vector3 end, float seconds) =>
        Tweens.To(node, () => node.LocalScale, value => node.LocalScale = value, end, seconds);

    public static Tween<Vector3> TweenScale(this Node node, float end, float seconds) =>
        node.TweenScale(new Vector3(end), seconds);

    /// <summary>Scales it to one multiple of its resting size after another.</summary>
    public static Sequence TweenPulse(
        this Node node,
        Vector3 rest,
        params ReadOnlySpan<(float Multiple, float Seconds)> beats
    )
    {
        var pulse = Tweens.Sequence(node);
        // Multiples are of the resting size, not of the size last reached: with a rest of 2, beats
        // of 1.5 and 1 go to 3 and then back to 2.
        foreach (var (multiple, seconds) in beats)
            pulse.Append(node.TweenScale(multiple * rest, seconds));
        return pulse;
    }

    public static Tween<float> TweenScaleX(this Node node, float end, float seconds) =>
        Tweens.To(
            node,
            () => node.LocalScale.X,
            x => node.LocalScale = node.LocalScale with { X = x },
            end,
            seconds
        );

    public static Tween<float> TweenScaleY(this Node node, float end, float seconds) =>
        Tweens.To(
            node,
            () => node.LocalScale.Y,
            y => node.LocalScale = node.LocalScale with { Y = y },
            end,
            seconds
        );

    /// <summary>Turns the shortest way to these angles in the world.</summary>
    public static Tween<Quaternion> TweenRotate(this Node node, Vector3 angles, float seconds) =>
        Tweens.To(node, () => node.Rotation, value => node.Rotation = value, Angles.Euler(angles), seconds);

    /// <summary>
    /// An end of 360 degrees is the same rotation as 0, so whole turns are lost here. TweenTurnBy
    /// keeps them, because it scales the angles before making a rotation of them.
    /// </summary>
    public static Tween<Quaternion> TweenLocalRotate(this Node node, Vector3 angles, float seconds) =>
        Tweens.To(
            node,
            () => node.LocalRotation,
            value => node.LocalRotation = value,
            Angles.Euler(angles),
            seconds
        );

    /// <summary>Adds a turn of any size about the object's own axes.</summary>
    public static Tween<Quaternion> TweenTurnBy(this Node node, Vector3 angles, float seconds) =>
        Tweens.Along(
            node,
            () => node.LocalRotation,
            value => node.LocalRotation = value,
            (start, t) => start * Angles.Euler(angles * t),
            seconds
        );

    /// <summary>Adds a turn of any size about the world's axes.</summary>
    public static Tween<Quaternion> TweenWorldTurnBy(this Node node, Vector3 angles, float seconds) =>
        Tweens.Along(
            node,
            () => node.Rotation,
            value => node.Rotation = value,
            (start, t) => Angles.Euler(angles * t) * start,
            seconds
        );

    /// <summary>
    /// The linear ease replaces the default OutQuad, as the course already shapes the arc. With a
    /// height of 2 and one jump, half-way gives 4 * 2 * 0.5 * 0.5 = 2 above the straight line.
    /// </summary>
    public static Tween<Vector3> TweenJump(
        this Node node,
        Vector3 end,
        float height,
        float seconds,
        int jumps = 1
    ) => node.Travel(Courses.Jump(end, height, jumps), seconds).Ease(Ease.Linear);

    /// <param name="vibrations">Jolts a second.</param>
    /// <param name="randomness">How far a jolt may stray from straight back, in degrees.</param>
    public static Tween<Vector3> TweenShake(
        this Node node,
        float strength,
        float seconds,
        int vibrations = 10,
        float randomness = 90,
        bool fadeOut = true
    )
    {
        var random = World.Current.CosmeticRandom;
        // The jolts are drawn now, while the tween is made, so a looped shake repeats the same
        // ones.
        var course = Courses.Shake(strength, Swings(vibrations, seconds), randomness, fadeOut, random);
        // Each step sets the start plus an offset, so other changes to the local position are
        // overwritten while it plays. Killed without completing, it leaves the node off its
        // starting place.
        return Tweens
            .Along(node, () => node.LocalPosition, value => node.LocalPosition = value, course, seconds)
            .Ease(Ease.Linear);
    }

    /// <param name="vibrato">Swings a second.</param>
    public static Tween<Vector3> TweenPunchScale(
        this Node node,
        Vector3 amount,
        float seconds,
        int vibrato = 10,
        float elasticity = 1
    )
    {
        // A whole number of swings brings the sine back to zero at the end, so the scale finishes
        // where it started.
        var course = Courses.Punch(amount, Swings(vibrato, seconds), elasticity);
        return Tweens
            .Along(node, () => node.LocalScale, value => node.LocalScale = value, course, seconds)
            .Ease(Ease.Linear);
    }

    private static Tween<Vector3> Travel(this Node node, Course<Vector3> course, float seconds) =>
        Tweens.Along(node, () => node.Position, value => node.Position = value, course, seconds);

    /// <summary>
    /// Drops the fraction, then allows no fewer than two: 10 a second for 0.25 seconds is 2.5, so
    /// 2, and for 0.1 seconds is 1, raised to 2. Punch divides by this count, so it must not be
    /// zero.
    /// </summary>
    private static int Swings(int perSecond, float seconds) => Math.Max((int)(perSecond * seconds), 2);
}
