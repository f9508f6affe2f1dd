namespace Limber.Engine;

/// <summary>An elastic rope between two bodies, stepped by the <see cref="RopeSolver"/> above it and shown by the tube on its object.</summary>
[Priority(PriorityAttribute.Engine)]
public sealed class Rope : Component
{
    public required RopeAttachment First;
    public required RopeAttachment Last;

    /// <summary>It pulls only when longer than this.</summary>
    public float RestLength = 0.9f;

    /// <summary>Newtons per unit of stretch.</summary>
    public float Stiffness = 14;

    /// <summary>Newtons per unit a second of stretching. More stills a bounce sooner but makes the body sluggish.</summary>
    public float Damping = 1.6f;

    private Strand? _strand;

    /// <summary>Along all its bends, as of the last step.</summary>
    public float Length =>
        _strand?.Length ?? Vector3.Distance(First.Body.Node.Position, Last.Body.Node.Position);

    public TubeRenderer Renderer => Node.Require<TubeRenderer>();

    /// <summary>Its particles in the world, from the first end to the last; none before its first step.</summary>
    public ReadOnlySpan<Vector2> Points => _strand is null ? [] : _strand.Points;

    /// <summary>Laid as late as can be, so that the bodies may still be placed after they are created.</summary>
    private Strand Strand =>
        _strand ??= new Strand(First.Body.Node.Position.XY(), Last.Body.Node.Position.XY());

    internal Bounds Reach => Strand.Reach(First.Position, Last.Position);

    internal void Step(List<Collider> barriers, float step)
    {
        var lengthBefore = Strand.Length;
        var (onFirst, onLast) = Strand.Step(
            First.Position,
            Last.Position,
            RestLength,
            Stiffness,
            barriers,
            step
        );

        // Damping may slacken the pull, never turn it into a push.
        var damping = Damping * (Strand.Length - lengthBefore);
        Pull(First, onFirst, damping, step);
        Pull(Last, onLast, damping, step);
    }

    internal float GapTo(Collider collider) => Strand.GapTo(collider);

    /// <summary>Draws it between its last two steps, bent a little so that each end meets its body as that is drawn.</summary>
    internal void Draw(float blend)
    {
        if (Node.Get<TubeRenderer>() is not { Points: var drawn })
            return;
        var (firstShift, lastShift) = (Shift(First, 0, blend), Shift(Last, Strand.Count - 1, blend));
        var depth = Node.Position.Z;
        drawn.Clear();
        for (var i = 0; i < Strand.Count; i++)
        {
            var shift = Vector2.Lerp(firstShift, lastShift, i / (Strand.Count - 1f));
            drawn.Add((Strand.Between(i, blend) + shift).WithZ(depth));
        }
    }

    private static void Pull(RopeAttachment end, Vector2 impulse, float damping, float step)
    {
        var strength = impulse.Length();
        end.IsTorn |= strength / step >= end.BreakThreshold;
        if (!end.IsTorn)
            end.Body.Pull(impulse.NormalizedOrZero() * (strength + Math.Clamp(damping, -strength, strength)));
    }

    private Vector2 Shift(RopeAttachment end, int particle, float blend) =>
        end.IsTorn ? Vector2.Zero : end.Body.Node.DrawPosition.XY() - Strand.Between(particle, blend);
}
