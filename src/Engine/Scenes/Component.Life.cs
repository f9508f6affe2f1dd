/*
 * Takes a component from its first activation to its removal, calling its overridable steps on the
 * way. RefreshActivity compares what should run with IsRunning and acts only on a difference, so
 * repeating it is harmless. Remove goes through that same path to stop the component, and Run
 * catches whatever a step throws.
 */
namespace Limber.Engine;

public abstract partial class Component
{
    private bool _wasCreated;
    private bool _isBeingRemoved;
    private Scheduler? _scheduler;

    internal bool HasStarted { get; private set; }

    /// <summary>Wakes or stops components whose objects changed together, lowest priority number first.</summary>
    internal static void RefreshTogether(List<Component> components)
    {
        // The sort is stable, so equal priorities keep the list's order, in which SpreadActivity
        // puts an object before its children.
        foreach (var component in components.OrderBy(component => component.Kind.Priority))
            component.RefreshActivity();
    }

    internal void RefreshActivity()
    {
        if (!_wasCreated && !_isBeingRemoved && Node.IsActive)
        {
            // Set before the callback, so that an OnCreated that throws or causes another refresh
            // is not run again.
            _wasCreated = true;
            Run(Step.Created);
        }
        // Precedes the early return because a disabled component, which is not running, may still
        // have routines.
        if (!Node.IsActive)
            StopRoutines();

        // Worked out after OnCreated, which may have disabled the component or switched its object
        // off.
        var shouldRun = Enabled && Node.IsActive && !_isBeingRemoved;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        World.Running.Update(this);
        Run(shouldRun ? Step.BecameActive : Step.BecameInactive);
    }

    internal void Remove()
    {
        if (_isBeingRemoved)
            return;
        // With this set, the refresh below stops a running component, so OnBecameInactive comes
        // before OnRemoved.
        _isBeingRemoved = true;
        if (_wasCreated)
        {
            RefreshActivity();
            Run(Step.Removed);
        }
        // From here new routines and calls are refused, so the clean-up below also catches those
        // that OnRemoved began.
        IsAlive = false;
        StopRoutines();
        CancelCalls();
    }

    /// <summary>Takes one step. An exception is logged with the object's path and the frame goes on.</summary>
    internal void Run(Step step)
    {
        try
        {
            Take(step);
        }
        catch (Exception exception)
        {
            Log.Failure(this, exception);
        }
    }

    private void Take(Step step)
    {
        switch (step)
        {
            case Step.Created:
                OnCreated();
                break;
            case Step.BecameActive:
                OnBecameActive();
                break;
            case Step.FirstFrame when !HasStarted:
                HasStarted = true;
                OnFirstFrame();
                break;
            case Step.PhysicsStep:
                OnPhysicsStep();
                break;
            case Step.Frame:
                OnFrame();
                break;
            case Step.LateFrame:
                OnLateFrame();
                break;
            case Step.BecameInactive:
                OnBecameInactive();
                break;
            case Step.Removed:
                OnRemoved();
                break;
            case Step.AppPause:
                OnAppPause(World.IsPaused);
                break;
            case Step.AppQuit when _wasCreated:
                OnAppQuit();
                break;
            case Step.EditorValidate:
                OnEditorValidate();
                break;
            case Step.RectResized:
                OnRectResized();
                break;
            case Step.DrawEditorMarkers:
                OnDrawEditorMarkers();
                break;
        }
    }

    /// <summary>
    /// Kept from first use, so that stopping and cancelling reach the scheduler that holds this
    /// component's entries.
    /// </summary>
    private Scheduler UseScheduler() => _scheduler ??= World.Scheduler;

    private void Schedule(string method, float delay, float? period)
    {
        var call =
            Kind.FindMethod(method)?.CreateDelegate<Action>(this)
            ?? throw new ArgumentException($"{GetType().Name} has no method {method}().", nameof(method));
        // An unknown name throws even on a dead component; a known one is then ignored.
        if (IsAlive)
            UseScheduler().AddCall(this, call, delay, period);
    }
}
