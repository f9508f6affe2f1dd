namespace Limber.Engine;

/// <summary>Room kept free inside the edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Right, float Top, float Bottom)
{
    public Vector2 LowerLeft => new(Left, Bottom);
    public Vector2 UpperRight => new(Right, Top);
    public Vector2 Total => LowerLeft + UpperRight;
}
