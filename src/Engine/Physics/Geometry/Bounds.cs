namespace Limber.Engine;

/// <summary>An upright box in the plane of play.</summary>
public readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    public static Bounds Around(ReadOnlySpan<Vector2> points)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in points)
            (min, max) = (Vector2.MinNative(min, point), Vector2.MaxNative(max, point));
        return new Bounds(min, max);
    }

    public Bounds Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>All that the box covers on its way to an offset.</summary>
    public Bounds Swept(Vector2 offset) =>
        new(Vector2.MinNative(Min, Min + offset), Vector2.MaxNative(Max, Max + offset));

    public bool Overlaps(in Bounds other) =>
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y && Min.X <= other.Max.X && Max.X >= other.Min.X;
}
