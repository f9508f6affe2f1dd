namespace Limber.Level;

/// <summary>Turns the gears below it as far as the first gap, and drives its mechanisms while there is none.</summary>
public sealed class GearChain : QVBehaviour
{
    private const float MostPercentage = 100;

    /// <summary>Seconds for one turn of a gear whose ratio is 1.</summary>
    public float gearRotSpeed;

    /// <summary>
    /// They are stepped with the percentage itself, so they have gone all the way at 1. The rest winds up
    /// like a spring: a broken chain holds them there for as long as it had run on.
    /// </summary>
    public Activable[] activables = [];

    /// <summary>Percentage points a second, up or down.</summary>
    private float _totalRatio;

    private float _percentage;

    public IGear[] Gears { get; private set; } = [];

    public void UpdateGearChain()
    {
        _totalRatio = Gears.Aggregate(1f, (product, gear) => product * gear.Ratio);
        var (isDriven, clockWise) = (true, true);
        foreach (var gear in Gears)
        {
            isDriven &= gear.CanSpin();
            if (isDriven)
                gear.Spin(gearRotSpeed, clockWise);
            else
                gear.StopSpin();
            clockWise = !clockWise;
        }
    }

    protected override void OnFirstFrame()
    {
        Gears = [.. Node.AllInTree<IGear>()];
        UpdateGearChain();
    }

    protected override void OnFrame()
    {
        var rate = Array.TrueForAll(Gears, static gear => gear.CanSpin()) ? _totalRatio : -_totalRatio;
        _percentage = Math.Clamp(_percentage + rate * Time.Delta, 0, MostPercentage);
        activables.StepAll(_percentage);
    }
}
