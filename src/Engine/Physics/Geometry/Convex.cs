namespace Limber.Engine;

/// <summary>
/// Everything within a radius of a convex outline. One corner makes a disc, two a capsule, and more,
/// given anticlockwise, a polygon.
/// </summary>
internal readonly ref struct Convex(ReadOnlySpan<Vector2> corners, float radius)
{
    /// <summary>A point this near a side, in units, lies on it: far more than rounding, far less than a limb.</summary>
    internal const float Touching = 1e-4f;

    /// <summary>A ray turned less than this from a side, as the sine of the angle, runs along it.</summary>
    private const float Parallel = 1e-6f;

    public ReadOnlySpan<Vector2> Corners { get; } = corners;
    public float Radius { get; } = radius;

    /// <summary>How far along a segment, from 0 to 1, it comes nearest to a point.</summary>
    public static float NearestAlong(Vector2 from, Vector2 to, Vector2 point)
    {
        var span = to - from;
        return Scalars.Clamp01(Vector2.Dot(point - from, span) / (span.LengthSquared() + 1e-12f));
    }

    /// <summary>Wraps a cloud of points; returns how many corners it wrote, anticlockwise.</summary>
    public static int Wrap(Span<Vector2> cloud, Span<Vector2> corners)
    {
        cloud.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var count = 0;
        for (var side = 0; side < 2; side++)
        {
            var first = count;
            foreach (var point in cloud)
            {
                while (count > first + 1 && Turn(corners[count - 2], corners[count - 1], point) <= 1e-6f)
                    count--;
                corners[count++] = point;
            }
            count--;
            cloud.Reverse();
        }
        return count;
    }

    /// <summary>From the surface to a point, negative inside; <paramref name="normal"/> is the way out.</summary>
    public float DistanceTo(Vector2 point, out Vector2 normal)
    {
        var (nearest, away, isInside) = (float.MaxValue, Vector2.Zero, Corners.Length > 2);
        var (from, nearestEdge) = (Corners[^1], Vector2.UnitX);
        foreach (var to in Corners)
        {
            var offset = point - Vector2.Lerp(from, to, NearestAlong(from, to, point));
            if (offset.LengthSquared() < nearest)
                (nearest, away, nearestEdge) = (offset.LengthSquared(), offset, to - from);
            isInside &= Turn(from, to, point) >= 0;
            from = to;
        }
        var distance = isInside ? -MathF.Sqrt(nearest) : MathF.Sqrt(nearest);
        normal = nearest > 1e-10f ? away / distance : -nearestEdge.Perpendicular().NormalizedOrZero();
        return distance - Radius;
    }

    /// <summary>The space between two shapes: zero or less when they overlap.</summary>
    public float GapTo(Convex other) => GapTo(other, out _, out _);

    /// <param name="point">Where the two are nearest.</param>
    /// <param name="normal">Points from the other shape to this one.</param>
    public float GapTo(Convex other, out Vector2 point, out Vector2 normal)
    {
        var gap = NearestCorner(other, out point, out normal);
        if (Corners.Length == 1)
            return gap;
        if (
            other.NearestCorner(this, out var otherPoint, out var otherNormal) is var otherGap
            && otherGap < gap
        )
            (gap, point, normal) = (otherGap, otherPoint, -otherNormal);
        return gap > 0 && OutlineCrosses(other) ? 0 : gap;
    }

    /// <summary>Whether it overlaps another shape anywhere between here and an offset.</summary>
    public bool MeetsOnTheWay(Vector2 offset, Convex other)
    {
        Span<Vector2> cloud = stackalloc Vector2[2 * Corners.Length];
        for (var i = 0; i < Corners.Length; i++)
            (cloud[2 * i], cloud[2 * i + 1]) = (Corners[i], Corners[i] + offset);
        Span<Vector2> swept = stackalloc Vector2[2 * cloud.Length];
        return new Convex(swept[..Wrap(cloud, swept)], Radius).GapTo(other) <= 0;
    }

    /// <summary>Where a ray enters a disc or a polygon, or meets one along a side. One that starts inside hits nothing.</summary>
    public bool Raycast(
        Vector2 origin,
        Vector2 direction,
        float reach,
        out float distance,
        out Vector2 normal
    )
    {
        (distance, normal) = (-1, Vector2.Zero);
        if (Corners is [var centre])
        {
            var toCentre = centre - origin;
            var along = Vector2.Dot(toCentre, direction);
            distance = along - MathF.Sqrt(Radius * Radius - toCentre.LengthSquared() + along * along);
            normal = (direction * distance - toCentre) / Radius;
            return distance >= 0 && distance <= reach;
        }

        var from = Corners[^1];
        foreach (var to in Corners)
        {
            var outward = -(to - from).Perpendicular();
            var (height, approach) = (Vector2.Dot(origin - from, outward), -Vector2.Dot(direction, outward));
            var side = outward.Length();

            // A ray along a side, as one from a corner often is, touches it: rounding must not decide.
            if (MathF.Abs(approach) <= Parallel * side)
            {
                if (height > Touching * side)
                    return false;
            }
            else if (approach > 0 && height / approach > distance)
                (distance, normal) = (height / approach, outward);
            else if (approach < 0)
                reach = MathF.Min(reach, height / approach);
            from = to;
        }
        normal = normal.NormalizedOrZero();
        return distance >= 0 && distance <= reach;
    }

    /// <summary>Positive when the point lies to the left of the line.</summary>
    private static float Turn(Vector2 from, Vector2 to, Vector2 point) =>
        Vector2.Cross(to - from, point - from);

    private float NearestCorner(Convex other, out Vector2 point, out Vector2 normal)
    {
        (var gap, point, normal) = (float.MaxValue, Vector2.Zero, Vector2.Zero);
        foreach (var corner in Corners)
        {
            var distance = other.DistanceTo(corner, out var outward) - Radius;
            if (distance < gap)
                (gap, point, normal) = (distance, corner - outward * Radius, outward);
        }
        return gap;
    }

    private bool OutlineCrosses(Convex other)
    {
        var a = Corners[^1];
        foreach (var b in Corners)
        {
            var c = other.Corners[^1];
            foreach (var d in other.Corners)
            {
                if (Turn(a, b, c) * Turn(a, b, d) < 0 && Turn(c, d, a) * Turn(c, d, b) < 0)
                    return true;
                c = d;
            }
            a = b;
        }
        return false;
    }
}
