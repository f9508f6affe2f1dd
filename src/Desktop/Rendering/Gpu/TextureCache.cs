using Silk.NET.OpenGL;

namespace Limber.Desktop;

/// <summary>
/// The textures of sprites. A vector picture is rasterised again only when it is needed larger than it has
/// been; a texture that goes unused for a while is freed.
/// </summary>
public sealed class TextureCache(GL gl) : IDisposable
{
    private const int SmallestSide = 64;
    private const int LargestSide = 2048;

    /// <summary>Up to this many pixels a picture is never blown up, as it may hold fine lines.</summary>
    private const int FineSide = 512;

    /// <summary>A larger one is a backdrop or a glow, and is blown up by this much before its memory is quadrupled.</summary>
    private const float MostStretch = 1.7f;

    private readonly FadingCache<(Sprite, bool Repeat), GpuTexture> _vectors = new(framesKept: 600);

    // These are the frames of films: there are many, and each is soon decoded again.
    private readonly FadingCache<(Sprite, bool Repeat), GpuTexture> _bitmaps = new(framesKept: 10);

    /// <summary>The texture of a sprite. Making it changes what is bound to the active texture unit.</summary>
    /// <param name="longerSide">How long its longer side will be on the screen, in pixels.</param>
    public GpuTexture Get(Sprite sprite, float longerSide, bool repeat = false)
    {
        var side = SideFor(longerSide);
        var textures = sprite.IsVector ? _vectors : _bitmaps;
        var known = textures.Find((sprite, repeat));
        if (known is not null && (!sprite.IsVector || Math.Max(known.Width, known.Height) >= side))
            return known;
        return textures.Put((sprite, repeat), Make(sprite, side, repeat));
    }

    public void EndFrame()
    {
        _vectors.EndFrame();
        _bitmaps.EndFrame();
    }

    public void Dispose()
    {
        _vectors.Dispose();
        _bitmaps.Dispose();
    }

    private static int SideFor(float pixels)
    {
        var least = pixels <= FineSide ? pixels : MathF.Max(pixels / MostStretch, FineSide);
        return (int)BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(least, SmallestSide, LargestSide));
    }

    private GpuTexture Make(Sprite sprite, int side, bool repeat)
    {
        try
        {
            using var picture = Pictures.Rasterise(sprite, side);
            return new GpuTexture(gl, picture, repeat);
        }
        catch (ContentException failure)
        {
            Log.Error(failure.Message);
            using var nothing = Pictures.Blank(side, 1);
            return new GpuTexture(gl, nothing);
        }
    }
}
