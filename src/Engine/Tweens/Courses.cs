namespace Limber.Engine;

/// <summary>The courses that are not a straight line. Each looks right with a linear ease.</summary>
public static class Courses
{
    /// <summary>Arcs that rise <paramref name="height"/> above the straight line to the end.</summary>
    public static Course<Vector3> Jump(Vector3 end, float height, int jumps = 1) =>
        (start, t) =>
        {
            var arc = Scalars.Wrap(t * jumps, 1);
            return Vector3.Lerp(start, end, t) + Vector3.UnitY * (4 * height * arc * (1 - arc));
        };

    /// <summary>Jolts about the start in the plane of play, and ends there.</summary>
    /// <param name="randomness">How far a jolt may stray from straight back, in degrees.</param>
    public static Course<Vector3> Shake(
        float strength,
        int jolts,
        float randomness,
        bool fadeOut,
        RandomSource random
    )
    {
        var offsets = new Vector3[jolts + 2];
        var angle = random.Range(0f, 360);
        for (var i = 0; i < jolts; i++)
        {
            var reach = fadeOut ? strength * (jolts - i) / jolts : strength;
            offsets[i + 1] = Vector3.Transform(Vector3.UnitX * reach, Angles.AboutZ(angle));
            angle += 180 + random.Range(-randomness, randomness);
        }
        return (start, t) =>
        {
            var place = Scalars.Clamp01(t) * (jolts + 1);
            var i = Math.Min((int)place, jolts);
            return start + Vector3.Lerp(offsets[i], offsets[i + 1], place - i);
        };
    }

    /// <summary>Swings out by <paramref name="amount"/>, then to and fro ever less, and ends at the start.</summary>
    /// <param name="elasticity">How far it swings past the start, from 0 (not at all) to 1.</param>
    public static Course<Vector3> Punch(Vector3 amount, int swings, float elasticity) =>
        (start, t) =>
        {
            var swing = float.SinPi(t * swings) * (1 - MathF.Floor(t * swings) / swings);
            return start + amount * (swing < 0 ? swing * elasticity : swing);
        };
}
