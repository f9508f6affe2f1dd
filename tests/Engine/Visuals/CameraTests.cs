/*
 * Checks that a perspective camera fits its whole view into windows of different shapes and maps
 * points to the screen and back.
 */
namespace Limber.Tests;

public class CameraTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 500)]
    [InlineData(300, 1400)]
    public void The_view_just_fits_any_window_unstretched(int width, int height)
    {
        using var sandbox = Sandbox.With("- { at: [0, 6, -40], Camera: { viewSize: [10, 16] } }");
        var screen = sandbox.World.ScreenSize = new Vector2(width, height);
        var camera = Camera.Main!;

        // This is the top right corner of the view: half of 10 by 16 away from the camera's height
        // of 6. Depth 20 is halfway there, hence (2.5, 10, -20) below.
        var corner = camera.WorldToScreen(new Vector3(5, 14, 0));

        var half = corner - screen / 2;
        Assert.Equal(10f / 16, half.X / half.Y, tolerance: 0.001f);
        Assert.Equal(0, MathF.Min(screen.X - corner.X, screen.Y - corner.Y), tolerance: 0.01f);
        Assert.True(
            Vector3.Distance(new Vector3(2.5f, 10, -20), camera.ScreenToWorld(corner, depth: 20)) < 0.001f
        );
    }
}
