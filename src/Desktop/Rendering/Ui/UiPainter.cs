using Silk.NET.OpenGL;

namespace Limber.Desktop;

/// <summary>Draws the widgets that are showing, over the scene.</summary>
internal sealed class UiPainter : IDisposable
{
    /// <summary>How far lips and outlines may reach beyond their rectangle, in canvas units.</summary>
    private const float Overhang = 16;

    private readonly UiBatch _batch;
    private readonly ImagePainter _images;
    private readonly LabelPainter _labels;

    public UiPainter(GL gl, TextureCache textures)
    {
        _batch = new UiBatch(gl);
        _images = new ImagePainter(_batch, textures);
        _labels = new LabelPainter(gl, _batch, _images);
    }

    public void Draw(World world)
    {
        _batch.Begin(world.ScreenSize);
        var shown = world.Ui.Shown;
        for (var i = 0; i < shown.Count; i++)
        {
            if (IsInSight(shown[i]))
                Draw(shown[i]);
        }
        _labels.Finish();
        DrawMarkers(world);
        _batch.End();
        _labels.EndFrame();
    }

    public void Dispose()
    {
        _labels.Dispose();
        _batch.Dispose();
    }

    private static bool IsInSight(UiRect rect) =>
        !rect.Bounds.IsEmpty
        && Math.Abs(rect.ToScreen.GetDeterminant()) > 1e-6f
        && rect.Bounds.Grow(Overhang).Transform(rect.ToScreen).Overlaps(rect.Clip);

    private void DrawMarkers(World world)
    {
        if (world.Markers.Labels is [] || Camera.Main is not { } camera)
            return;
        _batch.ClipTo(new UiBox(Vector2.Zero, world.ScreenSize));
        foreach (var (centre, text, size) in world.Markers.Labels)
            _labels.DrawMarker(text, size, camera.WorldToScreen(centre));
    }

    private void Draw(UiRect rect)
    {
        if (rect.Clip != _batch.Clip)
        {
            _labels.Finish();
            _batch.ClipTo(rect.Clip);
        }
        if (rect.Node.Get<Image>() is { IsRunning: true } image)
        {
            _labels.FinishUnder(rect.Bounds.Grow(image.Lip).Transform(rect.ToScreen));
            _images.Draw(image);
        }
        if (rect.Node.Get<Label>() is { IsRunning: true } label)
            _labels.Draw(label);
    }
}
