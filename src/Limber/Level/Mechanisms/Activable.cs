namespace Limber.Level;

/// <summary>A mechanism: something that switches, gears and fuses drive, or that starts by itself.</summary>
public abstract class Activable : QVBehaviour
{
    /// <summary>It starts its automatic behaviour when play starts.</summary>
    public bool automaticMove;

    private bool _activated;

    /// <summary>The last value given to <see cref="ActivateStep"/>, for the mechanisms that keep it.</summary>
    public float progression { get; protected set; }

    public virtual void Activate() { }

    public virtual void Deactivate() { }

    public virtual void AutomaticBehaviour() { }

    /// <summary>Drives it part of the way, from 0 to 1.</summary>
    public virtual void ActivateStep(float newprogression) { }

    protected override void OnFrame()
    {
        if (!automaticMove || _activated || !IsPlaying || IsAdShowing)
            return;
        _activated = true;
        AutomaticBehaviour();
    }
}
