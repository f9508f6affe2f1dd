namespace Limber.Level;

/// <summary>The surface of a carried platform. It keeps the platform in place while any limb holds it.</summary>
public sealed class GrabbableSnap : QVBehaviour
{
    public required GrabbablePlatform parentGrabbable;

    private readonly HashSet<Node> _hands = [];

    public bool _mode { get; private set; }

    /// <param name="other">The limb that took hold, or left.</param>
    public void isSnapped(bool mode, Node other)
    {
        _mode = mode;
        if (mode)
        {
            _hands.Add(other);
            parentGrabbable.SetCanGrab(false);
            parentGrabbable.DetachFromHand();
            return;
        }
        _hands.Remove(other);
        if (_hands.Count == 0)
            parentGrabbable.SetCanGrab(true);
    }
}
