/*
 * Gathers bitmaps, which belong to the sheet from Add until Dispose, and draws them into a grid of
 * equal cells that Save writes as a PNG.
 */
using Limber.Desktop;
using SkiaSharp;

namespace Limber.DevTools;

/// <summary>Small pictures in rows, on one sheet.</summary>
public sealed class ContactSheet : IDisposable
{
    private const int Gutter = 4;

    private readonly List<SKBitmap> _pictures = [];

    public void Add(SKBitmap picture) => _pictures.Add(picture);

    /// <param name="most">With more pictures than this, it keeps an even choice from the first to the last.</param>
    public void Save(string pngPath, int columns, int most = int.MaxValue)
    {
        var count = Math.Min(_pictures.Count, most);
        // The first picture sets the size of each cell, so there must be at least one, and the
        // others should match it.
        var (width, height) = (_pictures[0].Width + Gutter, _pictures[0].Height + Gutter);
        // Rounds up: 11 pictures in 5 columns need (11 + 4) / 5 = 3 rows.
        var rows = (count + columns - 1) / columns;
        using var sheet = new SKBitmap(Math.Min(count, columns) * width + Gutter, rows * height + Gutter);
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(new SKColor(0x16, 0x16, 0x2c));
            for (var i = 0; i < count; i++)
            {
                // Spreads the choice over the whole list: 10 of 21 pictures take i * 20 / 9, which
                // is 0, 2, 4, 6, 8, 11 and so on to 20. When all fit, the index is just i.
                // Math.Max avoids dividing by zero for a single picture.
                using var picture = SKImage.FromBitmap(
                    _pictures[i * (_pictures.Count - 1) / Math.Max(count - 1, 1)]
                );
                canvas.DrawImage(
                    picture,
                    i % columns * width + Gutter,
                    i / columns * height + Gutter,
                    SKSamplingOptions.Default
                );
            }
        }
        sheet.SavePng(pngPath);
    }

    public void Dispose() => _pictures.ForEach(picture => picture.Dispose());
}
