namespace Limber.Engine;

public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;
    public Vector3 Offset;

    protected override int PointCount => 8;

    // All eight corners count, so that a box turned about any axis collides as it is seen.
    protected override float Place(in Matrix4x4 toWorld, Span<Vector2> points)
    {
        for (var i = 0; i < points.Length; i++)
        {
            var corner = new Vector3(i & 1, (i >> 1) & 1, i >> 2) - new Vector3(0.5f);
            points[i] = Vector3.Transform(Offset + corner * Size, toWorld).XY();
        }
        return 0;
    }
}
