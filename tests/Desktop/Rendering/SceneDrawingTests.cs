/*
 * Draws small scenes into bitmaps and checks their colours at positions in the world. Show appends
 * a test's objects to the common stage, builds a sandbox and steps it once; Snapshots then draws
 * its world, and At finds the pixel through the main camera, so the sandbox must still be alive
 * when a picture is read. WaitsForPictures decides whether a drawing waits for its pictures or
 * leaves them to another thread, as a window does. xUnit makes a new object for each test, so no
 * test sees the snapshots of another.
 */
using Limber.Desktop;
using SkiaSharp;

namespace Limber.Tests;

public sealed class SceneDrawingTests : IDisposable
{
    /// <summary>
    /// A camera 40 units in front of the objects, and behind them a wide surface that takes their
    /// shadows and is white elsewhere. The blank line at the end matters: it gives the text a final
    /// line break, so that the appended objects start on a line of their own.
    /// </summary>
    private const string Stage = """
        - { at: [0, 0, -40], Camera: {} }
        - { at: [0, 0, 1], size: 60, MeshRenderer: { mesh: { type: QuadMesh }, material: { shadows: 0.5 } } }

        """;

    /// <summary>
    /// The flag is black in its upper left quarter and clear elsewhere, so a picture that is
    /// flipped or turned shows at once.
    /// </summary>
    private static readonly (string, string)[] Files =
    [
        ("Box.yaml", "type: BoxMesh"),
        ("Paint.yaml", "{ type: Material, color: '#ff0000' }"),
        (
            "flag.svg",
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 2 2'><path d='M0 0h1v1H0z'/></svg>"
        ),
    ];

    private readonly Snapshots _snapshots = new();

    public void Dispose() => _snapshots.Dispose();

    [Fact]
    public void A_box_keeps_its_colour_its_round_corners_and_its_shadow_at_any_size()
    {
        using var sandbox = Show("- { size: [8, 1], MeshRenderer: { mesh: Box, material: Paint } }");
        using var picture = _snapshots.Take(sandbox.World);

        // The box reaches from -4 to 4 and from -0.5 to 0.5. Green tells red paint (0) from the
        // white surface (255): low just inside the edge, high at the tip that the round corner
        // cuts off, and in between in the shadow, which falls below the box and not above it.
        Assert.Equal(SKColors.Red, At(picture, 0, 0));
        Assert.InRange(At(picture, -3.75f, 0.47f).Green, 0, 128);
        Assert.InRange(At(picture, -3.99f, 0.5f).Green, 200, 255);
        Assert.Equal(SKColors.White, At(picture, 0, 0.7f));
        Assert.InRange(At(picture, 0, -0.6f).Green, 120, 200);
    }

    [Fact]
    public void Changing_one_renderers_material_leaves_the_others_that_wore_it()
    {
        using var sandbox = Show(
            """
            - { name: Changed, MeshRenderer: { mesh: Box, material: Paint } }
            - { at: [2, 0], MeshRenderer: { mesh: Box, material: Paint } }
            """
        );
        // Both boxes name the same Paint, so the new colour must go to a material of this
        // renderer's own.
        sandbox["Changed"].Require<MeshRenderer>().Material.Color = Color.Blue;
        using var picture = _snapshots.Take(sandbox.World);

        Assert.Equal((SKColors.Blue, SKColors.Red), (At(picture, 0, 0), At(picture, 2, 0)));
    }

    [Theory]
    [InlineData("SpriteRenderer: { sprite: flag }")]
    [InlineData("MeshRenderer: { mesh: Box, frontMaterial: { texture: flag, decal: true } }")]
    public void Pictures_are_the_right_way_up(string renderer)
    {
        using var sandbox = Show($"- {{ size: [4, 4], {renderer} }}");
        using var picture = _snapshots.Take(sandbox.World);

        Assert.Equal(
            [SKColors.Black, SKColors.White, SKColors.White],
            [At(picture, -1, 1), At(picture, 1, 1), At(picture, -1, -1)]
        );
    }

