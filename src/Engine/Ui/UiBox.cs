namespace Limber.Engine;

/// <summary>An upright rectangle, from its lower left corner.</summary>
public readonly record struct UiBox(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2;
    public bool IsEmpty => Size.X <= 0 || Size.Y <= 0;

    public static UiBox Between(Vector2 min, Vector2 max) => new(min, Vector2.Max(max - min, Vector2.Zero));

    public static UiBox Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.X < Max.X && point.Y < Max.Y;

    public UiBox Intersect(UiBox other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public bool Overlaps(UiBox other) => !Intersect(other).IsEmpty;

    public UiBox Grow(float by) => Between(Min - new Vector2(by), Max + new Vector2(by));

    public UiBox Inset(Insets by) => Between(Min + by.LowerLeft, Max - by.UpperRight);

    /// <summary>A box of that size inside this one: (0, 0) puts it at the lower left, (1, 1) at the upper right.</summary>
    public UiBox Align(Vector2 size, Vector2 where) => new(Min + (Size - size) * where, size);

    /// <summary>The smallest upright box that holds this one once it is transformed.</summary>
    public UiBox Transform(in Matrix3x2 matrix) =>
        Around(
            Vector2.Transform(Center, matrix),
            Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * Size.X
                + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * Size.Y
        );
}
