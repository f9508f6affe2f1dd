using Silk.NET.OpenGL;

namespace Limber.Desktop;

/// <summary>Draws the widgets that are showing, over the scene.</summary>
internal sealed class UiPainter : IDisposable
{
    /// <summary>How far lips and outlines may reach beyond their rectangle, in canvas units.</summary>
    private const float Overhang = 16;

    /// <summary>In canvas units: the space between a control and its focus ring, the ring's width, and that of the ink on either side of its white band.</summary>
    private const float RingGap = 4,
        RingWidth = 10,
        RingEdge = 2.5f;

    /// <summary>The corner of a ring round a control that is not a rounded shape.</summary>
    private const float RingCorner = 14;

    private static readonly Color Ink = Color.FromBytes(0x23, 0x23, 0x4a);

    private readonly UiBatch _batch;
    private readonly ImagePainter _images;
    private readonly LabelPainter _labels;

    public UiPainter(GL gl, TextureCache textures)
    {
        _batch = new UiBatch(gl);
        _images = new ImagePainter(_batch, textures);
        _labels = new LabelPainter(gl, _batch, _images);
    }

    /// <inheritdoc cref="LabelPainter.WaitsForTexts"/>
    public bool WaitsForTexts
    {
        get => _labels.WaitsForTexts;
        set => _labels.WaitsForTexts = value;
    }

    public void Draw(World world)
    {
        _batch.Begin(world.ScreenSize);
        var shown = world.Ui.Shown;
        // The focus ring goes over the rest of its canvas, and under the canvases in front of it.
        var ringed = world.Ui.FocusRing;
        var ringedCanvas = ringed?.Node.GetInParents<Canvas>();
        for (var i = 0; i < shown.Count; i++)
        {
            if (
                ringed is not null
                && i > 0
                && shown[i].Node.Has<Canvas>()
                && CanvasOf(shown[i - 1]) == ringedCanvas
            )
            {
                DrawRing(ringed);
                ringed = null;
            }
            if (IsInSight(shown[i]))
                Draw(shown[i]);
        }
        if (ringed is not null)
            DrawRing(ringed);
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

    private static Canvas? CanvasOf(UiRect rect) => rect.Node.GetInParents<Canvas>();

    /// <summary>A white band edged in ink, like the lettering of titles, round the control and its lip.</summary>
    private void DrawRing(Control control)
    {
        var rect = control.Rect;
        var image = rect.Node.Get<Image>() is { IsRunning: true } found ? found : null;
        var face = rect.Bounds;
        var lip = Math.Max((image?.Lip ?? 0) - rect.Sink, 0);
        face = face with { Min = face.Min - new Vector2(0, lip), Size = face.Size + new Vector2(0, lip) };
        var corner = image is { Sprite: null }
            ? Math.Min(image.Radius, Math.Min(face.Size.X, face.Size.Y) / 2)
            : RingCorner;

        _labels.Finish();
        _batch.ClipTo(rect.Clip);
        _batch.Use(UiBrush.Shape);
        var outer = face.Grow(RingGap + RingWidth);
        _batch.Add(
            UiQuad
                .Rounded(rect.ToScreen, outer, corner + RingGap + RingWidth, Color.Clear, Color.Clear)
                .WithBorder(RingWidth, Ink)
        );
        _batch.Add(
            UiQuad
                .Rounded(
                    rect.ToScreen,
                    outer.Grow(-RingEdge),
                    corner + RingGap + RingWidth - RingEdge,
                    Color.Clear,
                    Color.Clear
                )
                .WithBorder(RingWidth - 2 * RingEdge, Color.White)
        );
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
