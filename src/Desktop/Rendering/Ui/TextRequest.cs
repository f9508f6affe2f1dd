/*
 * Boils a label's text settings down to a value, compared field by field, from which TextLayout
 * and TextPicture work.
 */
namespace Limber.Desktop;

/// <summary>All that decides the shape of a label's text. Lengths are in pixels.</summary>
internal readonly record struct TextRequest(
    string Text,
    float Size,
    Vector2 Room,
    bool Bold,
    Anchor Align,
    bool Wrap,
    bool Shrink,
    float Outline
)
{
    public Typeface Typeface => Bold ? Typeface.Bold : Typeface.Plain;

    /// <summary>
    /// Size snaps to quarter pixels, so 17.3 becomes 17.25; the outline stays unscaled, as
    /// TextLayout multiplies it by the size.
    /// </summary>
    public static TextRequest For(Label label, float pixelsPerUnit) =>
        new(
            label.Text,
            MathF.Round(label.Size * pixelsPerUnit * 4) / 4,
            Vector2.Round(label.Rect.Bounds.Size * pixelsPerUnit),
            label.Bold,
            label.Align,
            label.Wrap,
            label.Shrink,
            label.Outline
        );
}
