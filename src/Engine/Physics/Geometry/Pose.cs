/*
 * Flattens a node to a position and a turn, ignoring scale, and blends such poses.
 */
namespace Limber.Engine;

/// <summary>A place and an angle, in radians, in the plane of play.</summary>
internal readonly record struct Pose(Vector2 Position, float Angle)
{
    public static Pose Of(Node node)
    {
        var right = node.Right;
        return new Pose(node.Position.XY(), MathF.Atan2(right.Y, right.X));
    }

    public static Pose Lerp(Pose from, Pose to, float t) =>
        new(from.Position + (to.Position - from.Position) * t, from.Angle + from.TurnTo(to) * t);

    /// <summary>
    /// The shorter way round, at most half a turn: from 3 to -3 gives about 0.28, not -6.
    /// </summary>
    public float TurnTo(Pose other) => float.Ieee754Remainder(other.Angle - Angle, MathF.Tau);

    public Vector2 ToLocal(Vector2 point) =>
        Vector2.Transform(point - Position, Matrix3x2.CreateRotation(-Angle));
}
