using Silk.NET.OpenGL;

namespace Limber.Desktop;

/// <summary>
/// Soft shadows on the backdrop, cheaply: everything is flattened onto its plane along the light, in a small
/// picture of the screen whose alpha is then blurred.
/// </summary>
internal sealed class ShadowBuffer(GL gl) : IDisposable
{
    /// <summary>The texture unit that holds the finished shadows.</summary>
    public const int Unit = 1;

    private const float BackdropZ = 1;

    /// <summary>Fewer make shadows softer and cheaper, until moving ones begin to shimmer.</summary>
    public const float TexelsPerUnit = 14;

    private const int LargestSide = 1024;

    /// <summary>How far a shadow falls from a thing one unit off the backdrop.</summary>
    private static readonly Vector2 Slant = new(0.13f, -0.19f);

    private static readonly Matrix4x4 OntoBackdrop = Matrix4x4.Create(
        Vector4.UnitX,
        Vector4.UnitY,
        new Vector4(-Slant, 0, 0),
        new Vector4(Slant * BackdropZ, BackdropZ, 1)
    );

    private readonly Shader _blur = new(gl, "blur");
    private readonly uint _noVertices = gl.GenVertexArray();
    private RenderTarget? _shadows;
    private RenderTarget? _halfBlurred;
    private uint _screen;

    /// <summary>Sends drawing here until <see cref="End"/>, and gives the projection to draw with.</summary>
    public Matrix4x4 Begin(in View view)
    {
        _screen = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        var size = Vector2.Min(view.Size * TexelsPerUnit, new Vector2(LargestSide));
        var (width, height) = ((int)size.X + 1, (int)size.Y + 1);
        if (_shadows is null || (_shadows.Texture.Width, _shadows.Texture.Height) != (width, height))
        {
            FreeTargets();
            (_shadows, _halfBlurred) = (
                new RenderTarget(gl, width, height),
                new RenderTarget(gl, width, height)
            );
        }
        _shadows.Bind();
        gl.ClearColor(0, 0, 0, 0);
        using (DriverClock.Enter())
            gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.Enable(EnableCap.Blend);
        gl.BlendEquation(BlendEquationModeEXT.Max);
        return OntoBackdrop * view.Projection;
    }

    public void End()
    {
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.Disable(EnableCap.Blend);
        Blur(_shadows!, _halfBlurred!, Vector2.UnitX);
        Blur(_halfBlurred!, _shadows!, Vector2.UnitY);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _screen);
        gl.ActiveTexture(TextureUnit.Texture0 + Unit);
        _shadows!.Texture.Bind();
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    public void Dispose()
    {
        FreeTargets();
        _blur.Dispose();
        gl.DeleteVertexArray(_noVertices);
    }

    private void Blur(RenderTarget from, RenderTarget to, Vector2 direction)
    {
        to.Bind();
        from.Texture.Bind();
        _blur.Use();
        _blur.Set("texel", direction / new Vector2(from.Texture.Width, from.Texture.Height));
        gl.BindVertexArray(_noVertices);
        using var driver = DriverClock.Enter();
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    private void FreeTargets()
    {
        _shadows?.Dispose();
        _halfBlurred?.Dispose();
    }
}
