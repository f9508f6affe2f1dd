using Silk.NET.OpenGL;
using SkiaSharp;

namespace Limber.Desktop;

/// <summary>A text drawn into a texture without its colours: red is the letters, green their outline.</summary>
internal sealed class TextPicture : IDisposable
{
    /// <summary>In pixels; every driver takes a texture of this size. What lies beyond it is cut off.</summary>
    private const int LongestSide = 4096;

    public TextPicture(GL gl, TextRequest request)
    {
        Layout = new TextLayout(request);
        if (Layout.Glyphs.Count == 0)
            return;

        var outline = request.Outline * Layout.Size;
        var origins = Layout.Glyphs.ConvertAll(glyph => glyph.Origin);
        var min = Vector2.Round(origins.Aggregate(Vector2.Min) - new Vector2(0.2f, 0.35f) * Layout.Size);
        var max = Vector2.Round(origins.Aggregate(Vector2.Max) + new Vector2(1.2f, 1.05f) * Layout.Size);
        var inked = UiBox.Between(min, max).Grow(MathF.Ceiling(outline) + 1);
        Box = inked with { Size = Vector2.Min(inked.Size, new Vector2(LongestSide)) };

        using var bitmap = Draw(request.Typeface, outline);
        Texture = new GpuTexture(gl, bitmap);
    }

    public TextLayout Layout { get; }

    /// <summary>Where the texture lies, in the layout's pixels.</summary>
    public UiBox Box { get; }

    /// <summary>None for a text with no letters.</summary>
    public GpuTexture? Texture { get; }

    public void Dispose() => Texture?.Dispose();

    private SKBitmap Draw(Typeface typeface, float outline)
    {
        using var font = new SKFont(typeface.Outlines, Layout.Size);
        (font.Subpixel, font.Hinting, font.Edging) = (true, SKFontHinting.None, SKFontEdging.Antialias);
        SKPoint[] origins =
        [
            .. Layout.Glyphs.Select(glyph => new SKPoint(
                glyph.Origin.X - Box.Min.X,
                Box.Max.Y - glyph.Origin.Y
            )),
        ];
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun([.. Layout.Glyphs.Select(glyph => glyph.Id)], font, origins);
        using var text = builder.Build();

        var bitmap = Pictures.Blank((int)Box.Size.X, (int)Box.Size.Y);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Lime };
        canvas.Clear(SKColors.Black);
        if (outline > 0)
        {
            FillSilhouettes(canvas, font, origins, paint);
            // Set a little low, the outline is its own shadow.
            (paint.IsStroke, paint.StrokeWidth, paint.StrokeJoin) = (true, 2 * outline, SKStrokeJoin.Round);
            canvas.DrawText(text, 0, outline / 4, paint);
        }
        (paint.IsStroke, paint.Color, paint.BlendMode) = (false, SKColors.Red, SKBlendMode.Plus);
        canvas.DrawText(text, 0, 0, paint);
        return bitmap;
    }

    /// <summary>Fills letters holes and all: an outline that nearly closes an "o" would leave a speck in it.</summary>
    private void FillSilhouettes(SKCanvas canvas, SKFont font, SKPoint[] origins, SKPaint paint)
    {
        foreach (var (glyph, origin) in Layout.Glyphs.Zip(origins))
        {
            using var letter = font.GetGlyphPath(glyph.Id) ?? new SKPath();
            letter.Offset(origin);
            using var contours = new SKPathMeasure(letter);
            while (contours.Length > 0)
            {
                using var contour = contours.GetSegment(0, contours.Length, startWithMoveTo: true);
                canvas.DrawPath(contour, paint);
                contours.NextContour();
            }
        }
    }
}
