namespace Limber.Level;

/// <summary>The grip on a bow's string: carrying it aims and draws the bow, and dropping it shoots.</summary>
public sealed class BowHandle : GrabbableObject
{
    public required Node bowTransform;

    /// <summary>Its middle point follows the handle.</summary>
    public required LineRenderer bowString;

    /// <summary>Any further from the bow, the string slips from the limb.</summary>
    public float maxDistancefromBow;

    public required Bow _bow;

    private Vector3 _initialLocalPos;

    private float Pull => Vector3.Distance(Node.LocalPosition, _initialLocalPos);

    public override void Detach()
    {
        base.Detach();

        // It is also dropped when its level goes, and an arrow shot then would land in the next one.
        if (!IsRunning)
            return;
        _bow.ShootArrow(Pull);
        Node.LocalPosition = _initialLocalPos;
    }

    protected override void OnFirstFrame() => _initialLocalPos = Node.LocalPosition;

    protected override void OnFrame()
    {
        if (_grabbedBy is { } limb)
            Draw(limb.Node.Position);
        bowString.SetPoint(1, Node.LocalPosition);
    }

    private void Draw(Vector3 to)
    {
        _bow.SetRotation((bowTransform.Position - to).NormalizedOrZero());

        // Turning the bow has swung the handle with it.
        Node.Position = to;
        _bow.DrawBack(Pull);
        if (Vector3.Distance(to, bowTransform.Position) > maxDistancefromBow)
            DetachFromHand();
    }
}
