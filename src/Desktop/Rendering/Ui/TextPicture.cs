using Silk.NET.OpenGL;
using SkiaSharp;

namespace Limber.Desktop;

/// <summary>A text drawn into a texture without its colours: red is the letters, green their outline.</summary>
internal sealed class TextPicture : IDisposable
{
    /// <summary>In pixels; every driver takes a texture of this size. What lies beyond it is cut off.</summary>
    private const int LongestSide = 4096;

    public TextPicture(GL gl, TextRequest request)
        : this(gl, Ink.Of(request)) { }

    /// <summary>Takes the ink and frees it.</summary>
    public TextPicture(GL gl, Ink ink)
    {
        (Layout, Box) = (ink.Layout, ink.Box);
        using (ink)
        {
            if (ink is { Bitmap: { } bitmap, Smaller: { } smaller })
                Texture = new GpuTexture(gl, bitmap, smaller);
        }
    }

    public TextLayout Layout { get; }

    /// <summary>Where the texture lies, in the layout's pixels.</summary>
    public UiBox Box { get; }

    /// <summary>None for a text with no letters.</summary>
    public GpuTexture? Texture { get; }

    public void Dispose() => Texture?.Dispose();

    /// <summary>
    /// A text laid out and drawn with its mipmaps, which any thread can make; only its upload needs the driver.
    /// The mipmaps of a long text cost half a millisecond.
    /// </summary>
    internal sealed record Ink(TextLayout Layout, UiBox Box, SKBitmap? Bitmap, Mipmaps? Smaller) : IDisposable
    {
        public void Dispose()
        {
            Bitmap?.Dispose();
            Smaller?.Dispose();
        }

        public static Ink Of(TextRequest request)
        {
            var layout = new TextLayout(request);
            if (layout.Glyphs.Count == 0)
                return new Ink(layout, default, null, null);

            var outline = request.Outline * layout.Size;
            var origins = layout.Glyphs.ConvertAll(glyph => glyph.Origin);
            var min = Vector2.Round(origins.Aggregate(Vector2.Min) - new Vector2(0.2f, 0.35f) * layout.Size);
            var max = Vector2.Round(origins.Aggregate(Vector2.Max) + new Vector2(1.2f, 1.05f) * layout.Size);
            var inked = UiBox.Between(min, max).Grow(MathF.Ceiling(outline) + 1);
            var box = inked with { Size = Vector2.Min(inked.Size, new Vector2(LongestSide)) };
            var bitmap = Draw(layout, box, request.Typeface, outline);
            return new Ink(layout, box, bitmap, new Mipmaps(bitmap));
        }

        private static SKBitmap Draw(TextLayout layout, UiBox box, Typeface typeface, float outline)
        {
            using var font = new SKFont(typeface.Outlines, layout.Size);
            (font.Subpixel, font.Hinting, font.Edging) = (true, SKFontHinting.None, SKFontEdging.Antialias);
            SKPoint[] origins =
            [
                .. layout.Glyphs.Select(glyph => new SKPoint(
                    glyph.Origin.X - box.Min.X,
                    box.Max.Y - glyph.Origin.Y
                )),
            ];
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun([.. layout.Glyphs.Select(glyph => glyph.Id)], font, origins);
            using var text = builder.Build();

            var bitmap = Pictures.Blank((int)box.Size.X, (int)box.Size.Y);
            using var canvas = new SKCanvas(bitmap);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Lime };
            canvas.Clear(SKColors.Black);
            if (outline > 0)
            {
                FillSilhouettes(layout, canvas, font, origins, paint);
                // Set a little low, the outline is its own shadow.
                (paint.IsStroke, paint.StrokeWidth, paint.StrokeJoin) = (
                    true,
                    2 * outline,
                    SKStrokeJoin.Round
                );
                canvas.DrawText(text, 0, outline / 4, paint);
            }
            (paint.IsStroke, paint.Color, paint.BlendMode) = (false, SKColors.Red, SKBlendMode.Plus);
            canvas.DrawText(text, 0, 0, paint);
            return bitmap;
        }

        /// <summary>Fills letters holes and all: an outline that nearly closes an "o" would leave a speck in it.</summary>
        private static void FillSilhouettes(
            TextLayout layout,
            SKCanvas canvas,
            SKFont font,
            SKPoint[] origins,
            SKPaint paint
        )
        {
            foreach (var (glyph, origin) in layout.Glyphs.Zip(origins))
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
}
