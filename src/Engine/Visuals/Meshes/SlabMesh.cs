namespace Limber.Engine;

/// <summary>A flat shape that faces the camera, given a thickness and a rounded edge.</summary>
public abstract class SlabMesh : Mesh
{
    /// <summary>Its thickness along z.</summary>
    public float Depth = 0.25f;

    /// <summary>The radius of the edge of its front and back. Keep it under half the width of its thinnest part.</summary>
    public float Bevel = 0.04f;

    /// <summary>The radius that the sharp corners of its outline are rounded to.</summary>
    public float Round;

    /// <summary>The rectangle that the texture covers; with none, the shape's own bounds.</summary>
    protected virtual (Vector2 Min, Vector2 Max)? TextureArea => null;

    /// <summary>Its closed outlines, running either way. One that lies inside another is a hole.</summary>
    protected abstract IEnumerable<IEnumerable<Vector2>> Outlines();

    protected override void OnEditorValidate()
    {
        if (Depth <= 0 || Bevel <= 0)
            throw new InvalidDataException("expected a depth and a bevel above 0");
        if (Loops() is [])
            throw new InvalidDataException("expected an outline of at least three points");
    }

    protected override void Build(Geometry geometry)
    {
        var loops = Loops()
            .Select(loop => loop.Zip(Insets(loop), (corner, inset) => (corner, inset)).ToArray())
            .ToArray();
        var points = loops.SelectMany(loop => loop).Select(each => each.corner.Point).ToArray();
        var (min, max) = TextureArea ?? (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        var face = Triangulator
            .Cut([.. loops.Select(loop => loop.Select(each => each.corner.Point + each.inset).ToArray())])
            .ToArray();

        AddFace(side: -1);
        geometry.FrontIndexCount = geometry.Indices.Count;
        foreach (var loop in loops)
            AddEdge([
                .. loop.SelectMany(each =>
                    each.corner.Normals.Select(normal => (each.corner.Point, each.inset, normal))
                ),
            ]);
        AddFace(side: 1);

        MeshVertex Vertex(Vector2 point, float z, Vector3 normal) =>
            new(point.WithZ(z), normal, (point - min) / (max - min));

        void AddFace(int side)
        {
            var indices = new Dictionary<Vector2, int>();
            foreach (var (a, b, c) in face)
                geometry.AddTriangle(IndexOf(a), IndexOf(b), IndexOf(c));

            int IndexOf(Vector2 point)
            {
                if (indices.TryAdd(point, geometry.Vertices.Count))
                    geometry.Vertices.Add(Vertex(point, side * Depth / 2, Vector3.UnitZ * side));
                return indices[point];
            }
        }

        // A bevel is one flat step, shaded as if it were round: from the front nobody can tell.
        void AddEdge((Vector2 Point, Vector2 Inset, Vector2 Normal)[] columns) =>
            geometry.AddSheet(
                rows: 4,
                columns.Length + 1,
                (ring, column) =>
                {
                    var (point, inset, normal) = columns.Around(column);
                    var isBack = ring >= 2;
                    var (girth, front) = float.SinCosPi((isBack ? ring - 1 : ring) / 2f);
                    var bevel = MathF.Min(Bevel, Depth / 2);
                    var z = (isBack ? 1 : -1) * (Depth / 2 - bevel) - bevel * front;
                    return Vertex(point + inset * (1 - girth), z, (normal * girth).WithZ(-front));
                }
            );
    }

    /// <summary>The outlines, each running with the solid on its left.</summary>
    private Corner[][] Loops()
    {
        var outlines = Outlines()
            .Select(points => points.ToArray())
            .Where(points => points.Length >= 3)
            .ToArray();
        foreach (var outline in outlines)
        {
            var enclosing = outlines.Count(other => other != outline && Polygons.Contains(other, outline[0]));
            if (Polygons.IsAnticlockwise(outline) != int.IsEvenInteger(enclosing))
                Array.Reverse(outline);
        }
        return
        [
            .. outlines
                .Select(outline => Corner.Rounded(outline, closed: true, Round))
                .Where(loop => loop.Length >= 3),
        ];
    }

    /// <summary>From each corner to the flat of the face: the bevel, or less where that would fold a curve over.</summary>
    private IEnumerable<Vector2> Insets(Corner[] loop)
    {
        var limits = loop.Edges()
            .Select(edge =>
            {
                var shrinkage = MathF.Tan(edge.From.Turn / 2) + MathF.Tan(edge.To.Turn / 2);
                var length = Vector2.Distance(edge.From.Point, edge.To.Point);
                return shrinkage > 0 ? MathF.Min(Bevel, 0.9f * length / shrinkage) : Bevel;
            })
            .ToArray();
        return loop.Select((corner, i) => -corner.Mitre * MathF.Min(limits.Around(i - 1), limits[i]));
    }
}
