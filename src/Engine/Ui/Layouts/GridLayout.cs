/*
 * Derives a column count from the number of items and the width, and the rows from that. Place
 * reuses Measure to align the whole grid in the room, then sets each item's Cell. Both count
 * columns alike, so at equal width the measured height matches the rows placed.
 */
namespace Limber.Engine;

/// <summary>Children in equal cells, row by row from the upper left.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize = new(100);
    public Vector2 Spacing;
    public GridConstraint Constraint;
    public int ConstraintCount = 2;

    private Vector2 Pitch => CellSize + Spacing;

    private protected override Vector2 Measure(List<UiRect> items, float width)
    {
        var columns = Columns(items.Count, width);
        var cells = new Vector2(columns, (items.Count + columns - 1) / columns);
        // No gap follows the last cell. With no items there are no rows, and the clamp stops a
        // negative height.
        return Vector2.Max(cells * Pitch - Spacing, Vector2.Zero);
    }

    private protected override void Place(List<UiRect> items, UiBox room)
    {
        var columns = Columns(items.Count, room.Size.X);
        var grid = room.Align(Measure(items, room.Size.X), Align.Point());
        var first = grid.Align(CellSize, Anchor.TopLeft.Point());
        for (var i = 0; i < items.Count; i++)
            items[i].Cell = first with { Min = first.Min + Pitch * new Vector2(i % columns, -(i / columns)) };
    }

    /// <summary>
    /// With width 320, cells of 100 and gaps of 10, Flexible gives 330.01 / 110, so 3 columns.
    /// </summary>
    private int Columns(int items, float width) =>
        Math.Max(
            1,
            Constraint switch
            {
                GridConstraint.FixedColumnCount => ConstraintCount,
                GridConstraint.FixedRowCount => (int)MathF.Ceiling(items / Math.Max(ConstraintCount, 1f)),
                _ => (int)((width + Spacing.X + 0.01f) / Math.Max(Pitch.X, 1)),
            }
        );
}

public enum GridConstraint
{
    /// <summary>As many columns as fit.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
