namespace Limber.Engine;

// Contacts go to the components on each collider's own object, once for each pair of objects. At least
// one of the two must belong to a rigid body, kinematic or not.
public abstract partial class Component
{
    /// <summary>A collider began to overlap one of this object's, and one of the two is a trigger.</summary>
    protected virtual void OnTouchEnter(Collider other) { }

    /// <summary>On every physics step of a touch, the first included.</summary>
    protected virtual void OnTouchStay(Collider other) { }

    /// <summary>The touch ended, or the other was switched off or destroyed.</summary>
    protected virtual void OnTouchExit(Collider other) { }

    protected virtual void OnHitEnter(Hit hit) { }

    protected virtual void OnHitStay(Hit hit) { }

    protected virtual void OnHitExit(Hit hit) { }

    internal void Tell(ContactPhase phase, bool isSolid, in Hit hit)
    {
        try
        {
            Run(Step.FirstFrame);
            switch (phase, isSolid)
            {
                case (ContactPhase.Enter, false):
                    OnTouchEnter(hit.Other);
                    break;
                case (ContactPhase.Stay, false):
                    OnTouchStay(hit.Other);
                    break;
                case (ContactPhase.Exit, false):
                    OnTouchExit(hit.Other);
                    break;
                case (ContactPhase.Enter, true):
                    OnHitEnter(hit);
                    break;
                case (ContactPhase.Stay, true):
                    OnHitStay(hit);
                    break;
                case (ContactPhase.Exit, true):
                    OnHitExit(hit);
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Failure(this, exception);
        }
    }
}

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
