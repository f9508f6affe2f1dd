namespace Limber.Engine;

/// <summary>Plays a graph on its object and those below, in game time. Disabled, it leaves them as they are.</summary>
[Priority(PriorityAttribute.Engine)]
public sealed class Animator : Component, IVerifiable
{
    /// <summary>Frame lengths do not add up exactly; without this a key could be reached a frame late.</summary>
    private const float Slack = 1e-5f;

    public required AnimationGraph Graph;

    /// <summary>Seconds of animation per game second.</summary>
    public float Speed = 1;

    private readonly HashSet<string> _triggers = [];
    private readonly HashSet<string> _booleans = [];
    private AnimationRig? _rig;
    private AnimationState? _state;
    private AnimationState? _requested;
    private float _time;
    private float _fadeLeft;
    private int _nextEvent;

    /// <summary>The state it is in, or has been told to play.</summary>
    public string State => (_requested ?? _state)?.Name ?? Graph.States.Keys.First();

    /// <summary>A trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);

    public void SetBool(string name, bool value)
    {
        if (value)
            _booleans.Add(name);
        else
            _booleans.Remove(name);
    }

    /// <summary>Goes to the beginning of a state, whatever the transitions say.</summary>
    public void Play(string state)
    {
        if (Graph.States.TryGetValue(state, out var found))
            _requested = found;
        else
            Log.Error($"{this} has no state '{state}'.");
    }

    public void Verify() => _ = new AnimationRig(Graph, Node);

    // Not on creation: the game's components may still place what is animated then.
    protected override void OnFirstFrame()
    {
        _rig = new AnimationRig(Graph, Node);
        _rig.Follow(_state = Graph.States.Values.First());
    }

    /// <summary>An object that is switched off and on again starts over, as a menu that pops in must.</summary>
    protected override void OnBecameInactive()
    {
        if (!Node.IsActive)
            _requested = Graph.States.Values.First();
    }

    protected override void OnLateFrame()
    {
        if (_rig is null || _state is null)
            return;
        if ((_requested ?? TakeTransition(_state)) is { } next)
        {
            (_requested, _time) = (null, 0);
            Enter(next, _rig);
        }

        var step = Time.Delta * Speed;
        _time += step;
        _fadeLeft -= step;
        if (CallEvents(_state, _rig) && _time + Slack >= _state.Duration)
            PassEnd(_state, _rig);
        if (IsRunning)
            _rig.Show(_time + Slack, _fadeLeft > 0 ? 1 - _fadeLeft / Graph.Fade : 1);
    }

    private AnimationState? TakeTransition(AnimationState state)
    {
        foreach (var transition in Graph.Transitions)
        {
            if (!transition.IsOpen(state, _triggers, _booleans))
                continue;
            _triggers.Remove(transition.Trigger);
            return Graph.States[transition.To];
        }
        return null;
    }

    private void Enter(AnimationState state, AnimationRig rig)
    {
        (_state, _nextEvent, _fadeLeft) = (state, 0, Graph.Fade);
        rig.Follow(state);
    }

    /// <summary>False when one of them stopped the animator or sent it to another state.</summary>
    private bool CallEvents(AnimationState state, AnimationRig rig)
    {
        while (_nextEvent < state.Events.Length && state.Events[_nextEvent].Time <= _time + Slack)
        {
            Log.Guard(this, rig.Method(state.Events[_nextEvent++].Method));
            if (!IsRunning || _requested is not null)
                return false;
        }
        return true;
    }

    /// <summary>The time left over is carried on, so that a cycle keeps its period at any frame rate.</summary>
    private void PassEnd(AnimationState state, AnimationRig rig)
    {
        if (!state.Loop && state.Next == "")
            return;
        _time -= state.Duration;
        _nextEvent = 0;
        if (!state.Loop)
            Enter(Graph.States[state.Next], rig);
    }
}
