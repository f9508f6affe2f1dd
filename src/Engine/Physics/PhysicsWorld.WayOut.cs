namespace Limber.Engine;

// How a shape that is put somewhere, rather than moved there by the solver, is kept out of barriers.
public sealed partial class PhysicsWorld
{
    /// <summary>A shape may lie this near a barrier that it is moved out of, and no nearer.</summary>
    private const float StandOff = 0.005f;

    /// <summary>Enough for a corner or a wedge of barriers; each pass leaves one barrier.</summary>
    private const int Passes = 4;

    /// <summary>
    /// How far to move some colliders together, as if they were already <paramref name="shift"/> further on, so that
    /// none of them overlaps a solid of those layers. Each solid is left by the side that faces
    /// <paramref name="side"/>, a point outside it, so that nothing is pushed through to the far side. False when
    /// there is no such way, as between two barriers closer together than the colliders are wide.
    /// </summary>
    public bool TryWayOut(
        IReadOnlyList<Collider> colliders,
        Vector3 side,
        LayerMask layers,
        out Vector3 wayOut,
        Vector3 shift = default
    )
    {
        CatchUp();
        var (way, from, isOut) = (shift.XY(), side.XY(), false);
        for (var pass = 0; pass < Passes && !isOut; pass++)
        {
            isOut = true;
            foreach (var collider in colliders)
            {
                if (collider.HasExtent)
                    isOut &= !LeaveBarriers(collider, from, layers, ref way);
            }
        }
        wayOut = (way - shift.XY()).WithZ(0);
        return isOut || !OverlapsAt(colliders, way, layers);
    }

    private bool OverlapsAt(IReadOnlyList<Collider> colliders, Vector2 way, LayerMask layers)
    {
        var most = 0;
        foreach (var collider in colliders)
            most = Math.Max(most, collider.Shape.Corners.Length);
        Span<Vector2> corners = stackalloc Vector2[most];
        foreach (var collider in colliders)
        {
            foreach (var barrier in _colliders)
            {
                if (IsInBarrier(collider, barrier, layers, way, corners[..collider.Shape.Corners.Length]))
                    return true;
            }
        }
        return false;
    }

    private bool LeaveBarriers(Collider mover, Vector2 side, LayerMask layers, ref Vector2 way)
    {
        var wasMoved = false;
        Span<Vector2> corners = stackalloc Vector2[mover.Shape.Corners.Length];
        foreach (var barrier in _colliders)
        {
            if (!IsInBarrier(mover, barrier, layers, way, corners))
                continue;

            // The barrier's edge that faces the side point: the whole barrier lies behind that line.
            var moved = new Convex(corners, mover.Shape.Radius);
            var distance = barrier.Shape.DistanceTo(side, out var outward);
            var edge = side - outward * distance;
            var depth = float.MinValue;
            foreach (var corner in moved.Corners)
                depth = MathF.Max(depth, Vector2.Dot(edge - corner, outward));
            way += outward * (depth + moved.Radius + StandOff);
            wasMoved = true;
        }
        return wasMoved;
    }

    /// <summary>
    /// Whether a collider moved on by a way overlaps a barrier of those layers, other than its own colliders and
    /// those that it ignores. Two shapes whose outlines cross count, though neither has a corner in the other.
    /// Leaves the moved corners in <paramref name="corners"/>.
    /// </summary>
    private static bool IsInBarrier(
        Collider mover,
        Collider barrier,
        LayerMask layers,
        Vector2 way,
        Span<Vector2> corners
    )
    {
        if (
            barrier.IsTrigger
            || !barrier.HasExtent
            || !mover.HasExtent
            || !layers.Contains(barrier.Node.Layer)
        )
            return false;
        if (
            !mover.Meets(barrier)
            || !new Bounds(mover.Bounds.Min + way, mover.Bounds.Max + way).Overlaps(barrier.Bounds)
        )
            return false;
        var shape = mover.Shape;
        for (var i = 0; i < corners.Length; i++)
            corners[i] = shape.Corners[i] + way;
        return new Convex(corners, shape.Radius).GapTo(barrier.Shape) <= 0;
    }
}
