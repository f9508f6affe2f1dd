namespace Limber.Level;

/// <summary>Something to strike with.</summary>
public class WeaponGrabbable : GrabbableObject
{
    /// <summary><see cref="lookAt"/> aims it while it is carried.</summary>
    public bool lookPlayer;

    /// <summary>It turns head down when it is dropped.</summary>
    public bool rotateFall = true;

    /// <summary>It tumbles freely once it is dropped.</summary>
    public bool physicFall;

    public bool canBreakWalls;

    /// <summary>Shown while it is carried.</summary>
    public Node[] enableOnGrab = [];

    public LookAtConstraint? lookAt;

    private Tween? _turnOver;

    public override bool Attach(ABodyMember grabbedBy)
    {
        _turnOver?.Kill();
        if (lookPlayer)
            lookAt?.Enabled = true;
        enableOnGrab.SetAllActive(true);
        return base.Attach(grabbedBy);
    }

    public override void Detach()
    {
        if (lookPlayer)
            lookAt?.Enabled = false;
        if (rotateFall)
            _turnOver = Node.TweenLocalRotate(new Vector3(0, 0, -180), 0.75f);
        enableOnGrab.SetAllActive(false);
        base.Detach();
        if (physicFall)
            Body.Freeze = Tumbling;
    }
}
