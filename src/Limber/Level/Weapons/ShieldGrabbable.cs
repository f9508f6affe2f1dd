namespace Limber.Level;

/// <summary>A shield that turns by itself while it is carried.</summary>
public sealed class ShieldGrabbable : GrabbableObject
{
    public required LookAtConstraint lookAt;

    /// <summary>It goes on turning after it is dropped.</summary>
    public bool alwaysLook = true;

    public override bool Attach(ABodyMember grabbedBy)
    {
        lookAt.Enabled = true;
        return base.Attach(grabbedBy);
    }

    public override void Detach()
    {
        if (!alwaysLook)
            lookAt.Enabled = false;
        base.Detach();
    }
}
