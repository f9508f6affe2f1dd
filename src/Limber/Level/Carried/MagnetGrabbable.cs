namespace Limber.Level;

/// <summary>Pulls the bodies tagged <see cref="Tags.Grabbable"/>, through walls, whether it is carried or not.</summary>
public sealed class MagnetGrabbable : GrabbableObject
{
    // It pulls only between these, in units.
    private const float _minDistance = 1.01f;
    private const float _maxDistance = 3.5f;

    /// <summary>Newtons between two unit masses one unit apart.</summary>
    public float G = 66.74f;

    /// <summary>Tells magnets apart. Switches do not read it: they go by the id of a carried thing.</summary>
    public new int id;

    public required RigidBody rb;

    private readonly List<Collider> _nearby = [];

    /// <summary>Every magnet that is enabled.</summary>
    [field: PerWorld]
    public static List<MagnetGrabbable> Magnets => field ??= [];

    /// <summary>It has been picked up, and no magnet has been dropped since.</summary>
    public bool isActive { get; private set; }

    public PositionConstraint? positionConstraint { get; private set; }

    public override bool Attach(ABodyMember grabbedBy)
    {
        isActive = true;
        return base.Attach(grabbedBy);
    }

    public override void Detach()
    {
        base.Detach();
        isActive = false;
        Magnets.ForEach(magnet => magnet.isActive = false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        positionConstraint = Node.Get<PositionConstraint>();
    }

    protected override void OnBecameActive() => Magnets.Add(this);

    protected override void OnBecameInactive() => Magnets.Remove(this);

    protected override void OnPhysicsStep()
    {
        Physics.OverlapSphere(Node.Position, _maxDistance, _nearby);
        foreach (var collider in _nearby)
        {
            if (collider.Body is { Node.Tag: Tags.Grabbable } body)
                Attract(body);
        }
    }

    private void Attract(RigidBody body)
    {
        var way = (rb.Position - body.Position) with { Z = 0 };
        var distance = way.Length();
        if (distance is >= _minDistance and < _maxDistance)
            body.AddForce(way / distance * (G * rb.Mass * body.Mass / (distance * distance)));
    }
}
