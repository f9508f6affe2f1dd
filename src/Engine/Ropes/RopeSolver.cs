namespace Limber.Engine;

/// <param name="Distance">From the rope's surface to the collider's; negative when they overlap.</param>
public readonly record struct RopeContact(Collider Collider, float Distance);

/// <summary>
/// Steps the ropes below its object. They wrap round barriers and pass through everything else, loose
/// things included: a rope could not push a crate back, so the crate would drag it until it tore.
/// </summary>
[Priority(PriorityAttribute.Engine)]
public sealed class RopeSolver : Component
{
    /// <summary>Colliders nearer than this to a rope are reported.</summary>
    private const float ContactRange = 0.1f;

    private readonly List<Collider> _near = [];
    private readonly List<Collider> _barriers = [];
    private readonly List<RopeContact> _contacts = [];
    private Rope[] _ropes = [];

    /// <summary>Raised after each step in which a rope is at a collider, solid or trigger.</summary>
    public event Action<RopeSolver, IReadOnlyList<RopeContact>>? Collided;

    internal void Step(List<Collider> colliders, float step)
    {
        _contacts.Clear();
        foreach (var rope in _ropes)
        {
            if (!rope.IsRunning)
                continue;
            Gather(colliders, rope);
            rope.Step(_barriers, step);
            foreach (var collider in _near)
            {
                if (rope.GapTo(collider) is < ContactRange and var gap)
                    _contacts.Add(new RopeContact(collider, gap));
            }
        }
    }

    internal void Report()
    {
        try
        {
            if (_contacts.Count > 0)
                Collided?.Invoke(this, _contacts);
        }
        catch (Exception exception)
        {
            Log.Failure(this, exception);
        }
    }

    protected override void OnCreated() => _ropes = [.. Node.AllInTree<Rope>(includeInactive: true)];

    private void Gather(List<Collider> colliders, Rope rope)
    {
        _near.Clear();
        _barriers.Clear();
        var reach = rope.Reach;
        foreach (var collider in colliders)
        {
            if (
                !reach.Overlaps(collider.Bounds)
                || !collider.HasExtent
                || collider.Ignores.Contains(rope.Node.Layer)
            )
                continue;
            if (collider.Body?.Node.Has<RopeCoupling>() == true)
                continue;
            _near.Add(collider);
            if (collider.IsBarrier)
                _barriers.Add(collider);
        }
    }
}
