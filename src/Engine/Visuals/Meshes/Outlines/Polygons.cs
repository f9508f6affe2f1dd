/*
 * Plane geometry for outlines, as functions that keep no state. A loop is a list whose last item
 * joins back to its first without repeating it: Around does the wrapping, Edges pairs neighbours
 * through it, and the tests for direction and containment run over those edges.
 */
namespace Limber.Engine;

internal static class Polygons
{
    /// <summary>Above 0 when the way from a through b to c turns anticlockwise.</summary>
    public static float Turn(Vector2 a, Vector2 b, Vector2 c) => Vector2.Cross(b - a, c - b);

    /// <summary>The item at an index that may have run round either end.</summary>
    public static T Around<T>(this IReadOnlyList<T> loop, int index) =>
        loop[(index + loop.Count) % loop.Count];

    public static IEnumerable<(T From, T To)> Edges<T>(this IReadOnlyList<T> loop) =>
        loop.Select((from, i) => (from, loop.Around(i + 1)));

    /// <summary>
    /// The sum is twice the signed area: 2 for a unit square run anticlockwise, -2 the other way. A
    /// loop without area counts as clockwise.
    /// </summary>
    public static bool IsAnticlockwise(IReadOnlyList<Vector2> loop) =>
        loop.Edges().Sum(edge => Vector2.Cross(edge.From, edge.To)) > 0;

    /// <summary>
    /// Counts the edges that a ray towards +X crosses; an odd count is inside, whichever way the
    /// loop runs. An end level with the point counts as below it, so a corner on the ray is not
    /// counted twice.
    /// </summary>
    public static bool Contains(IReadOnlyList<Vector2> loop, Vector2 point) =>
        int.IsOddInteger(
            loop.Edges()
                .Count(edge =>
                    edge.From.Y > point.Y != edge.To.Y > point.Y
                    && Turn(edge.From, edge.To, point) > 0 == edge.To.Y > edge.From.Y
                )
        );

    public static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    /// <summary>Points on an arc round the origin, both ends included.</summary>
    public static IEnumerable<Vector2> Arc(float radius, float start, float sweep, int steps) =>
        Enumerable.Range(0, steps + 1).Select(step => Direction(start + sweep * step / steps) * radius);

    /// <summary>Anticlockwise, by Andrew's monotone chain.</summary>
    public static Vector2[] ConvexHull(IEnumerable<Vector2> points)
    {
        // Snapping to a grid of 1/4096 lets Distinct merge points that differ only by rounding.
        var sorted = points
            .Select(point => Vector2.Round(point * 4096) / 4096)
            .Distinct()
            .OrderBy(point => (point.X, point.Y))
            .ToList();
        return [.. Chain(sorted), .. Chain(Enumerable.Reverse(sorted))];

        static IEnumerable<Vector2> Chain(IEnumerable<Vector2> points)
        {
            var chain = new List<Vector2>();
            foreach (var point in points)
            {
                // Zero is dropped too, so (1, 0) goes from between (0, 0) and (2, 0).
                while (chain is [.., var a, var b] && Turn(a, b, point) <= 0)
                    chain.RemoveAt(chain.Count - 1);
                chain.Add(point);
            }
            // The other chain starts with this last point. A lone point is lost from both, which
            // leaves an empty hull.
            return chain.SkipLast(1);
        }
    }
}
