namespace Limber.Level;

/// <summary>A bare axle: a gap in its chain until a loose gear is dropped on it.</summary>
public sealed class GearAttachPoint : QVBehaviour, IGear
{
    /// <summary>When not set, the nearest one above it.</summary>
    public GearChain? gearChain;

    private GrabbableGear? _grabbableGear;

    [Content]
    public float Ratio { get; set; } = 1;

    /// <summary>A gear is sliding onto it, so no other may set out.</summary>
    public bool IsAwaitingGear { get; set; }

    public bool IsAlreadyOccupied() => _grabbableGear is not null;

    public void AttachGear(GrabbableGear gear)
    {
        (_grabbableGear, IsAwaitingGear) = (gear, false);
        gearChain?.UpdateGearChain();
    }

    public void DetachGear()
    {
        StopSpin();
        (_grabbableGear, IsAwaitingGear) = (null, false);
        gearChain?.UpdateGearChain();
    }

    public bool CanSpin() => IsAlreadyOccupied();

    public void Spin(float spinSpeed, bool clockWise) =>
        _grabbableGear?.Node.SpinForever(spinSpeed / Ratio, clockWise);

    public void StopSpin() => _grabbableGear?.Node.KillTweens();

    protected override void OnFirstFrame() => gearChain ??= Node.GetInParents<GearChain>();
}
