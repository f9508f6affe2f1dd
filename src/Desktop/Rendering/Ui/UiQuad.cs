namespace Limber.Desktop;

/// <summary>How to paint a box of a widget's own space.</summary>
/// <param name="Points">What the shader is told at the corners of <paramref name="Box"/>.</param>
/// <param name="Shape">In pixels: half the width, half the height, corner radius and border (-1 for none).</param>
internal readonly record struct UiQuad(
    Matrix3x2 ToScreen,
    UiBox Box,
    UiBox Points,
    Color Top,
    Color Bottom,
    Color Edge = default,
    Vector4 Shape = default
)
{
    /// <summary>A texture's top row is at v = 0.</summary>
    private static readonly UiBox WholeTexture = new(new Vector2(0, 1), new Vector2(1, -1));

    public static UiQuad Textured(in Matrix3x2 toScreen, UiBox box, Color color, Color edge = default) =>
        new(toScreen, box, WholeTexture, color, color, edge);

    /// <summary>A rounded rectangle, with a pixel to spare all round for its soft edge.</summary>
    public static UiQuad Rounded(in Matrix3x2 toScreen, UiBox box, float radius, Color top, Color bottom)
    {
        var scale = ScaleOf(toScreen);
        var size = box.Size * scale;
        var corner = Math.Min(radius * Math.Min(scale.X, scale.Y), Math.Min(size.X, size.Y) / 2);
        var padded = size + new Vector2(2);
        return new UiQuad(
            toScreen,
            UiBox.Around(box.Center, padded / scale),
            UiBox.Around(Vector2.Zero, padded),
            top,
            bottom,
            Shape: new Vector4(size / 2, corner, -1)
        );
    }

    /// <summary>Pixels to a unit, along each of a widget's own axes.</summary>
    public static Vector2 ScaleOf(in Matrix3x2 toScreen) =>
        new(float.Hypot(toScreen.M11, toScreen.M12), float.Hypot(toScreen.M21, toScreen.M22));

    public UiQuad WithBorder(float width, Color color) =>
        this with
        {
            Edge = color,
            Shape = Shape with { W = width * ScaleOf(ToScreen).X },
        };

    public Vertex At(Vector2 place)
    {
        var share = (place - Box.Min) / Box.Size;
        return new Vertex(
            Vector2.Transform(place, ToScreen),
            Points.Min + Points.Size * share,
            Vector4.Lerp(Bottom.Premultiplied(), Top.Premultiplied(), share.Y),
            Edge.Premultiplied(),
            Shape
        );
    }

    public readonly record struct Vertex(
        Vector2 Position,
        Vector2 Point,
        Vector4 Color,
        Vector4 Edge,
        Vector4 Shape
    );
}
