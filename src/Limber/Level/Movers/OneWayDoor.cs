namespace Limber.Level;

/// <summary>A pair of leaves that swing open for things that can be carried, and for nothing else.</summary>
public sealed class OneWayDoor : Activable
{
    private const float OpenAngle = 60;

    // In seconds.
    private const float SwingTime = 0.25f;
    private const float CloseDelay = 0.5f;

    public required Node leftDoor;
    public required Node rightDoor;

    private bool _isOpen;

    protected override void OnTouchEnter(Collider other)
    {
        if (!_isOpen && other.Node.Has<GrabbableObject>())
            Swing(OpenAngle, delay: 0);
    }

    protected override void OnTouchExit(Collider other)
    {
        if (_isOpen && other.Node.Has<GrabbableObject>())
            Swing(-OpenAngle, CloseDelay);
    }

    private void Swing(float angle, float delay)
    {
        _isOpen = !_isOpen;
        Turn(leftDoor, angle, delay);
        Turn(rightDoor, -angle, delay);
    }

    private static void Turn(Node leaf, float angle, float delay)
    {
        // The turns add up, so one cut short would leave the leaf askew for good.
        leaf.KillTweens(complete: true);
        leaf.TweenTurnBy(Vector3.UnitZ * angle, SwingTime).Ease(Ease.OutBack).Delay(delay);
    }
}
