namespace Limber.Engine;

/// <summary>What an <see cref="Animator"/> can play, and what takes it from one state to another.</summary>
public sealed class AnimationGraph : Asset, IPreparedOnRead
{
    /// <summary>By name. An animator begins in the first.</summary>
    public Dictionary<string, AnimationState> States = [];

    /// <summary>The first that applies is taken, one a frame.</summary>
    public AnimationTransition[] Transitions = [];

    /// <summary>How long one state's pose takes to melt into the next one's, in seconds.</summary>
    public float Fade = 0.08f;

    void IPreparedOnRead.Prepare(ContentTypes types)
    {
        foreach (var track in States.Values.SelectMany(state => state.Tracks))
            track.Prepare(types);
    }

    protected override void OnEditorValidate()
    {
        if (States.Count == 0 || States.ContainsValue(null!))
            throw new InvalidDataException("expected one or more states, each at least {}");
        foreach (var (name, state) in States)
            state.Prepare(name);
        foreach (var transition in Transitions)
            transition.Validate();

        var named = Transitions
            .SelectMany(each => new[] { each.From, each.To })
            .Concat(States.Values.Select(state => state.Next));
        if (named.FirstOrDefault(name => name != "" && !States.ContainsKey(name)) is { } unknown)
            throw new InvalidDataException(
                $"unknown state '{unknown}'; expected one of: {string.Join(", ", States.Keys)}"
            );
    }
}
