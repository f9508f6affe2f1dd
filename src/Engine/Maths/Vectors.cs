namespace Limber.Engine;

/// <summary>Moves between the 3D space that is drawn and the XY plane that is played in.</summary>
public static class Vectors
{
    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z) => new(v, z);

    public static Vector2 NormalizedOrZero(this Vector2 v) =>
        v.LengthSquared() > 1e-10f ? Vector2.Normalize(v) : Vector2.Zero;

    public static Vector3 NormalizedOrZero(this Vector3 v) =>
        v.LengthSquared() > 1e-10f ? Vector3.Normalize(v) : Vector3.Zero;

    /// <summary>The vector turned a quarter turn anticlockwise.</summary>
    public static Vector2 Perpendicular(this Vector2 v) => new(-v.Y, v.X);

    /// <summary>How much the matrix scales along each of its own axes, never below zero.</summary>
    public static Vector3 AxisLengths(this in Matrix4x4 m) => new(m.X.Length(), m.Y.Length(), m.Z.Length());
}
