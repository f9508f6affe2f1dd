using Silk.NET.OpenGL;

namespace Limber.Desktop;

/// <summary>Draws a world into the bound framebuffer, which is as large as the world's screen.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly GL _gl;
    private readonly TextureCache _textures;
    private readonly ScenePainter _scene;
    private readonly UiPainter _ui;

    public FrameRenderer(GL gl)
    {
        _gl = gl;
        _textures = new TextureCache(gl);
        _scene = new ScenePainter(gl, _textures);
        _ui = new UiPainter(gl, _textures);
    }

    /// <summary>
    /// Whether every picture and text is made in the frame that first shows it, as pictures that are saved
    /// need. A window is quicker without: it leaves them to other threads, and shows what it can meanwhile
    /// (<see cref="TextureCache.WaitsForPictures"/>, <see cref="LabelPainter.WaitsForTexts"/>).
    /// </summary>
    public bool WaitsForPictures
    {
        get => _textures.WaitsForPictures;
        set => (_textures.WaitsForPictures, _ui.WaitsForTexts) = (value, value);
    }

    /// <inheritdoc cref="TextureCache.Rasterising"/>
    public int PicturesRasterising => _textures.Rasterising;

    public void Draw(World world)
    {
        // Every painter writes premultiplied colours.
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _textures.ScreenSize = world.ScreenSize;
        _scene.Draw(world);
        _ui.Draw(world);
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _scene.Dispose();
        _ui.Dispose();
        _textures.Dispose();
    }
}
