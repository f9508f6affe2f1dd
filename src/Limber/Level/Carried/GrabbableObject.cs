namespace Limber.Level;

/// <summary>Something that a dragged limb picks up by touching it, and drops when it is let go in the air.</summary>
public class GrabbableObject : QVBehaviour
{
    /// <summary>Free to fall and to turn in the plane of play.</summary>
    protected const Freeze Tumbling = Freeze.PositionZ | Freeze.RotationX | Freeze.RotationY;

    /// <summary>How far from the limb a dropped object with <see cref="resetOnDistance"/> turns solid again.</summary>
    private const float ClearOfLimb = 0.5f;

    /// <summary>It never turns, carried or dropped.</summary>
    public bool isFreezeZ = true;

    /// <summary>It stays where it is dropped.</summary>
    public bool isFreezeOnDrop;

    public bool isGrabbable = true;

    /// <summary>No other limb tries for it while it is carried.</summary>
    public bool enableGrabbableOnGrab;

    /// <summary>It leaves with the limb's velocity.</summary>
    public bool canThrow;

    public bool resetOnDistance;

    /// <summary>It hangs where it was placed until it is first taken, and is a loose thing from then on.</summary>
    public bool swapGravity;

    /// <summary>What switches and jigsaw slots know it by.</summary>
    public int id;

    /// <summary>It has been dropped, and not taken again.</summary>
    public bool isActivated { get; set; }

    public ABodyMember? _grabbedBy { get; set; }

    public RigidBody Body => Node.Require<RigidBody>();

    /// <summary>The first collider of its object: a trigger while it is carried, and until it is clear of the limb.</summary>
    public Collider Collider => Node.Require<Collider>();

    protected Node? map { get; private set; }

    private Freeze TurnLock => isFreezeZ ? Freeze.RotationZ : Freeze.None;

    /// <summary>False when it will not be taken.</summary>
    public virtual bool Attach(ABodyMember grabbedBy)
    {
        if (swapGravity)
            ComeLoose();
        if (enableGrabbableOnGrab)
            isGrabbable = false;
        if (_grabbedBy is not null || !Node.TryGet(out PositionConstraint? pin))
            return false;

        (isActivated, _grabbedBy) = (false, grabbedBy);
        pin.Sources[0].Node = grabbedBy.Node;

        // The limb is kept out of the walls, and so is what it carries, or it could be let go inside one.
        pin.KeptOutOf = Layers.SnappableSurface;
        Collider.IsTrigger = true;
        Body.Freeze = Freeze.Position | Tumbling | TurnLock;
        pin.Enabled = true;
        return true;
    }

    /// <summary>The limb has let go. To make it let go, call <see cref="DetachFromHand"/>.</summary>
    public virtual void Detach()
    {
        PlayEffect(Sounds.Drop, 0.35f, PitchAround(1));
        var pin = Node.Require<PositionConstraint>();
        var limb = pin.Sources[0].Node!;
        if (enableGrabbableOnGrab)
            isGrabbable = true;
        pin.Enabled = false;
        pin.Sources[0].Node = null;
        (isActivated, _grabbedBy) = (true, null);

        Body.Freeze = isFreezeOnDrop ? Freeze.All : Tumbling | TurnLock;
        Body.Velocity = canThrow && limb.TryGet(out RigidBody? thrower) ? thrower.Velocity : Vector3.Zero;
        if (resetOnDistance)
            StartRoutine(TurnSolidClearOf(limb));
    }

    public void DetachFromHand() => _grabbedBy?.DetachObject();

    protected override void OnTouchEnter(Collider other)
    {
        if (other.Node.Tag == Tags.Button)
            DetachFromHand();
    }

    protected override void OnTouchExit(Collider other)
    {
        if (isActivated && other.Node.Has<ABodyMember>())
            Collider.IsTrigger = false;
    }

    /// <summary>Pushed where it cannot fit, it is knocked out of the hand, from where it last fitted.</summary>
    protected override void OnLateFrame()
    {
        if (_grabbedBy is not null && Node.Get<PositionConstraint>() is { IsCaught: true })
            DetachFromHand();
    }

    protected override void OnRemoved()
    {
        if (!isQuitting)
            DetachFromHand();
    }

    private void ComeLoose()
    {
        // One that a spawner or a crate put in the trash has no map above it.
        map = Node.GetInParents<Map>()?.Node ?? Node.Parent;
        Node.SetParent(map);
        Body.IsKinematic = false;
        Body.UseGravity = true;
    }

    private IEnumerator<Wait> TurnSolidClearOf(Node limb)
    {
        while (Vector3.Distance(Node.Position, limb.Position) < ClearOfLimb)
            yield return Wait.NextFrame;
        if (_grabbedBy is null)
            Collider.IsTrigger = false;
    }
}
