/*
 * Paints small menus and judges them by their pure green pixels: how many there are and how far
 * they reach. The tests build a game with Menus.Showing, and GreenPixels steps it, takes a picture
 * through a Snapshots and lists where green shows. A picture normally gets a Snapshots of its own;
 * the threading test keeps one across its frames, since it is about what that one shows in
 * between.
 */
using Limber.Desktop;

namespace Limber.Tests;

public class WidgetPaintingTests
{
    private const string Long = "Нет, спасибо, no thank you very much";

    /// <summary>Breaks after a slash, since it has no space.</summary>
    private const string Address = "/home/player/games/limber/content/privacy.html";

    [Theory]
    [InlineData(Long, "", 1, 1)]
    [InlineData(Long, "wrap: true", 1, 3)]
    [InlineData(Long, "wrap: true, align: topRight", 2.5f, 3)]
    [InlineData(Address, "wrap: true", 1, 3)]
    public void A_long_text_is_fitted_into_its_box(string text, string fields, float zoom, int lines)
    {
        using var game = Menus.Showing(
            $"{{ UiRect: {{ size: [200, 100] }}, Label: {{ text: '{text}', size: 60, color: '#00ff00', {fields} }} }}"
        );
        // The screen grows after the menu is built. Dividing the extents by zoom below lets the
        // same bounds serve both zooms.
        game.World.ScreenSize *= zoom;
        var inked = GreenPixels(game);

        var box = UiBox.Around(game.World.ScreenSize / 2, new Vector2(200, 100) * zoom).Grow(2 * zoom);
        Assert.All(inked, pixel => Assert.True(box.Contains(pixel)));
        var extent = inked.Aggregate(Vector2.Max) - inked.Aggregate(Vector2.Min);
        Assert.InRange(extent.X / zoom, 140, 202);
        Assert.InRange(extent.Y / zoom, (lines - 1) * 24, lines * 34);
    }

    /// <summary>
    /// The areas follow from a square of 100 by 100: a quarter fill is 2500, and a radius of 99 is
    /// held to 50, which gives a circle of 7854. The list cuts its content to 100 by 40. For 0 the
    /// range is exactly 0, so the image must cover the label whole.
    /// </summary>
    [Theory]
    [InlineData("{ Label: { text: Hidden, color: '#00ff00' } }, { Image: }", 0)]
    [InlineData("{ UiRect: , Image: { color: '#00ff00', fill: radial, fillAmount: 0.25 } }", 2500)]
    [InlineData("{ UiRect: , Image: { color: '#00ff00', radius: 99 } }", 7854)]
    [InlineData(
        "{ use: ScrollList, UiRect: { size: [100, 40] }, children: [{ name: Content, Image: { color: '#00ff00' } }] }",
        4000
    )]
    public void Covers_fills_corners_and_clips_decide_what_shows(string widgets, int area)
    {
        using var game = Menus.Showing(widgets);
        // A scroll list's thumb is switched off to keep it out of the count; the other rows have
        // none, and then nothing happens.
        game["Ui"].Find("ScrollList/Thumb")?.Require<Image>().Enabled = false;
        Assert.InRange(GreenPixels(game).Count, area * 0.97, area * 1.03);
    }

    [Fact]
    public void A_window_shows_a_label_as_it_was_until_another_thread_has_drawn_its_new_text()
    {
        using var game = Menus.Showing(
            "{ name: Sign, UiRect: { size: [300, 100] }, Label: { text: 'I', size: 60, color: '#00ff00' } }"
        );
        using var snapshots = new Snapshots { WaitsForPictures = false };
        Assert.Empty(GreenPixels(game, snapshots));
        var narrow = Eventually(() => GreenPixels(game, snapshots), pixels => pixels.Count > 0);

        game["Ui"].Find("Sign")!.Require<Label>().Text = "WWW";
        // This is the first frame after the change, so it must still show the ink of "I".
        Assert.Equal(narrow.Count, GreenPixels(game, snapshots).Count);
        Eventually(() => GreenPixels(game, snapshots), pixels => pixels.Count > 3 * narrow.Count);
    }

    /// <summary>
    /// Tries up to 2000 frames with 5 ms between them, so at least ten seconds pass before it gives
    /// up. Calling frame also steps the game.
    /// </summary>
    private static T Eventually<T>(Func<T> frame, Func<T, bool> done)
    {
        for (var frames = 0; frames < 2000; frames++)
        {
            if (frame() is var result && done(result))
                return result;
            System.Threading.Thread.Sleep(5);
        }
        throw new Xunit.Sdk.XunitException("the text never came");
    }

    private static List<Vector2> GreenPixels(Sandbox game, Snapshots? window = null)
    {
        game.Step();
        // Only a Snapshots made here is disposed; one that was passed in stays the caller's.
        using var snapshots = window is null ? new Snapshots() : null;
        using var picture = (window ?? snapshots!).Take(game.World);
        // Comparing green with red leaves out white, which has both. Pixels run row by row: in a
        // picture 100 wide, index 205 is (5, 2).
        return
        [
            .. picture
                .Pixels.Index()
                .Where(pixel => pixel.Item.Green - pixel.Item.Red > 110)
                .Select(pixel => new Vector2(pixel.Index % picture.Width, pixel.Index / picture.Width)),
        ];
    }
}
