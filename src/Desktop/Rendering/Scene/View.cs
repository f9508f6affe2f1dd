namespace Limber.Desktop;

/// <summary>What one frame is seen through.</summary>
internal readonly struct View(Camera camera)
{
    /// <summary>How far outside the window a thing is still drawn, in units: its shadow may reach in.</summary>
    private const float Margin = 1;

    private readonly Vector3 _eye = camera.Node.Position;
    private readonly Quaternion _unturn = Quaternion.Conjugate(camera.Node.Rotation);
    private readonly float _distance = camera.Distance;

    public Matrix4x4 Projection { get; } = camera.ViewProjection;
    public float PixelsPerUnit { get; } = camera.PixelsPerUnit;

    /// <summary>In units, in the plane of play.</summary>
    public Vector2 Size { get; } = camera.VisibleSize;

    public float DepthOf(Vector3 point) => Seen(point).Z;

    /// <summary>Whether any of a ball may be in sight.</summary>
    public bool Shows(Vector3 centre, float radius)
    {
        var seen = Seen(centre);
        var reach = Size / 2 * ((seen.Z + radius) / _distance) + new Vector2(radius + Margin);
        return MathF.Abs(seen.X) < reach.X && MathF.Abs(seen.Y) < reach.Y;
    }

    private Vector3 Seen(Vector3 point) => Vector3.Transform(point - _eye, _unturn);
}
