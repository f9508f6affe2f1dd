namespace Limber.Level;

/// <summary>A crate that can be carried.</summary>
public sealed class BoxGrabbable : GrabbableObject
{
    /// <summary>Holds it up from the drop until the limb has left it and it is solid again.</summary>
    public Node? secureCollider;

    public bool neverSleep;

    public override void Detach()
    {
        base.Detach();
        secureCollider?.SetActive(true);
    }

    protected override void OnCreated()
    {
        if (neverSleep)
            Body.SleepThreshold = 0;
    }

    protected override void OnTouchExit(Collider other)
    {
        base.OnTouchExit(other);
        if (isActivated && other.Node.Tag == Tags.BodyMember)
            secureCollider?.SetActive(false);
    }
}
