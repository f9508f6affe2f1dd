/*
 * Writes small SVG files to a temporary folder, rasterises them with Pictures and judges the
 * result by one pixel, the logged warnings and whether a local server was called. The pictures
 * drawn here start with a blue square over their whole area, and what they refer to would paint
 * over it: red from outside, lime from the picture itself. Tests that count warnings listen to the
 * shared Log.Written and have to take their listener off again, even when they fail.
 */
using Limber.Desktop;
using SkiaSharp;

namespace Limber.Tests;

/// <summary>A picture of a content pack that is not ours must not make the game fetch or read anything else.</summary>
public class PictureReachTests
{
    /// <summary>Were what each names fetched or read, it would call the server or paint the blue picture red.</summary>
    [Theory]
    [InlineData("<image href='{web}/red.png' width='10' height='10'/>", "{web}/red.png")]
    [InlineData(
        "<image xlink:href='file://{outside}/red.png' width='10' height='10'/>",
        "file://{outside}/red.png"
    )]
    [InlineData("<image href='../outside/red.png' width='10' height='10'/>", "../outside/red.png")]
    [InlineData("<use href='other.svg#red'/>", "other.svg#red")]
    [InlineData("<use href='{web}/other.svg#red'/>", "{web}/other.svg#red")]
    [InlineData("<style>@import url('../outside/red.css');</style>", "../outside/red.css")]
    [InlineData("<style>@import \"{web}/red.css\";</style>", "{web}/red.css")]
    [InlineData(
        "<rect width='10' height='10' style='fill: url({web}/paint.svg#red)'/>",
        "{web}/paint.svg#red"
    )]
    [InlineData(
        "<rect width='10' height='10' fill='url(../outside/paint.svg#red)'/>",
        "../outside/paint.svg#red"
    )]
    [InlineData(
        "<style>.far { fill: \\75 rl({web}/paint.svg#red) }</style><rect class='far' width='10' height='10'/>",
        "{web}/paint.svg#red"
    )]
    [InlineData(
        "<style>@font-face { font-family: Far; src: url({web}/far.ttf) }</style><text font-family='Far'>Hi</text>",
        "{web}/far.ttf"
    )]
    [InlineData(
        "<style>&sheet;</style>",
        "file://{outside}/red.css",
        "<!DOCTYPE svg [<!ENTITY sheet SYSTEM 'file://{outside}/red.css'>]>"
    )]
    [InlineData(
        "<text>&far;</text>",
        "{web}/far.txt",
        "<!DOCTYPE svg [<!ENTITY far SYSTEM '{web}/far.txt'>]>"
    )]
    [InlineData(
        "<style>&sheet;</style>",
        "../outside/red.css",
        "<!DOCTYPE svg [<!ENTITY sheet SYSTEM '../outside/red.css'>]>"
    )]
    [InlineData("", "{web}/svg11.dtd", "<!DOCTYPE svg PUBLIC '-//W3C//DTD SVG 1.1//EN' '{web}/svg11.dtd'>")]
    [InlineData("", "{web}/red.css", "<?xml-stylesheet href='{web}/red.css' type='text/css'?>")]
    public async Task What_a_picture_names_outside_itself_is_left_out_and_said_once(
        string inside,
        string named,
        string prolog = ""
    )
    {
        using var web = new LoopbackServer();
        using var folder = new TempFolder();
        // The server's address and the folder are known only at run time, so the cases hold {web}
        // and {outside}. The expected name is filled in the same way as the picture, so the two
        // agree.
        string Fill(string text) =>
            text.Replace("{web}", web.Address).Replace("{outside}", folder["outside"]);
        // These files really exist where the relative and file references point, so following one
        // would succeed and show as red. Even other.svg, right beside the picture, counts as
        // outside it.
        folder.Write("outside/red.css", "rect { fill: red }");
        File.WriteAllBytes(folder["outside/red.png"], OnePixelPng(SKColors.Red));
        folder.Write("pack/other.svg", Svg("<rect id='red' width='10' height='10' fill='red'/>"));
        var picture = folder.Write("pack/picture.svg", Svg(Fill(inside), Fill(prolog)));
        var warnings = new List<string>();
        void Hear(LogLevel level, string line)
        {
            if (level == LogLevel.Warning)
                warnings.Add(line);
        }

        Log.Written += Hear;
        try
        {
            // Runs on another thread with a limit of ten seconds, so that a picture which waits
            // for an answer from the server fails the test and does not hang it.
            var sprite = new Sprite(new ContentFile("pack/picture.svg", picture));
            using var drawn = await Task.Run(() => Pictures.Rasterise(sprite, 20))
                .WaitAsync(TimeSpan.FromSeconds(10));
            Assert.Equal(SKColors.Blue, drawn.GetPixel(10, 10));
            // Drawn again at another size only to see that the warning is not repeated: the list
            // must still hold a single line at the end.
            using var larger = Pictures.Rasterise(sprite, 40);
        }
        finally
        {
            // The event outlives the test, so a listener left on it would go on hearing the
            // pictures of other tests.
            Log.Written -= Hear;
        }

        Assert.False(web.HasCaller);
        Assert.Equal([$"pack/picture.svg: left out what it names outside itself: {Fill(named)}"], warnings);
    }

