using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Limber.Desktop;

/// <summary>
/// Pictures that tile surfaces, each rasterised at the smallest size: a window blows one up over a surface met
/// for the first time until its picture is ready at its own size. Any thread may ask, and the prefetcher does
/// as soon as a material names one.
/// </summary>
internal static class SurfaceStandIns
{
    private static readonly ConditionalWeakTable<Sprite, SKBitmap> Known = [];

    /// <exception cref="ContentException">Its file cannot be drawn.</exception>
    public static SKBitmap Of(Sprite sprite) =>
        Known.GetValue(sprite, static sprite => Pictures.Rasterise(sprite, TextureCache.SmallestSide));
}
