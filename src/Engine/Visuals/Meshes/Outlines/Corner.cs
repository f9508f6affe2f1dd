namespace Limber.Engine;

/// <summary>A point of an outline that has the solid on its left.</summary>
/// <param name="Arriving">The edge that ends here.</param>
/// <param name="Leaving">The edge that starts here.</param>
internal readonly record struct Corner(Vector2 Point, Vector2 Arriving, Vector2 Leaving)
{
    /// <summary>A gentler turn than this, in radians, is shaded as part of a curve.</summary>
    private const float Crease = 0.65f;

    /// <summary>The turn of each step of a rounded corner, in radians.</summary>
    private const float RoundingStep = 0.56f;

    /// <summary>In radians, above 0 where the solid bulges.</summary>
    public float Turn => MathF.Atan2(Vector2.Cross(In, Out), Vector2.Dot(In, Out));

    public bool IsSharp => MathF.Abs(Turn) > Crease;

    /// <summary>Where the point goes when both its edges move out by one unit; held back at a needle's tip.</summary>
    public Vector2 Mitre => Outward(In + Out) / MathF.Max(MathF.Cos(Turn / 2), 0.3f);

    /// <summary>One for each of its edges if it is sharp, else one that leans to the longer, so that flats stay flat.</summary>
    public Vector2[] Normals => IsSharp ? [Outward(In), Outward(Out)] : [Outward(Arriving + Leaving)];

    private Vector2 In => Arriving.NormalizedOrZero();
    private Vector2 Out => Leaving.NormalizedOrZero();

    /// <summary>The corners of a line or a loop, less any point that repeats the one before.</summary>
    public static Corner[] AllOf(IEnumerable<Vector2> outline, bool closed)
    {
        var points = new List<Vector2>();
        foreach (var point in outline)
        {
            if (points is [] || !AreSame(points[^1], point))
                points.Add(point);
        }
        if (closed && points.Count > 1 && AreSame(points[0], points[^1]))
            points.RemoveAt(points.Count - 1);
        return [.. points.Select((point, i) => new Corner(point, EdgeFrom(i - 1), EdgeFrom(i)))];

        static bool AreSame(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

        Vector2 EdgeFrom(int index)
        {
            var from = closed ? index : Math.Max(Math.Min(index, points.Count - 2), 0);
            return points.Around(from + 1) - points.Around(from);
        }
    }

    /// <summary>The outline with each sharp corner turned into an arc, a tighter one where its edges are short.</summary>
    public static Corner[] Rounded(IEnumerable<Vector2> outline, bool closed, float radius) =>
        AllOf(AllOf(outline, closed).SelectMany(corner => corner.Arc(radius)), closed);

    private static Vector2 Outward(Vector2 way) => -way.NormalizedOrZero().Perpendicular();

    private IEnumerable<Vector2> Arc(float radius)
    {
        if (!IsSharp || radius <= 0)
            return [Point];
        var room = MathF.Min(Arriving.Length(), Leaving.Length()) / 2;
        var slope = MathF.Tan(Turn / 2);
        var cut = MathF.Min(radius * MathF.Abs(slope), room);
        var toCentre = In.Perpendicular() * (cut / slope);
        var centre = Point - In * cut + toCentre;
        var steps = (int)MathF.Ceiling(MathF.Abs(Turn) / RoundingStep);
        var arc = Polygons.Arc(toCentre.Length(), MathF.Atan2(-toCentre.Y, -toCentre.X), Turn, steps);
        return arc.Select(point => centre + point);
    }
}
