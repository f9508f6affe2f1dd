namespace Limber.Engine;

/// <summary>A piece of behaviour on a <see cref="Engine.Node"/>. The world calls the steps that a subclass overrides.</summary>
public abstract partial class Component
{
    protected Component() => Kind = ComponentKind.Of(GetType());

    public Node Node { get; internal set; } = null!;

    /// <summary>A disabled component is still created and removed, but takes no other step.</summary>
    [Content]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (_wasCreated)
                RefreshActivity();
        }
    } = true;

    /// <summary>False once it or its object has been destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>It is enabled and its object is active.</summary>
    public bool IsRunning { get; private set; }

    internal ComponentKind Kind { get; }

    protected static World World => World.Current;
    protected static GameTime Time => World.Current.Time;
    protected static PhysicsWorld Physics => World.Current.Physics;
    protected static RandomSource Random => World.Current.Random;

    /// <summary>Runs a routine up to its first wait. It ends when this is destroyed or its object is switched off.</summary>
    public void StartRoutine(IEnumerator<Wait> routine)
    {
        if (IsAlive && Node.IsActive)
            UseScheduler().StartRoutine(this, routine);
    }

    public void StopRoutines() => _scheduler?.StopRoutines(this);

    /// <summary>Calls a method of this component after some game seconds, even if its object is switched off by then.</summary>
    public void CallLater(string method, float delay) => Schedule(method, delay, period: null);

    public void CallRepeatedly(string method, float delay, float period) => Schedule(method, delay, period);

    public void CancelCalls() => _scheduler?.CancelCalls(this);

    /// <summary>Destroys this component alone, at the end of the frame.</summary>
    public void Destroy() => World.Graveyard.Add(DestroyNow, () => IsAlive, delay: 0);

    public void DestroyNow()
    {
        Remove();
        Node.Detach(this);
    }

    public override string ToString() => $"{GetType().Name} on {Node.Path}";

    /// <summary>Once, when its object first becomes active. Every field of its template is set by then.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnBecameActive() { }

    /// <summary>Once, before its first frame or physics step.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After every component's <see cref="OnFrame"/>, and after timers, tweens and animations.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnBecameInactive() { }

    /// <summary>When it is destroyed, if it was ever created.</summary>
    protected virtual void OnRemoved() { }

    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppQuit() { }

    /// <summary>On the template, when its content file has been read.</summary>
    protected virtual void OnEditorValidate() { }

    /// <summary>The widget rectangle on its object changed size.</summary>
    protected virtual void OnRectResized() { }

    /// <summary>Every frame, while the designer's markers are shown.</summary>
    protected virtual void OnDrawEditorMarkers() { }
}
