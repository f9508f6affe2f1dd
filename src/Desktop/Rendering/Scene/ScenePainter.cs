using Silk.NET.OpenGL;

namespace Limber.Desktop;

/// <summary>Draws what the camera sees: shadows first, then solid things, then those that can be seen through.</summary>
internal sealed class ScenePainter(GL gl, TextureCache textures) : IDisposable
{
    /// <summary>
    /// A software driver sets up all that it is given before it shades any of it. A flush after this many
    /// triangles lets its other threads shade those while the main one sets up the next. A graphics card
    /// loses nothing by it.
    /// </summary>
    private const int TrianglesPerFlush = 10_000;

    private readonly SurfacePainter _surfaces = new(gl, textures);
    private readonly FlatPainter _flats = new(gl, textures);
    private readonly ShadowBuffer _shadows = new(gl);
    private readonly List<Drawing> _inSight = [];

    /// <summary>Leaves blending on, and depth testing and culling off.</summary>
    public void Draw(World world)
    {
        if (Camera.Main is not { } camera)
        {
            Clear(world, Color.Black);
            gl.Enable(EnableCap.Blend);
            return;
        }
        var view = new View(camera);
        Gather(world.All<Renderer>(), view);
        _surfaces.Prepare(_inSight);

        DrawShadows(view);
        Clear(world, camera.ClearColor);
        _surfaces.Begin(view.PixelsPerUnit, view.Projection);
        _flats.Begin(view, view.Projection);
        gl.Enable(EnableCap.DepthTest);
        DrawSolids();
        DrawSeeThrough();
        gl.Disable(EnableCap.DepthTest);
        _flats.Draw(world.Markers);
        _flats.Flush();
    }

    public void Dispose()
    {
        _surfaces.Dispose();
        _flats.Dispose();
        _shadows.Dispose();
    }

    private static bool IsSolid(Renderer renderer) =>
        renderer is SurfaceRenderer { SharedMaterial.IsOpaque: true };

    private void Gather(IReadOnlyList<Renderer> renderers, in View view)
    {
        _inSight.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            var model = renderers[i].Node.DrawMatrix;
            if (
                renderers[i].Extent(model) is var (centre, radius)
                && radius > 0
                && view.Shows(centre, radius)
            )
                _inSight.Add(new Drawing(renderers[i], model, view.DepthOf(centre), i));
        }
        _inSight.Sort();
    }

    private void Clear(World world, Color color)
    {
        gl.Viewport(0, 0, (uint)world.ScreenSize.X, (uint)world.ScreenSize.Y);
        gl.ClearColor(color.R, color.G, color.B, 1);
        using var driver = DriverClock.Enter();
        gl.Clear(
            ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit
        );
    }

    private void DrawShadows(in View view)
    {
        var projection = _shadows.Begin(view);
        _surfaces.Begin(ShadowBuffer.TexelsPerUnit, projection);
        _flats.Begin(view, projection);
        foreach (var drawing in _inSight)
        {
            if (drawing.Renderer is SurfaceRenderer { CastsShadow: true, SharedMaterial.Shadows: 0 })
                _surfaces.DrawShadow(drawing);
            else if (drawing.Renderer is SpriteRenderer { CastsShadow: true })
                _flats.Draw(drawing);
        }
        _flats.Flush();
        _shadows.End();
    }

    /// <summary>From near to far, so that what is hidden is never shaded.</summary>
    private void DrawSolids()
    {
        gl.Disable(EnableCap.Blend);
        var flushedAt = _surfaces.TrianglesDrawn;
        foreach (var drawing in _inSight)
        {
            if (!IsSolid(drawing.Renderer))
                continue;
            _surfaces.Draw(drawing);
            if (_surfaces.TrianglesDrawn - flushedAt >= TrianglesPerFlush)
            {
                using (DriverClock.Enter())
                    gl.Flush();
                flushedAt = _surfaces.TrianglesDrawn;
            }
        }
        gl.Enable(EnableCap.Blend);
    }

    private void DrawSeeThrough()
    {
        gl.DepthMask(false);
        for (var i = _inSight.Count - 1; i >= 0; i--)
        {
            var drawing = _inSight[i];
            if (drawing.Renderer is not SurfaceRenderer)
                _flats.Draw(drawing);
            else if (!IsSolid(drawing.Renderer))
            {
                _flats.Flush();
                _surfaces.Draw(drawing);
            }
        }
        _flats.Flush();
        gl.DepthMask(true);
    }
}
