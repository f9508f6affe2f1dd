using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Limber.Desktop;

internal sealed class LabelPainter(GL gl, UiBatch batch, ImagePainter images) : IDisposable
{
    /// <summary>A text asked for in no frame for this long is no longer awaited.</summary>
    private const int FramesAwaited = 30;

    // Kept long enough for a text that blinks, but so briefly that resizing the window piles nothing up.
    private readonly FadingCache<TextRequest, TextPicture> _pictures = new(framesKept: 90);

    // Changing brush is dear on a software driver, so texts wait until something is to be drawn over them.
    private readonly List<(GpuTexture Texture, UiQuad Quad)> _waiting = [];

    /// <summary>Texts being drawn on another thread, one at a time.</summary>
    private readonly MadeAhead<TextRequest, TextPicture.Ink> _inking = new(
        FramesAwaited,
        ink => ink.Dispose(),
        oneAtATime: true
    );

    /// <summary>What each label showed last, to be shown again while its new text is drawn.</summary>
    private readonly ConditionalWeakTable<Label, StrongBox<TextRequest>> _shown = [];

    /// <summary>
    /// Whether a text is drawn in the frame that first shows it. When not, it is drawn on another thread, and
    /// the label shows what it showed before, or nothing, until it is ready: mostly the next frame.
    /// </summary>
    public bool WaitsForTexts { get; set; } = true;

    public void Draw(Label label)
    {
        if (label.Color.A <= 0 || (label.Text.Length == 0 && label.Caret is null))
            return;
        var rect = label.Rect;
        var density = DensityFor(rect);
        if (PictureOf(TextRequest.For(label, density), label) is not { } picture)
            return;

        var toScreen =
            Matrix3x2.CreateScale(1 / density) * Matrix3x2.CreateTranslation(rect.Bounds.Min) * rect.ToScreen;
        if (Math.Abs(toScreen.M11 - 1) + Math.Abs(toScreen.M22 - 1) < 1e-4f)
            toScreen.Translation = Vector2.Round(toScreen.Translation);

        var color = rect.Tint(label.Color);
        if (picture.Texture is { } texture)
        {
            var outline = rect.Tint(label.OutlineColor.WithAlpha(label.OutlineColor.A * color.A));
            _waiting.Add((texture, UiQuad.Textured(toScreen, picture.Box, color, outline)));
        }
        foreach (var (number, box) in picture.Layout.Sprites)
        {
            if (number < label.Sprites.Length)
                images.Draw(label.Sprites[number], toScreen, box, rect.Tint(Color.White.WithAlpha(color.A)));
        }
        if (label.Caret is { } caret)
        {
            batch.Use(UiBrush.Plain);
            batch.Add(UiQuad.Textured(toScreen, picture.Layout.CaretAt(caret), color));
        }
    }

    /// <summary>Draws the waiting texts if any of them reaches into that part of the screen.</summary>
    public void FinishUnder(UiBox pixels)
    {
        foreach (var (_, quad) in _waiting)
        {
            if (quad.Box.Transform(quad.ToScreen).Overlaps(pixels))
            {
                Finish();
                return;
            }
        }
    }

    public void Finish()
    {
        foreach (var (texture, quad) in _waiting)
        {
            batch.Use(UiBrush.Text, texture);
            batch.Add(quad);
        }
        _waiting.Clear();
    }

    /// <summary>Draws a designer's marker: one outlined line, centred on a pixel.</summary>
    public void DrawMarker(string text, float size, Vector2 centre)
    {
        var request = new TextRequest(
            text,
            size,
            Room: Vector2.Zero,
            Bold: true,
            Anchor.Center,
            Wrap: false,
            Shrink: false,
            Outline: 0.1f
        );
        if (PictureOf(request, label: null) is not { Texture: not null } picture)
            return;
        var toScreen = Matrix3x2.CreateTranslation(Vector2.Round(centre));
        batch.Use(UiBrush.Text, picture.Texture);
        batch.Add(UiQuad.Textured(toScreen, picture.Box, Color.White, Color.Black));
    }

    public void EndFrame()
    {
        _pictures.EndFrame();
        _inking.EndFrame();
    }

    public void Dispose()
    {
        _pictures.Dispose();
        _inking.Dispose();
    }

    /// <summary>
    /// The picture of a text (<see cref="WaitsForTexts"/>). A text being typed is drawn at once, so that the
    /// caret keeps to its letters.
    /// </summary>
    private TextPicture? PictureOf(TextRequest request, Label? label)
    {
        var picture = _pictures.Find(request);
        if (picture is null && (WaitsForTexts || label?.Caret is not null))
            picture = _pictures.Put(request, new TextPicture(gl, request));
        picture ??= Inked(request);
        if (label is null)
            return picture;
        var known = _shown.TryGetValue(label, out var shown);
        if (picture is null)
            return known ? _pictures.Find(shown!.Value) : null;
        if (known)
            shown!.Value = request;
        else
            _shown.Add(label, new StrongBox<TextRequest>(request));
        return picture;
    }

    private TextPicture? Inked(TextRequest request)
    {
        if (_inking.TryTake(request, out var ink))
            return _pictures.Put(request, new TextPicture(gl, ink));
        _inking.Start(request, () => TextPicture.Ink.Of(request));
        return null;
    }

    /// <summary>
    /// Pixels of text to a canvas unit. A text at rest is drawn pixel for pixel; one that swells is drawn
    /// anew only when it doubles.
    /// </summary>
    private static float DensityFor(UiRect rect)
    {
        var swell = UiQuad.ScaleOf(rect.ToScreen).Y / rect.PixelsPerUnit;
        var doublings = Math.Clamp(MathF.Ceiling(MathF.Log2(swell / 1.25f)), 0, 3);
        return rect.PixelsPerUnit * MathF.Pow(2, doublings);
    }
}
