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
