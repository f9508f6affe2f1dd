using System.Runtime.CompilerServices;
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
    private static readonly ConditionalWeakTable<Sprite, StandIn> Known = [];

    /// <exception cref="ContentException">Its file cannot be drawn.</exception>
    public static StandIn Of(Sprite sprite) =>
        Known.GetValue(
            sprite,
            static sprite =>
            {
                var picture = Pictures.Rasterise(sprite, TextureCache.SmallestSide);
                return new StandIn(picture, new Mipmaps(picture));
            }
        );

    /// <summary>Kept for as long as its sprite lives, and never freed before.</summary>
    public sealed record StandIn(SKBitmap Picture, Mipmaps Smaller);
}
