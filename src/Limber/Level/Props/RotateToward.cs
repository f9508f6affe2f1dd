namespace Limber.Level;

/// <summary>Aims its object's look-at constraint at the last movable thing that was in its trigger.</summary>
public sealed class RotateToward : QVBehaviour
{
    private LookAtConstraint? _lookAt;

    protected override void OnTouchStay(Collider other)
    {
        if (other.Node.Tag != Tags.Amovible)
            return;
        _lookAt ??= Node.Require<LookAtConstraint>();
        _lookAt.Sources[0].Node = other.Node;
    }
}
