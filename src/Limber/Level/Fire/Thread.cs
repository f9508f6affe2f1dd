/*
 * Reports its lighting to the manager on its parent, if there is one, and drives a linked
 * mechanism as it burns out.
 */
namespace Limber.Level;

/// <summary>One piece of a fuse.</summary>
public sealed class Thread : Flamable
{
    /// <summary>Driven when this piece has burnt out.</summary>
    public Activable? activateOnDeath;

    private ThreadSplineManager? _threadSpline;

    public override void Activate()
    {
        base.Activate();
        _threadSpline?.Notify(Node.SiblingIndex);
    }

    public override void Stop()
    {
        // Done before the base call, which may destroy this piece.
        if (activateOnDeath is { IsAlive: true })
            activateOnDeath.Activate();
        base.Stop();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _threadSpline = Node.Parent?.Get<ThreadSplineManager>();
    }
}
