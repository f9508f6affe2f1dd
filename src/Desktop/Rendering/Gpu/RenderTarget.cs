/*
 * Pairs a framebuffer with a texture that it owns and attaches once as its colour, so what is
 * drawn while it is bound lands in Texture.
 */
using Silk.NET.OpenGL;

namespace Limber.Desktop;

/// <summary>A texture that can be drawn into. Making one binds it.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL _gl;
    private readonly uint _framebuffer;

    public RenderTarget(GL gl, int width, int height)
    {
        (_gl, _framebuffer, Texture) = (gl, gl.GenFramebuffer(), new GpuTexture(gl, width, height));
        // The attachment below acts on the bound framebuffer, so this has to come first.
        Bind();
        gl.FramebufferTexture2D(
            GLEnum.Framebuffer,
            GLEnum.ColorAttachment0,
            GLEnum.Texture2D,
            Texture.Handle,
            0
        );
    }

    public GpuTexture Texture { get; }

    public void Bind(FramebufferTarget role = FramebufferTarget.Framebuffer)
    {
        _gl.BindFramebuffer(role, _framebuffer);
        // The viewport belongs to the context, not the framebuffer: it stays at this size until
        // something sets it again.
        _gl.Viewport(0, 0, (uint)Texture.Width, (uint)Texture.Height);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(_framebuffer);
        Texture.Dispose();
    }
}
