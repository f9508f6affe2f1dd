/*
 * Draws the pointer hand from two SVG paths onto a canvas that the caller has moved to the
 * fingertip. Everything goes into one layer, which is blended at the given opacity when it is
 * restored. A pressed hand is smaller and has a ring round its tip.
 */
using SkiaSharp;

namespace Limber.DevTools;

/// <summary>The player's hand in a tutorial: orange, so that it is not taken for one of the body's white gloves.</summary>
public static class PointingHand
{
    private const string Outline =
        "M-7 4a7 7 0 0 1 14 0v19a6.5 6.5 0 0 1 13 3a6.5 6.5 0 0 1 13 4a6 6 0 0 1 12 4v16q0 12-7 20H2"
        + "Q-8 62-21 44c-5-8 4-14 10-7l4 5z";

    private const string Creases = "M7 23v12M20 26v10M33 30v8";

    private static readonly SKColor Skin = new(0xff, 0x8a, 0x2b);
    private static readonly SKColor Ink = new(0x23, 0x23, 0x4a);

    /// <summary>With the fingertip at the canvas's origin.</summary>
    public static void Draw(SKCanvas canvas, bool isDown, float opacity)
    {
        // Only the alpha of this paint counts. Fading the layer as a whole keeps the overlapping
        // strokes from showing through one another.
        using var veil = new SKPaint { ColorF = new SKColorF(0, 0, 0, opacity) };
        canvas.SaveLayer(veil);
        using var fill = new SKPaint { IsAntialias = true, Color = Skin };
        using var pen = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 5,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = Skin,
        };
        // Drawn before the canvas is turned and scaled, so the ring keeps its radius of 25.
        if (isDown)
            canvas.DrawCircle(0, 0, 25, pen);

        canvas.RotateDegrees(-20);
        canvas.Scale(isDown ? 0.66f : 0.78f);
        using var hand = SKPath.ParseSvgPathData(Outline);
        using var creases = SKPath.ParseSvgPathData(Creases);
        (pen.Color, pen.StrokeWidth) = (SKColors.White, 10);
        // The order makes the rim: white reaches 5 units beyond the outline, the fill covers its
        // inner half, and the ink covers 1.75 of the rest.
        canvas.DrawPath(hand, pen);
        canvas.DrawPath(hand, fill);
        (pen.Color, pen.StrokeWidth) = (Ink, 3.5f);
        canvas.DrawPath(hand, pen);
        canvas.DrawPath(creases, pen);
        canvas.Restore();
    }
}
