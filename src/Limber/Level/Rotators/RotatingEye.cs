/*
 * The automatic swing inherited from Rotator calls StartEvent on reaching the end angle and
 * EndEvent once back at the starting angle; a plain Activate or an endless spin calls neither.
 */
namespace Limber.Level;

/// <summary>A rotator that switches things at both ends of its automatic swing.</summary>
public sealed class RotatingEye : RotatingPlatform
{
    public Node[] enableOnStart = [];
    public Node[] disableOnStart = [];
    public Activable[] activateOnStart = [];
    public Activable[] deactivateOnStart = [];

    public Node[] enableOnEnd = [];
    public Node[] disableOnEnd = [];
    public Activable[] activateOnEnd = [];
    public Activable[] deactivateOnEnd = [];

    public override void StartEvent()
    {
        enableOnStart.SetAllActive(true);
        disableOnStart.SetAllActive(false);
        activateOnStart.ActivateAll();
        deactivateOnStart.DeactivateAll();
    }

    public override void EndEvent()
    {
        // Off before on, the reverse of StartEvent: a node in both lists ends up on here, but off
        // there.
        disableOnEnd.SetAllActive(false);
        enableOnEnd.SetAllActive(true);
        activateOnEnd.ActivateAll();
        deactivateOnEnd.DeactivateAll();
    }
}
