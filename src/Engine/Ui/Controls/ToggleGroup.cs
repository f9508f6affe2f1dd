namespace Limber.Engine;

/// <summary>Toggles of which one at most is on. A press on that one leaves it on.</summary>
public sealed class ToggleGroup : Component
{
    private Toggle? _chosen;

    internal void Choose(Toggle toggle)
    {
        var previous = _chosen;
        _chosen = toggle;
        if (previous is { IsAlive: true } && previous != toggle)
            previous.IsOn = false;
    }
}
