using Silk.NET.OpenGL;
using SkiaSharp;

namespace Limber.Desktop;

/// <summary>
/// The textures of sprites. A vector picture is rasterised again only when it is needed larger than it has
/// been; a texture that goes unused for a while is freed. A window may leave the rasterising of vector pictures
/// to other threads (<see cref="WaitsForPictures"/>).
/// </summary>
public sealed class TextureCache(GL gl) : IDisposable
{
    internal const int SmallestSide = 64;
    private const int LargestSide = 2048;

    /// <summary>A picture that spans more than this share of the window is a backdrop or a glow.</summary>
    private const float BackdropShare = 0.9f;

    /// <summary>Those have no fine lines, and may be blown up this much to spare their megabytes.</summary>
    private const float MostStretch = 2.2f;

    /// <summary>A picture asked for in no frame for this long is no longer rasterised for.</summary>
    private const int FramesAwaited = 30;

    private readonly FadingCache<(Sprite, bool Repeat), GpuTexture> _vectors = new(framesKept: 600);

    // These are the frames of films: there are many, and each is soon decoded again.
    private readonly FadingCache<(Sprite, bool Repeat), GpuTexture> _bitmaps = new(framesKept: 10);

    /// <summary>Rasterised on other threads, each with the side it was asked for; let go soon after the sprite goes.</summary>
    private readonly MadeAhead<(Sprite, bool Repeat), Raster> _rasters = new(
        FramesAwaited,
        raster => raster.Dispose()
    );

    private GpuTexture? _nothing;

    public Vector2 ScreenSize { get; set; }

    /// <summary>
    /// Whether a vector picture is rasterised in the frame that first needs it at its size. When not, it is
    /// rasterised on another thread, and drawn at the size it had until then until it is ready, mostly the next
    /// frame; a picture met for the first time is left out, or on a surface blown up from its smallest size.
    /// Pictures that are saved need it; a window is quicker without.
    /// </summary>
    public bool WaitsForPictures { get; set; } = true;

    /// <summary>The texture of a sprite. Making it changes what is bound to the active texture unit.</summary>
    /// <param name="longerSide">How long its longer side will be on the screen, in pixels.</param>
    public GpuTexture Get(Sprite sprite, float longerSide, bool repeat = false)
    {
        var side = SideFor(longerSide);
        var textures = sprite.IsVector ? _vectors : _bitmaps;
        var known = textures.Find((sprite, repeat));
        if (known is not null && (!sprite.IsVector || Math.Max(known.Width, known.Height) >= side))
            return known;
        if (WaitsForPictures || !sprite.IsVector)
            return textures.Put((sprite, repeat), Make(sprite, side, repeat));
        if (Finished(sprite, side, repeat) is { } finished)
            return finished;

        // A surface is never left bare: until its picture is ready, a small one is blown up over it.
        if (known is null && repeat)
            return _vectors.Put((sprite, repeat), StandIn(sprite));
        return known ?? (_nothing ??= Make(Pictures.Blank(1, 1)));
    }

    /// <summary>Pictures being rasterised on other threads, or rasterised and not yet shown.</summary>
    public int Rasterising => _rasters.Count;

    public void EndFrame()
    {
        _vectors.EndFrame();
        _bitmaps.EndFrame();
        _rasters.EndFrame();
    }

    public void Dispose()
    {
        _vectors.Dispose();
        _bitmaps.Dispose();
        _nothing?.Dispose();
        _rasters.Dispose();
    }

    /// <summary>The texture at that side if another thread has it ready, after which the sprite is cached.</summary>
    private GpuTexture? Finished(Sprite sprite, int side, bool repeat)
    {
        var key = (sprite, repeat);
        GpuTexture texture;
        try
        {
            if (!_rasters.TryTake(key, out var raster))
            {
                _rasters.Start(key, () => Raster.Of(sprite, side));
                return null;
            }
            using (raster)
            {
                // Too small by now: what is cached is drawn until the larger one is ready.
                if (raster.Side < side)
                {
                    _rasters.Start(key, () => Raster.Of(sprite, side));
                    return null;
                }
                texture = new GpuTexture(gl, raster.Picture, raster.Smaller, repeat);
            }
        }
        catch (ContentException broken)
        {
            Log.Error(broken.Message);
            texture = Make(Pictures.Blank(side, 1));
        }
        return _vectors.Put(key, texture);
    }

    private GpuTexture Make(SKBitmap picture)
    {
        using (picture)
            return new GpuTexture(gl, picture);
    }

    private int SideFor(float pixels)
    {
        var fine = BackdropShare * MathF.Min(ScreenSize.X, ScreenSize.Y);
        var least = MathF.Min(pixels, MathF.Max(pixels / MostStretch, fine));
        return (int)BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(least, SmallestSide, LargestSide));
    }

    private GpuTexture StandIn(Sprite surface)
    {
        try
        {
            var standIn = SurfaceStandIns.Of(surface);
            return new GpuTexture(gl, standIn.Picture, standIn.Smaller, repeat: true);
        }
        catch (ContentException failure)
        {
            Log.Error(failure.Message);
            return Make(Pictures.Blank(SmallestSide, 1));
        }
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

    /// <summary>A picture rasterised at a side, with its mipmaps.</summary>
    private sealed record Raster(int Side, SKBitmap Picture, Mipmaps Smaller) : IDisposable
    {
        public static Raster Of(Sprite sprite, int side)
        {
            var picture = Pictures.Rasterise(sprite, side);
            return new Raster(side, picture, new Mipmaps(picture));
        }

        public void Dispose()
        {
            Picture.Dispose();
            Smaller.Dispose();
        }
    }
}
