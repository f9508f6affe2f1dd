namespace Limber.Engine;

/// <summary>Lets physics move its object, and makes the colliders on and below it report their contacts.</summary>
[Priority(PriorityAttribute.Engine - 1)]
public sealed class RigidBody : Component
{
    public float Mass = 1;
    public bool UseGravity = true;
    public Freeze Freeze;

    /// <summary>The share of its speed that it loses, per second.</summary>
    public float Drag;

    public float AngularDrag = 0.3f;

    /// <summary>At 0 it never sleeps.</summary>
    public float SleepThreshold = 0.005f;

    private Vector3? _destination;

    /// <summary>It goes where its object is put, pushing what is in the way, and nothing pushes it.</summary>
    [Content]
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (value)
                (Velocity, AngularVelocity) = (Vector3.Zero, 0);
        }
    }

    /// <summary>In units a second; physics holds it to two units a step.</summary>
    [Content]
    public Vector3 Velocity { get; set; }

    /// <summary>In degrees a second, anticlockwise.</summary>
    [Content]
    public float AngularVelocity { get; set; }

    /// <summary>Above 0 it is drawn where it will be in this many seconds: for a body that chases the pointer.</summary>
    public float DrawnAhead { get; set; }

    public Vector3 Position => _destination ?? Node.Position;

    /// <summary>Where the last physics step left it.</summary>
    public Vector3 SteppedPosition => Simulated.SteppedPosition.WithZ(Node.Position.Z);

    /// <summary>Forces move it: it is neither kinematic nor frozen in place.</summary>
    public bool IsFree => !IsKinematic && !Freeze.Holds(Freeze.PositionX | Freeze.PositionY);

    internal SimulatedBody Simulated => field ??= new SimulatedBody(Physics, Node, this);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Continuous)
    {
        if (!IsFree)
            return;
        Velocity += mode switch
        {
            ForceMode.Continuous => force * Time.Step / Mass,
            ForceMode.Impulse => force / Mass,
            _ => force,
        };
    }

    /// <summary>A force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Continuous) =>
        AddForce(Vector3.Transform(force, Node.Rotation), mode);

    /// <summary>Travels there in the next step, meeting what lies between.</summary>
    public void MovePosition(Vector3 position)
    {
        if (IsFree)
            _destination = position;
        else
            Node.Position = position;
    }

    /// <summary>Is there at once, and meets nothing on the way.</summary>
    public void Teleport(Vector3 position)
    {
        _destination = null;
        Node.Position = position;
        Simulated.JumpToNode();
    }

    internal Vector3? TakeDestination()
    {
        (var destination, _destination) = (_destination, null);
        return destination;
    }

    protected override void OnBecameActive() => Simulated.Enter();

    protected override void OnBecameInactive() => Simulated.Leave();
}
