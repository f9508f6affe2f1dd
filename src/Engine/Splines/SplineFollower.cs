namespace Limber.Engine;

/// <summary>Keeps its object on a spline.</summary>
[Priority(PriorityAttribute.Engine)]
public sealed class SplineFollower : Component
{
    /// <summary>Left out, the nearest one on its object's parents.</summary>
    public Spline? Spline;

    /// <summary>How fast it runs to a new place, in units a second; at 0 it is there at once.</summary>
    public float Speed;

    private float _goal;

    /// <summary>Where it is, from 0 to 1.</summary>
    public float Percent { get; private set; }

    public void SetPercent(float percent)
    {
        _goal = Scalars.Clamp01(percent);
        Move(seconds: 0);
    }

    protected override void OnLateFrame() => Move(Time.Delta);

    private void Move(float seconds)
    {
        Spline ??= Node.Parent?.GetInParents<Spline>();
        if (Spline is null)
            return;
        var isGradual = Speed > 0 && Spline.Length > 0;
        Percent = isGradual ? Scalars.MoveTowards(Percent, _goal, Speed * seconds / Spline.Length) : _goal;
        Node.Position = Spline.Evaluate(Percent);
    }
}
