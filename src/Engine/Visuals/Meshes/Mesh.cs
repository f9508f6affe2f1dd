namespace Limber.Engine;

/// <summary>A shape described by a few numbers. Its triangles are made when they are first needed.</summary>
public abstract class Mesh : Asset
{
    private (Vector3 Min, Vector3 Max)? _bounds;

    /// <summary>Any thread may ask: two that do so at once make the same triangles.</summary>
    public Geometry Geometry => field ??= MakeGeometry();

    /// <summary>Its texture runs right round it, and so is longer than it is wide and squeezed at its sides.</summary>
    public virtual bool IsWrapped => false;

    /// <summary>The convex outline of its shadow on the XY plane, anticlockwise. Any thread may ask.</summary>
    public IReadOnlyList<Vector2> Silhouette =>
        field ??= Polygons.ConvexHull(Geometry.Vertices.Select(vertex => vertex.Position.XY()));

    public (Vector3 Min, Vector3 Max) Bounds =>
        _bounds ??= (
            Geometry.Vertices.Select(vertex => vertex.Position).Aggregate(Vector3.Min),
            Geometry.Vertices.Select(vertex => vertex.Position).Aggregate(Vector3.Max)
        );

    /// <summary>What to multiply <see cref="MeshVertex.Rim"/> by at a scale; none for a mesh that simply stretches.</summary>
    public virtual Vector3? RimFit(Vector3 scale) => null;

    /// <summary>Itself, or a mesh of fewer triangles that looks the same when a unit of it is this many pixels.</summary>
    public virtual Mesh SimplifiedFor(float pixelsPerUnit) => this;

    /// <summary>Every mesh that <see cref="SimplifiedFor"/> may give but itself, for building ahead.</summary>
    public virtual IEnumerable<Mesh> Simplifications() => [];

    protected abstract void Build(Geometry geometry);

    private Geometry MakeGeometry()
    {
        var geometry = new Geometry();
        Build(geometry);
        geometry.FindSwell();
        geometry.Vertices.TrimExcess();
        geometry.Indices.TrimExcess();
        return geometry;
    }
}
