namespace Limber.Engine;

/// <summary>
/// A convex shape in the plane of play that follows its object's place, turn and scale; depth is ignored.
/// It moves with the nearest <see cref="RigidBody"/> on or above its object, or else stands as scenery.
/// </summary>
[Priority(PriorityAttribute.Engine)]
public abstract class Collider : Component
{
    /// <summary>A shape thinner than this, such as one scaled to nothing, is not there at all.</summary>
    private const float LeastThickness = 0.01f;

    /// <summary>Layers it neither collides with nor touches.</summary>
    public LayerMask Ignores;

    public float Friction = 0.5f;

    /// <summary>The share of its speed that a collision gives back.</summary>
    public float Bounciness;

    /// <summary>Touches also count along the way it came since the last step, however fast.</summary>
    public bool Sweeps = true;

    private Vector2[] _corners = [];
    private int _cornerCount;
    private float _radius;
    private Vector2? _centreAtLastStep;

    /// <summary>A trigger reports touches and stops nothing.</summary>
    [Content]
    public bool IsTrigger
    {
        get;
        set
        {
            field = value;
            MarkStale();
        }
    }

    /// <summary>The rigid body that carries it; none for scenery.</summary>
    public RigidBody? Body { get; private set; }

    public Bounds Bounds { get; private set; }

    /// <summary>Solid, and moved by nothing but the game's own will: a wall, a door, a platform.</summary>
    public bool IsBarrier => !IsTrigger && Body?.IsFree != true;

    internal Convex Shape => new(_corners.AsSpan(0, _cornerCount), _radius);
    internal Vector2 Centre { get; private set; }

    /// <summary>The radius of the largest disc round <see cref="Centre"/> that fits inside.</summary>
    internal float InnerRadius { get; private set; }

    internal bool HasExtent => InnerRadius >= LeastThickness;

    /// <summary>How far it has come since the last step.</summary>
    internal Vector2 Travel => Centre - (_centreAtLastStep ?? Centre);

    internal bool IsStale { get; private set; }
    internal SimulatedBody? Carrier { get; private set; }

    /// <summary>The nearest point of the shape; the point itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        Measure();
        var distance = Shape.DistanceTo(point.XY(), out var normal);
        return point - (normal * MathF.Max(distance, 0)).WithZ(0);
    }

    internal bool Meets(Collider other) =>
        (Body is null || Body != other.Body)
        && Node != other.Node
        && !Ignores.Contains(other.Node.Layer)
        && !other.Ignores.Contains(Node.Layer);

    /// <summary>One that has only just been put in place travels from there.</summary>
    internal void BeginStep() => _centreAtLastStep ??= Centre;

    internal void EndStep() => _centreAtLastStep = Centre;

    /// <summary>It was put where it is and did not travel there.</summary>
    internal void ForgetTravel() => _centreAtLastStep = null;

    /// <summary>Catches up with its object, which may have moved or changed parents.</summary>
    internal void Refresh()
    {
        IsStale = false;
        if (!IsRunning)
            return;
        Measure();
        var body = Node.GetInParents<RigidBody>() is { IsRunning: true } nearest ? nearest : null;
        if (Carrier is null || body != Body)
        {
            Carrier?.Drop(this);
            Body = body;
            Carrier = body?.Simulated ?? new SimulatedBody(Physics, Node, owner: null);
        }
        Carrier.Carry(this);
    }

    /// <summary>Writes the shape's points in the world, in any order, and returns the radius round them.</summary>
    protected abstract float Place(in Matrix4x4 toWorld, Span<Vector2> points);

    protected abstract int PointCount { get; }

    protected override void OnBecameActive()
    {
        Node.Moved += MarkStale;
        Physics.Add(this);
        MarkStale();
    }

    protected override void OnBecameInactive()
    {
        Node.Moved -= MarkStale;
        Physics.Remove(this);
        Carrier?.Drop(this);
        Carrier = null;
        ForgetTravel();
    }

    protected void MarkStale()
    {
        if (IsStale || !IsRunning)
            return;
        IsStale = true;
        Physics.NoteStale(this);
    }

    private void Measure()
    {
        Span<Vector2> points = stackalloc Vector2[PointCount];
        _radius = Place(Node.WorldMatrix, points);
        if (_corners.Length < 2 * points.Length)
            _corners = new Vector2[2 * points.Length];
        _cornerCount = Math.Max(Convex.Wrap(points, _corners), 1);

        var sum = Vector2.Zero;
        foreach (var corner in Shape.Corners)
            sum += corner;
        Centre = sum / _cornerCount;
        InnerRadius = -Shape.DistanceTo(Centre, out _);
        Bounds = Bounds.Around(Shape.Corners).Grown(_radius);
    }
}
