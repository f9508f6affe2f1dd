namespace Limber.Engine;

/// <summary>A way into a state, opened by a trigger or by a boolean being on or off.</summary>
public sealed class AnimationTransition
{
    /// <summary>Left out, a trigger works from any state.</summary>
    public string From = "";
    public string To = "";
    public string Trigger = "";
    public string When = "";
    public string Unless = "";

    internal bool IsOpen(AnimationState state, HashSet<string> triggers, HashSet<string> booleans) =>
        (From == "" || From == state.Name)
        && (Trigger == "" || triggers.Contains(Trigger))
        && (When == "" || booleans.Contains(When))
        && !booleans.Contains(Unless);

    internal void Validate()
    {
        // A boolean that worked from any state would start its state over on every frame.
        if (To == "" || (Trigger == "" && (From == "" || When + Unless == "")))
            throw new InvalidDataException(
                "expected each transition to have a 'to', and a 'trigger' or else a 'from' with 'when' or 'unless'"
            );
    }
}