    [Fact]
    public void A_window_leaves_out_a_new_picture_until_another_thread_has_rasterised_it()
    {
        using var sandbox = Show("- { size: [4, 4], SpriteRenderer: { sprite: flag } }");
        _snapshots.WaitsForPictures = false;
        using (var first = _snapshots.Take(sandbox.World))
            Assert.Equal(SKColors.White, At(first, -1, 1));

        // Goes on drawing until the black quarter appears, with a pause of 5 ms to let the other
        // thread work. The limit of 2000 frames, at least ten seconds, ends a wait that would not
        // end by itself.
        for (var frame = 0; ; frame++)
        {
            Assert.True(frame < 2000, "the picture never came");
            using var later = _snapshots.Take(sandbox.World);
            if (At(later, -1, 1) == SKColors.Black)
                break;
            System.Threading.Thread.Sleep(5);
        }
    }

    [Fact]
    public void A_picture_rasterised_for_a_sprite_that_is_hidden_at_once_is_let_go()
    {
        using var sandbox = Show("- { name: Flag, size: [4, 4], SpriteRenderer: { sprite: flag } }");
        _snapshots.WaitsForPictures = false;
        _snapshots.Draw(sandbox.World);
        Assert.Equal(1, _snapshots.PicturesRasterising);

        // Hidden before a second frame could use the picture. The hundred frames that follow do
        // not show the flag, yet they must bring the count back to 0.
        sandbox["Flag"].SetActive(false);
        for (var frame = 0; frame < 100; frame++)
            _snapshots.Draw(sandbox.World);
        Assert.Equal(0, _snapshots.PicturesRasterising);
    }

    [Fact]
    public void A_window_never_leaves_a_surface_bare_while_another_thread_rasterises_its_picture()
    {
        using var sandbox = Show(
            "- { size: [4, 4, 1], MeshRenderer: { mesh: Box, material: { color: '#ffffff', glow: 1, texture: flag } } }"
        );
        Vector2[] corners = [new(-1, 1), new(1, 1), new(-1, -1), new(1, -1)];
        using var waited = _snapshots.Take(sandbox.World);

        // A second Snapshots that has drawn nothing yet, so its first frame cannot profit from the
        // one that waited.
        using var window = new Snapshots { WaitsForPictures = false };
        using var first = window.Take(sandbox.World);
        Assert.Equal(
            corners.Select(corner => At(waited, corner.X, corner.Y)),
            corners.Select(corner => At(first, corner.X, corner.Y))
        );
        // Two bare surfaces would be equal as well, so the black quarter must really be there.
        Assert.Contains(SKColors.Black, corners.Select(corner => At(first, corner.X, corner.Y)));
    }

    [Fact]
    public void What_can_be_seen_through_is_drawn_from_far_to_near()
    {
        // The line is nearer to the camera but listed first. Drawn in the order of the list, the
        // red box would cover it.
        using var sandbox = Show(
            """
            - { at: [0, 0, -2], LineRenderer: { points: [[-1, 0], [1, 0]], width: 1, color: "#0000ff" } }
            - { MeshRenderer: { mesh: Box, material: { use: Paint, blending: Transparent } } }
            """
        );
        using var picture = _snapshots.Take(sandbox.World);

        Assert.Equal(SKColors.Blue, At(picture, 0, 0));
    }

    [Fact]
    public void Drawing_a_steady_frame_allocates_nothing()
    {
        using var sandbox = Show(
            """
            - { MeshRenderer: { mesh: Box, material: { texture: flag, outline: 0.1 } } }
            - { TubeRenderer: { points: [[0, 0], [1, 2], [3, 2]] }, SpriteRenderer: { sprite: flag } }
            - { ParticleEmitter: { burst: 20 }, LineRenderer: { points: [[0, 0], [1, 2]] } }
            """
        );
        // The first frames may allocate while pictures and buffers are made. Draw is used and not
        // Take, which would count the bitmap it returns.
        for (var warmUp = 0; warmUp < 3; warmUp++)
            _snapshots.Draw(sandbox.World);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _snapshots.Draw(sandbox.World);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static Sandbox Show(string objects)
    {
        var sandbox = Sandbox.With(Stage + objects, Files);
        sandbox.Step();
        return sandbox;
    }

    private static SKColor At(SKBitmap picture, float x, float y)
    {
        var pixel = Camera.Main!.WorldToScreen(new Vector3(x, y, 0));
        // The camera counts rows from the bottom and the bitmap from the top: in a picture 100
        // pixels high, 30 becomes row 69.
        return picture.GetPixel((int)pixel.X, picture.Height - 1 - (int)pixel.Y);
    }
}
