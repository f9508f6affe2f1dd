namespace Limber.Engine;

/// <summary>The axes on which physics may not move a body. Play is flat, so only X, Y and the turn about Z matter.</summary>
[Flags]
public enum Freeze
{
    None = 0,
    PositionX = 2,
    PositionY = 4,
    PositionZ = 8,
    RotationX = 16,
    RotationY = 32,
    RotationZ = 64,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
    All = Position | Rotation,
}

public static class FreezeAxes
{
    /// <summary>Whether every one of those axes is frozen. Unlike <c>HasFlag</c>, this never boxes, even before the
    /// JIT has optimised its caller, and it runs for every body at every step.</summary>
    public static bool Holds(this Freeze freeze, Freeze axes) => (freeze & axes) == axes;
}
