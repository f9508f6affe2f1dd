namespace Limber.Engine;

/// <summary>Angles are in degrees. Euler angles turn about z first, then x, then y.</summary>
public static class Angles
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(y),
            float.DegreesToRadians(x),
            float.DegreesToRadians(z)
        );

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    /// <summary>A turn in the plane of play, anticlockwise on the screen.</summary>
    public static Quaternion AboutZ(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));

    /// <summary>The turn in the plane of play that points the x axis along a direction.</summary>
    public static Quaternion Toward(Vector3 direction) => AboutZ(Of(direction.XY()));

    /// <summary>The Euler angles of a rotation, each from 0 up to 360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var x = MathF.Asin(Math.Clamp(-m.M32, -1, 1));

        // Looking straight up or down, y and z turn about the same axis: give it all to y.
        var (y, z) =
            MathF.Abs(m.M32) < 0.99999f
                ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                : (MathF.Atan2(-m.M13, m.M11), 0);
        return new Vector3(Degrees(x), Degrees(y), Degrees(z));

        static float Degrees(float radians) => Scalars.Wrap(float.RadiansToDegrees(radians), 360);
    }

    /// <summary>The direction's angle from the x axis, from -180 to 180.</summary>
    public static float Of(Vector2 direction) =>
        float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    /// <summary>The shortest turn from one angle to another, above -180 and up to 180: a half turn counts anticlockwise.</summary>
    public static float Between(float from, float to) => 180 - Scalars.Wrap(from - to + 180, 360);

    /// <summary>The rotation that points z along <paramref name="forward"/> and y towards <paramref name="up"/>.</summary>
    public static Quaternion LookAlong(Vector3 forward, Vector3 up)
    {
        var z = forward.NormalizedOrZero();
        if (z == Vector3.Zero)
            return Quaternion.Identity;
        var x = Vector3.Cross(up, z).NormalizedOrZero();
        if (x == Vector3.Zero)
            x = Vector3.Normalize(new Vector3(z.Y * z.Y + z.Z * z.Z, 0, z.X));
        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            Matrix4x4.Create(new Vector4(x, 0), new Vector4(y, 0), new Vector4(z, 0), Vector4.UnitW)
        );
    }
}
