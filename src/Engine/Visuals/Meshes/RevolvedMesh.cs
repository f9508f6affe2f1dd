namespace Limber.Engine;

/// <summary>A profile swept round an axis. A texture's x runs round it and its y along the profile.</summary>
public abstract class RevolvedMesh : Mesh
{
    /// <summary>How far the middle of a side may lie inside the true circle, in pixels.</summary>
    private const float MostSag = 0.5f;

    private const int FewestSides = 8;

    private readonly Dictionary<int, RevolvedMesh> _simplified = [];

    /// <summary>Its axis points at the camera, like a wheel's, instead of up, like a vase's.</summary>
    public bool FacesCamera;

    /// <summary>The texture is cast onto it from the front instead, over the unit square.</summary>
    public bool FlatTexture;

    public int Sides = 28;

    public override bool IsWrapped => !FlatTexture;

    public override Mesh SimplifiedFor(float pixelsPerUnit)
    {
        var needed = MathF.PI * MathF.Sqrt(Bounds.Max.X * pixelsPerUnit / (2 * MostSag));
        var sides = Math.Max(4 * (int)MathF.Ceiling(MathF.Min(needed, Sides) / 4), FewestSides);
        return sides >= Sides ? this : WithSides(sides);
    }

    public override IEnumerable<Mesh> Simplifications()
    {
        for (var sides = FewestSides; sides < Sides; sides += 4)
            yield return WithSides(sides);
    }

    /// <summary>Any thread may ask.</summary>
    private RevolvedMesh WithSides(int sides)
    {
        lock (_simplified)
        {
            if (!_simplified.TryGetValue(sides, out var mesh))
                (mesh = _simplified[sides] = (RevolvedMesh)TreeCopier.CopyRecord(this)).Sides = sides;
            return mesh;
        }
    }

    /// <summary>Each corner is a distance from the axis and a height along it.</summary>
    private protected abstract Corner[] Section();

    protected override void OnEditorValidate()
    {
        if (Sides < 3 || Section().Length < 2)
            throw new InvalidDataException("expected at least three sides and a profile of two points");
    }

    protected override void Build(Geometry geometry)
    {
        var rings = new List<(Vector2 Point, Vector2 Normal, float Along)>();
        var length = 0f;
        foreach (var corner in Section())
        {
            length += rings is [.., var last] ? Vector2.Distance(last.Point, corner.Point) : 0;
            var isPole = MathF.Abs(corner.Point.X) < 1e-4f;
            foreach (var normal in corner.Normals)
                rings.Add((corner.Point, isPole ? Vector2.UnitY * MathF.Sign(normal.Y) : normal, length));
        }
        geometry.AddSheet(
            rings.Count,
            Sides + 1,
            (ring, side) =>
            {
                var (point, normal, along) = rings[ring];
                var share = (float)side / Sides;
                var position = Sweep(point, share);
                var uv = FlatTexture ? position.XY() + new Vector2(0.5f) : new Vector2(share, along / length);
                return new MeshVertex(position, Sweep(normal, share), uv);
            }
        );
    }

    /// <summary>The seam is at the back of an upright mesh, and at the bottom of one that faces the camera.</summary>
    private Vector3 Sweep(Vector2 point, float share)
    {
        var (sin, cos) = float.SinCosPi(2 * share);
        return FacesCamera
            ? new Vector3(-sin * point.X, -cos * point.X, -point.Y)
            : new Vector3(-sin * point.X, point.Y, cos * point.X);
    }
}
