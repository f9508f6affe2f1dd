namespace Limber.Engine;

public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;
    public Vector3 Offset;

    /// <summary>Off, the radius is in world units however its object swells or shrinks.</summary>
    public bool Scales = true;

    protected override int PointCount => 1;

    protected override float Place(in Matrix4x4 toWorld, Span<Vector2> points)
    {
        points[0] = Vector3.Transform(Offset, toWorld).XY();
        var scale = Vector3.Abs(Node.WorldScale);
        return Scales ? Radius * MathF.Max(scale.X, scale.Y) : Radius;
    }
}
