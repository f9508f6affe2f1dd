/*
 * Connects an animation graph to one object. The constructor finds each child, channel and method
 * up front, so that a wrong name fails there and not during play. Follow then points the channels
 * at a state's values, and Show applies them for a given time.
 */
namespace Limber.Engine;

/// <summary>A graph's paths, members and methods, looked up once on the object that plays it.</summary>
internal sealed class AnimationRig
{
    /// <summary>
    /// Keyed by address, so states that animate the same member of the same child share one
    /// channel.
    /// </summary>
    private readonly Dictionary<(string Path, string What), Channel> _channels = [];
    private readonly Dictionary<string, Action> _methods = [];

    /// <exception cref="ContentException">The graph names something that the object lacks.</exception>
    public AnimationRig(AnimationGraph graph, Node root)
    {
        foreach (var state in graph.States.Values)
        {
            foreach (var value in state.Values.Where(value => !_channels.ContainsKey(value.Address)))
            {
                var path = value.Address.Path;
                var node =
                    root.Find(path) ?? throw new ContentException($"expected a child '{path}' to animate");
                _channels[value.Address] = value.OpenChannel(node);
            }
            foreach (var name in state.Events.Select(each => each.Method))
                _methods[name] = MethodsNamed(name, root);
        }
    }

    public void Follow(AnimationState state)
    {
        // Cleared first, so that channels which the new state does not key stop following the old
        // one.
        foreach (var channel in _channels.Values)
            channel.Follow(null);
        foreach (var value in state.Values)
            _channels[value.Address].Follow(value);
    }

    public void Show(float time, float fade)
    {
        foreach (var channel in _channels.Values)
            channel.Show(time, fade);
    }

    public Action Method(string name) => _methods[name];

    /// <summary>
    /// Combine skips the nulls of components that lack the method and joins the rest into one call;
    /// it gives null only when none has it.
    /// </summary>
    private static Action MethodsNamed(string name, Node node) =>
        (Action?)
            Delegate.Combine([
                .. node.Components.Select(each => each.Kind.FindMethod(name)?.CreateDelegate<Action>(each)),
            ])
        ?? throw new ContentException(
            $"expected a component with a method {name}() for the animation to call"
        );
}
