namespace Limber.Engine;

/// <summary>Triangles, anticlockwise on the screen when they face the camera.</summary>
public sealed class Geometry
{
    public List<MeshVertex> Vertices { get; } = [];
    public List<int> Indices { get; } = [];

    /// <summary>This many of the first indices make the front face, which may wear a second material.</summary>
    public int FrontIndexCount { get; set; }

    /// <summary>Adds a triangle that faces the way its vertices' normals do.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var (first, second, third) = (Vertices[a], Vertices[b], Vertices[c]);
        var area = Vector3.Cross(Place(third) - Place(first), Place(second) - Place(first));
        if (area == Vector3.Zero)
            return;
        var isFacingOut = Vector3.Dot(area, first.Normal + second.Normal + third.Normal) > 0;
        Indices.AddRange(isFacingOut ? [a, b, c] : [a, c, b]);
    }

    /// <summary>Adds a sheet of vertices, each joined to its neighbours in its row and its column.</summary>
    public void AddSheet(int rows, int columns, Func<int, int, MeshVertex> vertexAt)
    {
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var index = Vertices.Count;
                Vertices.Add(vertexAt(row, column));
                if (row == 0 || column == 0)
                    continue;
                AddTriangle(index, index - 1, index - columns);
                AddTriangle(index - 1, index - columns - 1, index - columns);
            }
        }
    }

    /// <summary>Gives vertices that share a place one way to swell, so an outline does not crack at sharp edges.</summary>
    internal void FindSwell()
    {
        var normals = Vertices.ToLookup(Key, vertex => vertex.Normal);
        for (var i = 0; i < Vertices.Count; i++)
        {
            var sum = normals[Key(Vertices[i])].Distinct().Aggregate(Vector3.Add);
            var way = sum.NormalizedOrZero();
            var mitre = 1 / MathF.Max(Vector3.Dot(way, Vertices[i].Normal), 0.6f);
            Vertices[i] = Vertices[i] with { Swell = way * mitre };
        }

        static Vector3 Key(MeshVertex vertex) => Vector3.Round(Place(vertex) * 4096) + Vector3.Zero;
    }

    /// <summary>Where a vertex lies on an object large enough for its rim.</summary>
    private static Vector3 Place(MeshVertex vertex) => vertex.Position + vertex.Rim / 64;
}
