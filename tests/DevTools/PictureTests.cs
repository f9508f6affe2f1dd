/*
 * Runs the picture command on a template and checks that it succeeds and draws something in the
 * middle.
 */
using Limber.DevTools;
using SkiaSharp;

namespace Limber.Tests;

public class PictureTests
{
    [Theory]
    [InlineData("Button")] // a widget, which is laid out only in a canvas
    [InlineData("Gate")]
    public void A_template_shows_in_the_middle_of_its_picture(string template)
    {
        using var folder = new TempFolder();

        var code = PictureCommand.Create().Parse([template, folder["shot.png"], "--close", "4"]).Invoke();

        Assert.Equal(0, code);
        using var picture = SKBitmap.Decode(folder["shot.png"]);
        // The corner serves as the background, so a template that was missing or far off centre
        // would give two equal pixels.
        Assert.NotEqual(picture.GetPixel(0, 0), picture.GetPixel(picture.Width / 2, picture.Height / 2));
    }
}
