namespace Limber.Level;

/// <summary>A platform that runs one way at a steady speed. Nothing stops it.</summary>
public sealed class MoveLoop : MovingPlatform
{
    /// <summary>At the end it jumps back to its start and runs again.</summary>
    public bool loop;

    public override void Activate()
    {
        // The steady run is the newer tween, so it is the one seen; the eased trip fires the lists on arrival.
        base.Activate();
        Run();
    }

    public override void Deactivate() { }

    public override void AutomaticBehaviour()
    {
        if (automaticMove)
            World.Tweens.Sequence(this).Append(Run());
    }

    private Tween Run() =>
        Node.TweenLocalMove(endPosition.LocalPosition, travelTime)
            .Ease(Ease.Linear)
            .Delay(initialStopTime)
            .OnComplete(StartOver);

    private void StartOver()
    {
        if (!loop)
            return;
        Node.LocalPosition = startPosition;
        Activate();
    }
}
