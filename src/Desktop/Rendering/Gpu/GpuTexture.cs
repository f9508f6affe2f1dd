using Silk.NET.OpenGL;
using SkiaSharp;

namespace Limber.Desktop;

/// <summary>Premultiplied RGBA pixels on the graphics device. Making one binds it.</summary>
public sealed unsafe class GpuTexture : IDisposable
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    private readonly GL _gl;

    /// <summary>A blank one, to draw into.</summary>
    public GpuTexture(GL gl, int width, int height)
        : this(gl, width, height, pixels: 0, GLEnum.ClampToEdge, GLEnum.Linear) { }

    /// <summary>A picture with mipmaps, whose top row is at v = 0.</summary>
    public GpuTexture(GL gl, SKBitmap picture, bool repeat = false)
        : this(gl, [picture], repeat)
    {
        using var smaller = new Mipmaps(picture);
        Upload(smaller);
    }

    /// <summary>A picture and the mipmaps that <see cref="Mipmaps"/> made of it on any thread.</summary>
    public GpuTexture(GL gl, SKBitmap picture, Mipmaps smaller, bool repeat = false)
        : this(gl, [picture], repeat) => Upload(smaller);

    private GpuTexture(GL gl, SKBitmap[] top, bool repeat)
        : this(
            gl,
            top[0].Width,
            top[0].Height,
            top[0].GetPixels(),
            repeat ? GLEnum.Repeat : GLEnum.ClampToEdge,
            GLEnum.LinearMipmapNearest
        )
    {
        // One level is half the work of two; this always takes the larger, so nothing is blown up.
        gl.TexParameter(Target, TextureParameterName.TextureLodBias, -0.5f);
    }

    private GpuTexture(GL gl, int width, int height, nint pixels, GLEnum wrap, GLEnum shrinking)
    {
        (_gl, Handle, Width, Height) = (gl, gl.GenTexture(), width, height);
        Bind();
        Upload(level: 0, width, height, pixels);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)wrap);
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)shrinking);
        gl.TexParameter(Target, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
    }

    public uint Handle { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Binds it to the active texture unit.</summary>
    public void Bind() => _gl.BindTexture(Target, Handle);

    /// <summary>Binds a picture, reading its mipmaps or not. They cost time, and matter only below half size.</summary>
    public void Bind(bool mipmaps)
    {
        Bind();
        var shrinking = mipmaps ? GLEnum.LinearMipmapNearest : GLEnum.Linear;
        _gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)shrinking);
    }

    public void Dispose() => _gl.DeleteTexture(Handle);

    private void Upload(Mipmaps smaller)
    {
        for (var level = 0; level < smaller.Count; level++)
            Upload(level + 1, smaller[level]);
    }

    private void Upload(int level, SKBitmap picture) =>
        Upload(level, picture.Width, picture.Height, picture.GetPixels());

    private void Upload(int level, int width, int height, nint pixels)
    {
        using var driver = DriverClock.Enter();
        _gl.TexImage2D(
            Target,
            level,
            InternalFormat.Rgba8,
            (uint)width,
            (uint)height,
            0,
            GLEnum.Rgba,
            GLEnum.UnsignedByte,
            (void*)pixels
        );
    }
}

/// <summary>
/// Each half the size of the one before, down to a pixel. Left to a software driver, mipmaps cost a shader
/// compiled for each new shape of picture: a frame lost.
/// </summary>
public sealed class Mipmaps : IDisposable
{
    private readonly List<SKBitmap> _levels = [];

    public Mipmaps(SKBitmap picture)
    {
        for (var larger = picture; larger is not { Width: 1, Height: 1 }; larger = _levels[^1])
        {
            var size = new SKSizeI(Math.Max(larger.Width / 2, 1), Math.Max(larger.Height / 2, 1));
            _levels.Add(larger.Resize(size, new SKSamplingOptions(SKFilterMode.Linear)));
        }
    }

    public int Count => _levels.Count;

    public SKBitmap this[int level] => _levels[level];

    public void Dispose()
    {
        foreach (var level in _levels)
            level.Dispose();
    }
}
