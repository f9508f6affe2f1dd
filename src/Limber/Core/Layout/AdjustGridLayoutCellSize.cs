namespace Limber.Core;

/// <summary>Fits the cells of the grid on its object, or the gaps between them, to that object's rectangle.</summary>
public sealed class AdjustGridLayoutCellSize : Component
{
    public Axis expand;
    public RatioMode ratioMode;

    /// <summary>The other axis as a multiple of the fitted one.</summary>
    public float cellRatio = 1;
    public Expand type;

    public enum Axis
    {
        X,
        Y,
        Both,
    }

    public enum RatioMode
    {
        Free,
        Fixed,
    }

    public enum Expand
    {
        cell,
        space,
    }

    protected override void OnFirstFrame() => Refit();

    protected override void OnRectResized() => Refit();

    protected override void OnEditorValidate()
    {
        // A template is read before there is a screen, and has no rectangle to fit to until it is spawned.
        if (Node.IsActive)
            Refit();
    }

    private void Refit()
    {
        if (!Node.TryGet<GridLayout>(out var grid) || !Node.TryGet<UiRect>(out var transform))
            return;
        var room = transform.ActualSize - grid.Padding.Total;
        var count = Math.Max(grid.ConstraintCount, 1);
        if (type == Expand.cell)
            UpdateCellSize(grid, room, count);
        else if (type == Expand.space)
            UpdateCellSpace(grid, room, count);
    }

    private void UpdateCellSize(GridLayout grid, Vector2 room, int count)
    {
        if (expand != Axis.Both)
        {
            grid.CellSize = OnOneAxis(Fit(new Vector2(count)), grid.CellSize);
            return;
        }
        var lines = MathF.Ceiling(Math.Max(Node.Children.Count, 1f) / count);
        var fit = Fit(
            grid.Constraint == GridConstraint.FixedRowCount ? new(lines, count) : new(count, lines)
        );
        grid.CellSize = new Vector2(Math.Min(fit.X, fit.Y));

        Vector2 Fit(Vector2 cells) =>
            Vector2.Max((room - grid.Spacing * (cells - Vector2.One)) / cells, Vector2.Zero);
    }

    private void UpdateCellSpace(GridLayout grid, Vector2 room, int count)
    {
        // The two outer gaps take their share of the free room too.
        var gap = Vector2.Clamp(
            (room - grid.CellSize * count) / (count + 1),
            Vector2.Zero,
            grid.CellSize / 2
        );
        grid.Spacing = expand == Axis.Both ? gap * cellRatio : OnOneAxis(gap, grid.Spacing);
    }

    private Vector2 OnOneAxis(Vector2 fitted, Vector2 current) =>
        expand == Axis.X
            ? fitted with
            {
                Y = ratioMode == RatioMode.Fixed ? fitted.X * cellRatio : current.Y,
            }
            : fitted with
            {
                X = ratioMode == RatioMode.Fixed ? fitted.Y * cellRatio : current.X,
            };
}
