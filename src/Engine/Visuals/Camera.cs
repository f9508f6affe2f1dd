namespace Limber.Engine;

/// <summary>Looks along its object's z. Its view always fits the window whole: a window of another shape shows more.</summary>
public sealed class Camera : Component
{
    /// <summary>The width and height it shows at <see cref="Distance"/>, in units.</summary>
    public Vector2 ViewSize = new(10, 17.8f);

    /// <summary>How far off the plane of play is meant to be. The further, the flatter things look.</summary>
    public float Distance = 40;

    public Color ClearColor = Color.FromBytes(0x23, 0x23, 0x4a);

    /// <summary>The running camera that the world is seen through.</summary>
    public static Camera? Main => World.All<Camera>() is [var first, ..] ? first : null;

    /// <summary>Pixels to a unit at <see cref="Distance"/>.</summary>
    public float PixelsPerUnit => MathF.Min(World.ScreenSize.X / ViewSize.X, World.ScreenSize.Y / ViewSize.Y);

    /// <summary>What the window really shows at <see cref="Distance"/>: never less than <see cref="ViewSize"/>.</summary>
    public Vector2 VisibleSize => World.ScreenSize / PixelsPerUnit;

    /// <summary>From the world to clip space, with depth from 0 to 1.</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            const float Nearest = 0.25f;
            var window = VisibleSize * Nearest;
            return Matrix4x4.CreateLookToLeftHanded(Node.Position, Node.Forward, Node.Up)
                * Matrix4x4.CreatePerspectiveLeftHanded(window.X, window.Y, Distance * Nearest, Distance * 3);
        }
    }

    /// <summary>The point under a pixel that lies <paramref name="depth"/> units in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel, float depth)
    {
        var across = (pixel - World.ScreenSize / 2) / PixelsPerUnit * (depth / Distance);
        return Node.Position + Vector3.Transform(across.WithZ(depth), Node.Rotation);
    }

    /// <summary>The pixel that shows a point, from the lower left.</summary>
    public Vector2 WorldToScreen(Vector3 point)
    {
        var seen = Vector3.Transform(point - Node.Position, Quaternion.Conjugate(Node.Rotation));
        return World.ScreenSize / 2 + seen.XY() * (PixelsPerUnit * Distance / seen.Z);
    }
}
