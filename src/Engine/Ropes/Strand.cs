namespace Limber.Engine;

/// <summary>
/// The particles of one rope: compliant distance constraints, solved once in each of many small substeps
/// (Macklin and others, "Small Steps in Physics Simulation", 2019).
/// </summary>
internal sealed class Strand
{
    public const int Count = 20;
    public const float Radius = 0.12f;

    private const int Substeps = 12;

    /// <summary>Of one particle. Lighter ones sag less and snap straight sooner, but need more substeps.</summary>
    private const float Mass = 0.006f;

    /// <summary>The share of its speed that a particle loses per second, which stills the twang.</summary>
    private const float Drag = 14;

    private readonly Vector2[] _points = new Vector2[Count];
    private readonly Vector2[] _lastStep = new Vector2[Count];
    private readonly Vector2[] _lastSubstep = new Vector2[Count];
    private readonly Vector2[] _velocities = new Vector2[Count];

    public Strand(Vector2 first, Vector2 last)
    {
        for (var i = 0; i < Count; i++)
            _points[i] = _lastStep[i] = Vector2.Lerp(first, last, i / (Count - 1f));
        Length = Vector2.Distance(first, last);
    }

    public ReadOnlySpan<Vector2> Points => _points;
    public float Length { get; private set; }

    public Vector2 Between(int particle, float blend) =>
        Vector2.Lerp(_lastStep[particle], _points[particle], blend);

    /// <summary>All that it could meet in a step that takes its ends to these places.</summary>
    public Bounds Reach(Vector2? first, Vector2? last)
    {
        var now = Bounds.Around(_points);
        return Bounds.Around([now.Min, now.Max, first ?? now.Min, last ?? now.Min]).Grown(1);
    }

    /// <summary>Takes each tied end evenly to its new place, and returns the impulse with which the rope pulled it.</summary>
    public (Vector2 OnFirst, Vector2 OnLast) Step(
        Vector2? first,
        Vector2? last,
        float restLength,
        float stiffness,
        List<Collider> barriers,
        float step
    )
    {
        _points.CopyTo(_lastStep);
        var substep = step / Substeps;

        // A single pass leaves every link as much softer as one particle is light, so that is taken off.
        var compliance = MathF.Max(1 / (stiffness * (Count - 1) * substep * substep) - 1 / Mass, 0);
        var free = (From: first is null ? 0 : 1, To: last is null ? Count - 1 : Count - 2);
        var (onFirst, onLast) = (Vector2.Zero, Vector2.Zero);

        for (var n = 1; n <= Substeps; n++)
        {
            Fly(substep);
            _points[0] = Vector2.Lerp(
                _lastStep[0],
                first ?? _points[0],
                first is null ? 1 : (float)n / Substeps
            );
            _points[^1] = Vector2.Lerp(
                _lastStep[^1],
                last ?? _points[^1],
                last is null ? 1 : (float)n / Substeps
            );

            // Even links, then odd ones: in this order neither end of the rope is favoured.
            for (var link = 0; link < 2 * Count - 3; link += 2)
            {
                var i = link % (Count - 1);
                var pull = Tighten(i, free, restLength / (Count - 1), compliance) / substep;
                onFirst += i == 0 ? pull : Vector2.Zero;
                onLast -= i == Count - 2 ? pull : Vector2.Zero;
            }
            KeepOutOf(barriers, free);
            for (var i = 0; i < Count; i++)
                _velocities[i] = (_points[i] - _lastSubstep[i]) / substep;
        }

        Length = 0;
        for (var i = 1; i < Count; i++)
            Length += Vector2.Distance(_points[i - 1], _points[i]);
        return (onFirst, onLast);
    }

    /// <summary>The least space between a collider and the rope: its links count, and so does the way each particle came.</summary>
    public float GapTo(Collider collider)
    {
        var (gap, near) = (float.MaxValue, collider.Bounds.Grown(2 * Radius));
        for (var i = 1; i < Count; i++)
        {
            ReadOnlySpan<Vector2> path = [_points[i - 1], _points[i], _lastStep[i]];
            if (!near.Overlaps(Bounds.Around(path)))
                continue;
            gap = MathF.Min(gap, new Convex(path[..2], Radius).GapTo(collider.Shape));
            gap = MathF.Min(gap, new Convex(path[1..], Radius).GapTo(collider.Shape));
        }
        return gap;
    }

    private void Fly(float substep)
    {
        _points.CopyTo(_lastSubstep);
        var (kept, fall) = (1 - Drag * substep, PhysicsWorld.Gravity * substep);
        for (var i = 0; i < Count; i++)
            _points[i] += (_velocities[i] * kept + fall) * substep;
    }

    /// <summary>Shortens the link after a particle; returns mass times distance, as that particle is pulled.</summary>
    private Vector2 Tighten(int i, (int From, int To) free, float restLength, float compliance)
    {
        var span = _points[i + 1] - _points[i];
        var length = span.Length();
        if (length <= restLength)
            return Vector2.Zero;
        var (near, far) = (i >= free.From ? 1 / Mass : 0, i < free.To ? 1 / Mass : 0);
        var pull = span * ((length - restLength) / (length * (near + far + compliance)));
        _points[i] += pull * near;
        _points[i + 1] -= pull * far;
        return pull;
    }

    private void KeepOutOf(List<Collider> barriers, (int From, int To) free)
    {
        var area = Bounds.Around(_points).Grown(0.5f);
        foreach (var barrier in barriers)
        {
            if (!area.Overlaps(barrier.Bounds))
                continue;
            var near = barrier.Bounds.Grown(Radius);
            for (var i = free.From; i <= free.To; i++)
            {
                if (near.Overlaps(new Bounds(_points[i], _points[i]).Swept(_lastSubstep[i] - _points[i])))
                    PushOut(i, barrier.Shape);
            }
        }
    }

    private void PushOut(int i, Convex shape)
    {
        // A whipped particle could cross half a thin wall in one substep and be pushed out of the far side.
        var (from, move) = (_lastSubstep[i], _points[i] - _lastSubstep[i]);
        if (
            move.Length() is > Radius and var reach
            && shape.Raycast(from, move / reach, reach, out var way, out var face)
        )
            _points[i] -= face * Vector2.Dot(move * (1 - way / reach), face);

        var depth = Radius - shape.DistanceTo(_points[i], out var normal);
        if (depth > 0)
            _points[i] += normal * depth;
    }
}
