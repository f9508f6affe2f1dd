/*
 * Finds the convex outline of a cloud of points by sorting them and walking them once each way,
 * with Turn deciding which to drop.
 */
namespace Limber.Engine;

internal static class Polygons
{
    /// <summary>Above 0 when the way from a through b to c turns anticlockwise.</summary>
    public static float Turn(Vector2 a, Vector2 b, Vector2 c) => Vector2.Cross(b - a, c - b);

    /// <summary>Anticlockwise, by Andrew's monotone chain.</summary>
    public static Vector2[] ConvexHull(IEnumerable<Vector2> points)
    {
        var sorted = points
            .Select(point => Vector2.Round(point * 4096) / 4096)
            .Distinct()
            .OrderBy(point => (point.X, point.Y))
            .ToList();
        // Left to right gives the lower side, right to left the upper.
        return [.. Chain(sorted), .. Chain(Enumerable.Reverse(sorted))];

        static IEnumerable<Vector2> Chain(IEnumerable<Vector2> points)
        {
            var chain = new List<Vector2>();
            foreach (var point in points)
            {
                // A point on a straight run turns by 0 and goes too, leaving only true corners.
                while (chain is [.., var a, var b] && Turn(a, b, point) <= 0)
                    chain.RemoveAt(chain.Count - 1);
                chain.Add(point);
            }
            return chain.SkipLast(1);
        }
    }
}
