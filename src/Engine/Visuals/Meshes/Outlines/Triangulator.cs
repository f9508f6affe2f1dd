namespace Limber.Engine;

/// <summary>Cuts flat shapes into triangles by clipping ears, after joining each hole to the outline round it.</summary>
internal static class Triangulator
{
    /// <param name="loops">Solids anticlockwise, holes clockwise.</param>
    public static IEnumerable<(Vector2 A, Vector2 B, Vector2 C)> Cut(IReadOnlyList<Vector2[]> loops)
    {
        var solids = loops.Where(Polygons.IsAnticlockwise).Select(loop => loop.ToList()).ToList();

        // From right to left, so that no hole still to be joined can wall this one in.
        var holes = loops.Where(loop => !Polygons.IsAnticlockwise(loop));
        foreach (var hole in holes.OrderByDescending(hole => hole.Max(point => point.X)))
            Join(hole, solids, [.. solids.SelectMany(Polygons.Edges), .. loops.SelectMany(Polygons.Edges)]);
        return solids.SelectMany(ClipEars);
    }

    /// <summary>Leads an outline to the hole and back along the shortest slit that crosses nothing.</summary>
    private static void Join(Vector2[] hole, List<List<Vector2>> solids, (Vector2 From, Vector2 To)[] edges)
    {
        var start = hole.Index().MaxBy(point => point.Item.X).Index;
        var mouth = hole[start];
        var (solid, index, end) = solids
            .SelectMany(solid => solid.Select((point, i) => (Solid: solid, Index: i, Point: point)))
            .Where(end => end.Point.X > mouth.X && OpensTowards(end.Solid, end.Index, mouth))
            .OrderBy(end => Vector2.DistanceSquared(end.Point, mouth))
            .FirstOrDefault(end => !edges.Any(edge => Cross(edge.From, edge.To, mouth, end.Point)));
        solid?.InsertRange(index + 1, [.. hole[start..], .. hole[..(start + 1)], end]);
    }

    private static bool OpensTowards(List<Vector2> loop, int index, Vector2 point)
    {
        var (before, at, after) = (loop.Around(index - 1), loop[index], loop.Around(index + 1));
        var (leftOfIn, leftOfOut) = (
            Polygons.Turn(before, at, point) > 0,
            Polygons.Turn(at, after, point) > 0
        );
        return Polygons.Turn(before, at, after) > 0 ? leftOfIn && leftOfOut : leftOfIn || leftOfOut;
    }

    private static bool Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        a != c
        && a != d
        && b != c
        && b != d
        && Polygons.Turn(a, b, c) * Polygons.Turn(a, b, d) < 0
        && Polygons.Turn(c, d, a) * Polygons.Turn(c, d, b) <= 0;

    private static IEnumerable<(Vector2, Vector2, Vector2)> ClipEars(List<Vector2> loop)
    {
        for (int index = 0, misses = 0; loop.Count >= 3; index = (index + 1) % loop.Count)
        {
            var (a, b, c) = (loop.Around(index - 1), loop[index], loop.Around(index + 1));

            // An outline that crosses itself may have no ear left; it still has to come to an end.
            if (!IsEar(loop, a, b, c) && misses++ < loop.Count)
                continue;
            yield return (a, b, c);
            loop.RemoveAt(index);
            misses = 0;
        }
    }

    private static bool IsEar(List<Vector2> loop, Vector2 a, Vector2 b, Vector2 c) =>
        Polygons.Turn(a, b, c) >= 0
        && !loop.Exists(point =>
            point != a
            && point != b
            && point != c
            && Polygons.Turn(a, b, point) >= 0
            && Polygons.Turn(b, c, point) >= 0
            && Polygons.Turn(c, a, point) >= 0
        );
}