    /// <summary>
    /// Three ways for a picture to refer to its own content: a shape by its id, a gradient, and an
    /// image written out as data. None may be mistaken for something outside.
    /// </summary>
    [Theory]
    [InlineData("<use href='#blue' x='0'/>")]
    [InlineData("<rect width='10' height='10' fill='url(#paint)'/>")]
    [InlineData("<image width='10' height='10' href='data:image/png;base64,{png}'/>")]
    public void What_a_picture_holds_itself_is_drawn_without_a_word(string inside)
    {
        using var folder = new TempFolder();
        // The shape called "blue" is filled with lime, so a lime pixel proves that the reference
        // was followed and is not the blue square below. The gradient has a single stop, which
        // paints one even colour.
        var defs = """
            <defs>
              <rect id='blue' width='10' height='10' fill='lime'/>
              <linearGradient id='paint'><stop stop-color='lime'/></linearGradient>
            </defs>
            """;
        var png = Convert.ToBase64String(OnePixelPng(SKColors.Lime));
        var picture = folder.Write("picture.svg", Svg(defs + inside.Replace("{png}", png)));
        var warnings = 0;
        void Hear(LogLevel level, string line) => warnings += level == LogLevel.Warning ? 1 : 0;

        Log.Written += Hear;
        try
        {
            using var drawn = Pictures.Rasterise(new Sprite(new ContentFile("picture.svg", picture)), 20);
            Assert.Equal(SKColors.Lime, drawn.GetPixel(10, 10));
        }
        finally
        {
            Log.Written -= Hear;
        }
        Assert.Equal(0, warnings);
    }

    /// <summary>Only the reader of pictures looks into one written inside another.</summary>
    [Fact]
    public async Task A_picture_written_inside_a_picture_reaches_no_further()
    {
        using var web = new LoopbackServer();
        using var folder = new TempFolder();
        // The inner picture names the server and is then packed as base64 into the outer one,
        // where the text of the outer file no longer shows the address. Both have a blue ground,
        // so the pixel stays blue as long as nothing foreign is painted.
        var inner = Svg($"<image href='{web.Address}/red.png' width='10' height='10'/>");
        var outer = Svg(
            "<image width='10' height='10' href='data:image/svg+xml;base64,"
                + $"{Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(inner))}'/>"
        );
        var sprite = new Sprite(new ContentFile("outer.svg", folder.Write("outer.svg", outer)));

        using var drawn = await Task.Run(() => Pictures.Rasterise(sprite, 20))
            .WaitAsync(TimeSpan.FromSeconds(10));

        Assert.False(web.HasCaller);
        Assert.Equal(SKColors.Blue, drawn.GetPixel(10, 10));
    }

    /// <summary>A path is no web address, even where it holds what would be a code in one.</summary>
    [Fact]
    public void A_picture_is_measured_from_its_own_file_whatever_its_folder_is_called()
    {
        using var folder = new TempFolder();
        // "%41" is the web's code for "A", so decoding this path would lead to cAd, where a
        // picture of 8 by 8 lies as a decoy. A size of 4 by 2 shows that the right file was read.
        var own = folder.Write("c%41d/x.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 4 2'/>");
        folder.Write("cAd/x.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'/>");

        Assert.Equal(new Vector2(4, 2), new Sprite(new ContentFile("x.svg", own)).Size);
    }

    /// <summary>
    /// The prolog comes before the root element, where XML wants a DOCTYPE or a stylesheet
    /// instruction. The inside comes after the blue square and so is painted over it.
    /// </summary>
    private static string Svg(string inside, string prolog = "") =>
        prolog
        + "<svg xmlns='http://www.w3.org/2000/svg' xmlns:xlink='http://www.w3.org/1999/xlink' viewBox='0 0 10 10'>"
        + $"<rect width='10' height='10' fill='blue'/>{inside}</svg>";

    /// <summary>
    /// PNG loses nothing, so the single pixel keeps its exact colour and can be compared for
    /// equality once it is stretched over the picture.
    /// </summary>
    private static byte[] OnePixelPng(SKColor color)
    {
        using var bitmap = new SKBitmap(1, 1);
        bitmap.SetPixel(0, 0, color);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
