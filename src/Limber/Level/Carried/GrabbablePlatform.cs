namespace Limber.Level;

/// <summary>A hold that can be carried to where it is needed, while no limb is on it.</summary>
public sealed class GrabbablePlatform : GrabbableObject
{
    private static readonly Color _inactiveColor = Color.Grey;

    /// <summary>The surface, which is no hold while it is carried.</summary>
    public required Node toSwitch;

    public required MeshRenderer indicator;

    [Content]
    private bool _canGrab;

    private Color _initialColor;

    public override bool Attach(ABodyMember grabbedBy)
    {
        if (!_canGrab)
            return false;
        var isCarried = base.Attach(grabbedBy);
        toSwitch.Layer = Layers.Default;
        return isCarried;
    }

    public override void Detach()
    {
        base.Detach();
        toSwitch.Layer = Layers.SnappableSurface;
    }

    public void SetCanGrab(bool mode)
    {
        _canGrab = mode;
        indicator.Material.Color = mode ? _initialColor : _inactiveColor;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _initialColor = indicator.Material.Color;
    }
}
