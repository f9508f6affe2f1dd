using SkiaSharp;
using Svg.Skia;

namespace Limber.Desktop;

/// <summary>SVG files as lists of strokes, which are small to keep and quick to draw at any size. Any thread may ask.</summary>
internal static class SvgPictures
{
    /// <summary>
    /// Read once each, whichever thread asks first, and kept: a picture is small, and is drawn again at every
    /// size. Shared, so never freed here.
    /// </summary>
    private static readonly MadeAhead<Sprite, SKPicture> Known = new(framesKept: null);

    // The reader shares its tables between documents.
    private static readonly System.Threading.Lock OneAtATime = new();

    public static SKPicture Of(Sprite sprite) =>
        Known.Get(
            sprite,
            () =>
            {
                using var file = File.OpenRead(sprite.File!.FullPath);
                return Read(file, sprite.File.Path);
            }
        );

    /// <summary>For a sprite that content has let go of.</summary>
    public static void Forget(Sprite sprite) => Known.Drop(sprite);

    /// <param name="name">Names it in a warning.</param>
    public static SKPicture Read(Stream file, string name)
    {
        lock (OneAtATime)
        {
            using var svg = new SKSvg();
            var picture = SelfContainedSvg.Load(svg, file, name);

            // The document takes its own picture with it, and is many times the size of this copy.
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
            return recorder.EndRecording();
        }
    }
}
