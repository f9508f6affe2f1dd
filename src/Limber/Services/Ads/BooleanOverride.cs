namespace Limber.Services;

/// <summary>A developer's say over a switch of the configuration.</summary>
public enum BooleanOverride
{
    NoOverride,
    True,
    False,
}

public static class BooleanOverrides
{
    public static bool Over(this BooleanOverride choice, bool configured) =>
        choice == BooleanOverride.NoOverride ? configured : choice == BooleanOverride.True;
}
