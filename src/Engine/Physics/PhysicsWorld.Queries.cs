namespace Limber.Engine;

// Queries are flat, and see objects that were made or moved earlier in the same frame.
public sealed partial class PhysicsWorld
{
    /// <summary>The first solid along a ray. A solid that the ray starts in is not hit.</summary>
    /// <param name="hitTriggersOf">The layers whose triggers stop the ray too.</param>
    public bool Raycast(
        Vector3 origin,
        Vector3 direction,
        float reach,
        LayerMask layers,
        out RayHit hit,
        LayerMask hitTriggersOf = default
    )
    {
        CatchUp();
        hit = default;
        var (from, heading) = (origin.XY(), direction.XY().NormalizedOrZero());
        var area = Bounds.Around([from, from + heading * reach]).Grown(Convex.Touching);
        foreach (var collider in _colliders)
        {
            var layer = collider.Node.Layer;
            if (!area.Overlaps(collider.Bounds) || !layers.Contains(layer) || !collider.HasExtent)
                continue;
            if (collider.IsTrigger && !hitTriggersOf.Contains(layer))
                continue;
            if (collider.Shape.Raycast(from, heading, reach, out var distance, out var normal))
            {
                hit = new RayHit(
                    collider,
                    (from + heading * distance).WithZ(origin.Z),
                    normal.WithZ(0),
                    distance
                );
                reach = distance;
            }
        }
        return hit.Collider is not null;
    }

    public bool Linecast(Vector3 from, Vector3 to, LayerMask layers, out RayHit hit) =>
        Raycast(from, to - from, Vector2.Distance(from.XY(), to.XY()), layers, out hit);

    /// <summary>Every collider, solid or trigger, within a radius of a point.</summary>
    public List<Collider> OverlapSphere(Vector3 centre, float radius)
    {
        List<Collider> found = [];
        OverlapSphere(centre, radius, found);
        return found;
    }

    /// <summary>The same, into a list that is cleared first: for a search made at every step.</summary>
    public void OverlapSphere(Vector3 centre, float radius, List<Collider> found)
    {
        CatchUp();
        found.Clear();
        foreach (var collider in _colliders)
        {
            if (IsWithin(collider, centre.XY(), radius))
                found.Add(collider);
        }
    }

    /// <summary>Whether any collider of those layers lies within a radius of a point.</summary>
    public bool CheckSphere(Vector3 centre, float radius, LayerMask layers)
    {
        CatchUp();
        foreach (var collider in _colliders)
        {
            if (layers.Contains(collider.Node.Layer) && IsWithin(collider, centre.XY(), radius))
                return true;
        }
        return false;
    }

    /// <summary>Whether the outline round some points, given in any order, overlaps a solid of those layers.</summary>
    public bool CheckOutline(ReadOnlySpan<Vector2> points, LayerMask layers)
    {
        CatchUp();
        Span<Vector2> cloud = stackalloc Vector2[points.Length];
        Span<Vector2> corners = stackalloc Vector2[2 * points.Length];
        points.CopyTo(cloud);
        var outline = new Convex(corners[..Math.Max(Convex.Wrap(cloud, corners), 1)], 0);
        var area = Bounds.Around(points);
        foreach (var collider in _colliders)
        {
            if (collider.IsTrigger || !collider.HasExtent || !layers.Contains(collider.Node.Layer))
                continue;
            if (area.Overlaps(collider.Bounds) && outline.GapTo(collider.Shape) <= 0)
                return true;
        }
        return false;
    }

    /// <summary>The end of a body's move, cut short if its centre would enter a barrier that it collides with.</summary>
    internal Vector2 HoldShortOfBarriers(Vector2 from, Vector2 to, RigidBody body, bool onlyAtRest)
    {
        const float Clearance = 0.02f;
        if (from == to)
            return to;
        var (heading, area) = ((to - from).NormalizedOrZero(), Bounds.Around([from, to]));
        foreach (var collider in _colliders)
        {
            if (!area.Overlaps(collider.Bounds) || !collider.IsBarrier || !collider.HasExtent)
                continue;
            if ((onlyAtRest && !collider.Carrier!.IsAtRest) || !body.Simulated.CollidesWith(collider))
                continue;
            if (collider.Shape.Raycast(from, heading, Vector2.Distance(from, to), out var distance, out _))
                to = from + heading * MathF.Max(distance - Clearance, 0);
        }
        return to;
    }

    private static bool IsWithin(Collider collider, Vector2 centre, float radius) =>
        collider.Bounds.Grown(radius).Overlaps(new Bounds(centre, centre))
        && collider.HasExtent
        && collider.Shape.DistanceTo(centre, out _) <= radius;
}
