namespace Limber.Engine;

/// <summary>A unit box whose corners and edges stay equally round however its object is scaled.</summary>
public sealed class BoxMesh : Mesh
{
    private const int CornerPoints = 6;
    private const int BevelPoints = 2;
    private const int RingPoints = 4 * CornerPoints;

    /// <summary>Of the four corners as the camera sees them, in units.</summary>
    public float Radius = 0.2f;

    /// <summary>The radius of the edges of its front and back, in units. It is held to <see cref="Radius"/>.</summary>
    public float Bevel = 0.12f;

    private float EdgeRadius => MathF.Min(Bevel, Radius);

    /// <summary>The rounding shrinks once the box is too small to hold it.</summary>
    public override Vector3? RimFit(Vector3 scale)
    {
        var across = MathF.Min(1, MathF.Min(scale.X, scale.Y) / (2 * Radius));
        return new Vector3(across, across, MathF.Min(across, scale.Z / (2 * EdgeRadius)));
    }

    protected override void OnEditorValidate()
    {
        if (Radius <= 0 || Bevel <= 0)
            throw new InvalidDataException("expected a radius and a bevel above 0");
    }

    protected override void Build(Geometry geometry)
    {
        AddFace(geometry, ring: 0);
        geometry.FrontIndexCount = geometry.Indices.Count;
        geometry.AddSheet(
            2 * BevelPoints,
            RingPoints + 1,
            (ring, point) => VertexAt(ring, point % RingPoints)
        );
        AddFace(geometry, ring: 2 * BevelPoints - 1);
    }

    private void AddFace(Geometry geometry, int ring)
    {
        var first = geometry.Vertices.Count;
        for (var point = 0; point < RingPoints; point++)
            geometry.Vertices.Add(VertexAt(ring, point));

        // Each corner is filled by itself: slivers right across a long wall are slow to draw.
        for (var start = 0; start < RingPoints; start += CornerPoints)
        {
            for (var step = 2; step <= CornerPoints; step++)
                Add(start, start + step - 1, (start + step) % RingPoints);
        }
        Add(0, CornerPoints, 2 * CornerPoints);
        Add(0, 2 * CornerPoints, 3 * CornerPoints);

        void Add(int a, int b, int c) => geometry.AddTriangle(first + a, first + b, first + c);
    }

    /// <summary>Rings run from the front face to the back one, points anticlockwise from the right side's top.</summary>
    private MeshVertex VertexAt(int ring, int point)
    {
        var (quarter, step) = Math.DivRem(point, CornerPoints);
        var (half, rise) = Math.DivRem(ring, BevelPoints);
        var (y, x) = float.SinCosPi((quarter + step / (CornerPoints - 1f)) / 2);
        var (side, front) = float.SinCosPi((half + rise / (BevelPoints - 1f)) / 2);
        var normal = new Vector3(x * side, y * side, -front);
        var corner = new Vector3(quarter is 0 or 3 ? 1 : -1, quarter < 2 ? 1 : -1, half * 2 - 1);
        var rim =
            new Vector3(x, y, 0) * (Radius - EdgeRadius)
            + normal * EdgeRadius
            - corner * new Vector3(Radius, Radius, EdgeRadius);
        return new MeshVertex(corner / 2, normal, (corner.XY() + Vector2.One) / 2, rim);
    }
}
