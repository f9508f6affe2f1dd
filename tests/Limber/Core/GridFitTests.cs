/*
 * Checks that a grid's cells or gaps are recomputed when its rectangle gets a new width.
 */
namespace Limber.Tests;

public class GridFitTests
{
    /// <summary>
    /// With X, three cells share 340 less 20 of padding and 20 of gaps, so each is 100 wide. With
    /// Y, three rows share 250 - 40 = 210, so each is 70 high, and ratio 2 makes it 140 wide. Both
    /// takes the smaller, 70. At width 90 the cells do not fit, and the gap stops at 0.
    /// </summary>
    [Theory]
    [InlineData("expand: X", 340, 100, 50, 10, 10)]
    [InlineData("expand: Y, ratioMode: Fixed, cellRatio: 2", 340, 140, 70, 10, 10)]
    [InlineData("expand: Both", 340, 70, 70, 10, 10)] // seven children make three rows
    [InlineData("type: space", 210, 50, 50, 10, 10)]
    [InlineData("type: space, ratioMode: Fixed, cellRatio: 2", 900, 50, 50, 25, 50)]
    [InlineData("type: space", 90, 50, 50, 0, 10)]
    public void A_grid_is_refitted_when_its_rectangle_changes(
        string fields,
        float width,
        float cellX,
        float cellY,
        float gapX,
        float gapY
    )
    {
        using var box = Sandbox.With(
            $$"""
            - name: Screen
              Canvas: {}
              children:
                - name: Grid
                  UiRect: { size: [200, 250] }
                  GridLayout: { cellSize: 50, spacing: 10, padding: 10, constraint: FixedColumnCount, constraintCount: 3 }
                  AdjustGridLayoutCellSize: { {{fields}} }
                  children: [{}, {}, {}, {}, {}, {}, {}]
            """
        );
        // The first frame fits the grid to its starting width, so the one after the change tests a
        // refit.
        box.Step();
        var grid = box["Screen/Grid"].Require<GridLayout>();
        grid.Rect.Size.X = width;
        box.Step();
        Assert.Equal((new Vector2(cellX, cellY), new Vector2(gapX, gapY)), (grid.CellSize, grid.Spacing));
    }
}
