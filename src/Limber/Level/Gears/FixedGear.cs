namespace Limber.Level;

/// <summary>A gear that never leaves its axle.</summary>
public sealed class FixedGear : QVBehaviour, IGear
{
    [Content]
    public float Ratio { get; set; } = 1;

    public bool CanSpin() => true;

    public void Spin(float spinSpeed, bool clockWise) => Node.SpinForever(spinSpeed / Ratio, clockWise);

    public void StopSpin() => Node.KillTweens();
}
