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
    /// <paramref name="side"/>, a point outside it, so that nothing is pushed through to the far side.
    /// </summary>
    public Vector3 WayOut(
        IReadOnlyList<Collider> colliders,
        Vector3 side,
        LayerMask layers,
        Vector3 shift = default
    )
    {
        CatchUp();
        var (way, from) = (shift.XY(), side.XY());
        for (var pass = 0; pass < Passes; pass++)
        {
            var wasMoved = false;
            foreach (var collider in colliders)
            {
                if (collider.HasExtent)
                    wasMoved |= LeaveBarriers(collider, from, layers, ref way);
            }
            if (!wasMoved)
                break;
        }
        return (way - shift.XY()).WithZ(0);
    }

    /// <summary>Whether any of these colliders lies in a solid of those layers, deeper than it is ever left.</summary>
    public bool Overlaps(IReadOnlyList<Collider> colliders, LayerMask layers)
    {
        CatchUp();
        foreach (var collider in colliders)
        {
            foreach (var barrier in _colliders)
            {
                if (!IsBarrierTo(collider, barrier, layers) || !collider.Bounds.Overlaps(barrier.Bounds))
                    continue;
                if (collider.Shape.GapTo(barrier.Shape) < -StandOff)
                    return true;
            }
        }
        return false;
    }

    /// <summary>Not its own colliders, nor any that it ignores.</summary>
    private static bool IsBarrierTo(Collider mover, Collider barrier, LayerMask layers) =>
        !barrier.IsTrigger
        && barrier.HasExtent
        && mover.HasExtent
        && layers.Contains(barrier.Node.Layer)
        && mover.Meets(barrier);

    private bool LeaveBarriers(Collider mover, Vector2 side, LayerMask layers, ref Vector2 way)
    {
        var wasMoved = false;
        Span<Vector2> corners = stackalloc Vector2[mover.Shape.Corners.Length];
        foreach (var barrier in _colliders)
        {
            if (!IsBarrierTo(mover, barrier, layers))
                continue;
            var bounds = new Bounds(mover.Bounds.Min + way, mover.Bounds.Max + way);
            if (!bounds.Overlaps(barrier.Bounds))
                continue;
            var moved = Shifted(mover.Shape, way, corners);
            if (moved.GapTo(barrier.Shape) > 0)
                continue;

            // The barrier's edge that faces the side point: the whole barrier lies behind that line.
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

    private static Convex Shifted(Convex shape, Vector2 by, Span<Vector2> corners)
    {
        for (var i = 0; i < corners.Length; i++)
            corners[i] = shape.Corners[i] + by;
        return new Convex(corners, shape.Radius);
    }
}
