/*
 * Checks where widgets and layouts end up on the screen, in pixels from the bottom left, for a
 * design size of 540 by 960 units. The placement tests build a scene, change the screen size where
 * needed and compare centres through AssertAt. The resize test reads the sizes that ResizeRecorder
 * has gathered instead.
 */
namespace Limber.Tests;

public class PlacementTests
{
    /// <summary>
    /// The smaller screen ratio is the scale: 1080 by 2400 gives 2 and 2.5, so 2, and 60 units are
    /// 120 pixels. In the last case the centre lies 50 units from the pivot, doubled by the size
    /// and turned upwards: 480 + 100 = 580.
    /// </summary>
    [Theory]
    [InlineData("at: [0, -60], UiRect: { anchor: top }", 540, 960, 270, 900)]
    [InlineData("at: [0, -60], UiRect: { anchor: top }", 1080, 2400, 540, 2280)] // the width decides the scale
    [InlineData("at: [40, 40], UiRect: { anchor: bottomLeft }", 1920, 480, 20, 20)] // the height does
    [InlineData("UiRect: { anchor: right, pivot: [1, 0], size: [100, 40] }", 540, 960, 490, 500)]
    [InlineData("UiRect: { anchor: fill, margin: [100, 0, 0, 60] }", 540, 960, 320, 510)]
    [InlineData("turn: 90, size: 2, UiRect: { pivot: [0, 0.5] }", 540, 960, 270, 580)]
    public void A_widget_keeps_to_its_anchor(string fields, int width, int height, float x, float y)
    {
        using var game = Menus.Showing($"{{ name: It, {fields} }}");
        game.World.ScreenSize = new(width, height);
        AssertAt(x, y, game, "Ui/It");
    }

    /// <summary>
    /// In the row, two widgets of 100 and a gap of 10 span 165 to 375, so their centres are 215 and
    /// 325. The inactive child takes no place.
    /// </summary>
    [Theory]
    [InlineData("RowLayout: { spacing: 10 }", 215, 480, 325, 480)]
    [InlineData("ColumnLayout: { spacing: 10, padding: 5, align: topLeft }", 55, 905, 55, 795)]
    [InlineData("GridLayout: { cellSize: 300, align: bottom }", 270, 450, 270, 150)]
    [InlineData("GridLayout: { constraint: fixedRowCount, constraintCount: 1 }", 220, 480, 320, 480)]
    [InlineData("GridLayout: { constraint: fixedColumnCount, constraintCount: 3 }", 170, 480, 270, 480)]
    public void A_layout_places_the_active_children(string layout, float x1, float y1, float x2, float y2)
    {
        using var game = Menus.Showing(
            $"{{ name: It, {layout}, children: [{{ name: A, UiRect: }}, {{ active: false }}, {{ name: B, UiRect: }}] }}"
        );
        AssertAt(x1, y1, game, "Ui/It/A");
        AssertAt(x2, y2, game, "Ui/It/B");
    }

    [Fact]
    public void A_rectangle_tells_its_components_when_its_size_changes_and_only_then()
    {
        using var game = Menus.Showing("{ name: It, ResizeRecorder: }");
        game.Step(2);
        game.World.ScreenSize = new(1920, 1920);
        game.Step(2);
        // With Match at 0 the width alone sets the scale, so 1920 pixels are 540 units both ways.
        // The second frame after each change would reveal a repeated report.
        game["Ui"].Require<CanvasScaler>().Match = 0;
        game.Step(2);
        Assert.Equal(
            [new(540, 960), new(960, 960), new(540, 540)],
            game["Ui/It"].Require<ResizeRecorder>().Sizes
        );
    }

    [Fact]
    public void A_canvas_in_the_world_stands_where_the_camera_sees_its_object()
    {
        using var game = Menus.Showing(
            "{ name: It, at: [2, 3], Canvas: { inWorld: true }, children: [{ name: A, at: [54, 0] }] }"
        );
        // On this canvas 54 units are one world unit, so A stands at x = 2 + 1 = 3.
        var expected = Camera.Main!.WorldToScreen(new Vector3(3, 3, 0));
        AssertAt(expected.X, expected.Y, game, "Ui/It/A");
    }

    private static void AssertAt(float x, float y, Sandbox game, string path)
    {
        var center = game.World.Ui.CenterOf(game[path]);
        Assert.True(Vector2.Distance(center, new(x, y)) < 0.1f, $"{path} is at {center}");
    }
}

public sealed class ResizeRecorder : Component
{
    public List<Vector2> Sizes { get; } = [];

    protected override void OnRectResized() => Sizes.Add(Node.Require<UiRect>().ActualSize);
}
