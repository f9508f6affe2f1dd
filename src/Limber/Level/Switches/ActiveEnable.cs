namespace Limber.Level;

/// <summary>A relay: placed switched off, it fires when something shows it.</summary>
public sealed class ActiveEnable : HandTrigger
{
    protected override void OnBecameActive() => Activate();
}
