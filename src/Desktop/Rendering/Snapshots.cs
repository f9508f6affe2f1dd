/*
 * Renders a world into an offscreen multisampled framebuffer, resolves that into a single-sample
 * target and reads the pixels back into a bitmap. Save calls Take, Take calls Draw, and Draw calls
 * Resize first, so that the buffers match the world's screen size before anything is rendered. The
 * hidden window serves for its GL context, and the size it opens with does not limit the picture.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Limber.Desktop;

/// <summary>Takes pictures of a world at its own screen size, with no display.</summary>
public sealed unsafe class Snapshots : IDisposable
{
    private const uint Samples = 4;

    private readonly GlWindow _window = GlWindow.OpenHidden(1, 1);
    private readonly FrameRenderer _renderer;
    private readonly uint _framebuffer;
    private readonly uint _colors;
    private readonly uint _depths;
    private RenderTarget? _resolved;

    public Snapshots()
    {
        _renderer = new FrameRenderer(Gl);
        (_framebuffer, _colors, _depths) = (Gl.GenFramebuffer(), Gl.GenRenderbuffer(), Gl.GenRenderbuffer());
    }

    private GL Gl => _window.Gl;

    /// <inheritdoc cref="TextureCache.WaitsForPictures"/>
    public bool WaitsForPictures
    {
        get => _renderer.WaitsForPictures;
        set => _renderer.WaitsForPictures = value;
    }

    /// <inheritdoc cref="TextureCache.Rasterising"/>
    public int PicturesRasterising => _renderer.PicturesRasterising;

    /// <summary>Does all the work of showing a frame and waits for it to end: for measuring.</summary>
    public void Draw(World world)
    {
        var (width, height) = ((int)world.ScreenSize.X, (int)world.ScreenSize.Y);
        var resolved = Resize(width, height);
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _renderer.Draw(world);

        // Only the draw binding moves here. Reads still come from the multisampled framebuffer, so
        // the blit resolves its samples into this target, which GL allows only between rectangles
        // of equal size.
        resolved.Bind(FramebufferTarget.DrawFramebuffer);
        Gl.BlitFramebuffer(
            0,
            0,
            width,
            height,
            0,
            0,
            width,
            height,
            ClearBufferMask.ColorBufferBit,
            GLEnum.Nearest
        );
        // ReadPixels cannot read a multisampled framebuffer, so Take relies on the resolved one
        // being left bound.
        resolved.Bind();
        Gl.Finish();
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose of it, as Save does.
    /// </summary>
    public SKBitmap Take(World world)
    {
        Draw(world);
        var (width, height) = ((int)world.ScreenSize.X, (int)world.ScreenSize.Y);
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        // GL counts rows from the bottom, the bitmap from the top: with a height of 600, row 0 is
        // read from y = 599.
        for (var row = 0; row < height; row++)
            Gl.ReadPixels(
                0,
                height - 1 - row,
                (uint)width,
                1,
                GLEnum.Rgba,
                GLEnum.UnsignedByte,
                (void*)bitmap.GetAddress(0, row)
            );
        return bitmap;
    }

    public void Save(World world, string pngPath)
    {
        using var bitmap = Take(world);
        bitmap.SavePng(pngPath);
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
    }

    /// <summary>
    /// The multisampled storage is remade only together with _resolved, whose size therefore stands
    /// for all three buffers.
    /// </summary>
    private RenderTarget Resize(int width, int height)
    {
        if (_resolved is not null && (_resolved.Texture.Width, _resolved.Texture.Height) == (width, height))
            return _resolved;
        _resolved?.Dispose();
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        Attach(_colors, GLEnum.Rgba8, GLEnum.ColorAttachment0);
        Attach(_depths, GLEnum.Depth24Stencil8, GLEnum.DepthStencilAttachment);
        return _resolved = new RenderTarget(Gl, width, height);

        void Attach(uint buffer, GLEnum format, GLEnum attachment)
        {
            Gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
            Gl.RenderbufferStorageMultisample(
                GLEnum.Renderbuffer,
                Samples,
                format,
                (uint)width,
                (uint)height
            );
            Gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
        }
    }
}
