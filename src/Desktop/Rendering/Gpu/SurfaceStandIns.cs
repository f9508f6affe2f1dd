using SkiaSharp;

namespace Limber.Desktop;

/// <summary>
/// Pictures that tile surfaces, each rasterised at the smallest size with its mipmaps: a window blows one up
/// over a surface met for the first time until its picture is ready at its own size. Any thread may ask, and
/// the prefetcher does as soon as a material names one, so that the frame that first shows the surface has
/// only to upload it.
/// </summary>
internal static class SurfaceStandIns
{
    /// <summary>Rasterised once each, whichever thread asks first.</summary>
    private static readonly MadeAhead<Sprite, StandIn> Known = new(framesKept: null);

    /// <exception cref="ContentException">Its file cannot be drawn.</exception>
    public static StandIn Of(Sprite sprite) =>
        Known.Get(
            sprite,
            () =>
            {
                var picture = Pictures.Rasterise(sprite, TextureCache.SmallestSide);
                return new StandIn(picture, new Mipmaps(picture));
            }
        );

    /// <summary>For a sprite that content has let go of.</summary>
    public static void Forget(Sprite sprite) => Known.Drop(sprite);

    /// <summary>Kept for as long as content holds its sprite, and never freed: a surface may still be drawing it.</summary>
    public sealed record StandIn(SKBitmap Picture, Mipmaps Smaller);
}
