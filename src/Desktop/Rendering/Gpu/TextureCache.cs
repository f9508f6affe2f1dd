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

    private readonly FadingCache<(Sprite, bool Repeat), GpuTexture> _textures = new();

    /// <summary>The texture of a sprite. Making it changes what is bound to the active texture unit.</summary>
    /// <param name="longerSide">How long its longer side will be on the screen, in pixels.</param>
    public GpuTexture Get(Sprite sprite, float longerSide, bool repeat = false)
    {
        var side = (int)
            BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(longerSide, SmallestSide, LargestSide));
        var known = _textures.Find((sprite, repeat));
        if (known is not null && (!sprite.IsVector || Math.Max(known.Width, known.Height) >= side))
            return known;
        return _textures.Put((sprite, repeat), Make(sprite, side, repeat));
    }

    public void EndFrame() => _textures.EndFrame();

    public void Dispose() => _textures.Dispose();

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
