namespace Limber.Level;

/// <summary>A switch that is thrown over, and that throws the other levers of its group back.</summary>
public sealed class Lever : HandTrigger
{
    private const float Never = -1;

    /// <summary>Degrees to either side of upright.</summary>
    private const float Lean = 45;

    private const float ThrowTime = 0.4f;

    /// <summary>Seconds until it can fire again, or -1 for never.</summary>
    public float resetTime = Never;

    public Node? leverBody;
    public required Material activatedMat;
    public required Material deactivatedMat;
    public MeshRenderer[] renderers = [];

    /// <summary>It uses up the carried thing that throws it.</summary>
    public bool shouldDestroyObject;

    /// <summary>The other levers of its group.</summary>
    public Lever[] levers = [];

    public override void Activate()
    {
        base.Activate();
        Throw();
    }

    public override void Activate(GrabbableObject grapObj)
    {
        Activate();
        if (shouldDestroyObject && grapObj.IsAlive)
            grapObj.Node.Destroy();
        Throw();
    }

    public override void Deactivate()
    {
        base.Deactivate();
        Show(deactivatedMat, Lean);
        Rearm();
    }

    private void Throw()
    {
        Show(activatedMat, -Lean);
        if (resetTime != Never)
            InvokeCallback(resetTime, Rearm);
        foreach (var lever in levers)
            lever.Deactivate();
    }

    private void Show(Material material, float angle)
    {
        foreach (var renderer in renderers)
            Paint.Dress(renderer, material);
        leverBody?.TweenLocalRotate(Vector3.UnitZ * angle, ThrowTime);
    }

    private void Rearm() => (_isActivated, _pressCount) = (false, 0);
}
