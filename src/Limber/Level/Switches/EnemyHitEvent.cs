namespace Limber.Level;

/// <summary>A switch that works the other way round: a press cuts off what it drives, for a while.</summary>
public sealed class EnemyHitEvent : HandTrigger
{
    /// <summary>Seconds until it switches everything on again.</summary>
    public float timeToReset;

    public override void Activate()
    {
        base.Deactivate();
        InvokeCallback(timeToReset, Recover);
    }

    private void Recover()
    {
        _pressCount = 0;
        base.Activate();
    }
}
