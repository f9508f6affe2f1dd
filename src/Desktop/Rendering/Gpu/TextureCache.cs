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

    /// <summary>A picture that spans more than this share of the window is a backdrop or a glow.</summary>
    private const float BackdropShare = 0.9f;

    /// <summary>Those have no fine lines, and may be blown up this much to spare their megabytes.</summary>
    private const float MostStretch = 2.2f;

    private readonly FadingCache<(Sprite, bool Repeat), GpuTexture> _vectors = new(framesKept: 600);

    // These are the frames of films: there are many, and each is soon decoded again.
    private readonly FadingCache<(Sprite, bool Repeat), GpuTexture> _bitmaps = new(framesKept: 10);

    public Vector2 ScreenSize { get; set; }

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

    private int SideFor(float pixels)
    {
        var fine = BackdropShare * MathF.Min(ScreenSize.X, ScreenSize.Y);
        var least = MathF.Min(pixels, MathF.Max(pixels / MostStretch, fine));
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
