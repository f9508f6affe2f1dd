/*
 * Turns images into quads for a shared UiBatch: a sprite becomes one textured quad, an image
 * without one a plain or rounded shape built up from lip, face and gloss. These are added back to
 * front, so that later ones cover earlier ones. The brush is state of the batch, so each path
 * selects it before adding its quads. AddFilled then cuts the quads of a part-filled image down to
 * the filled share.
 */
namespace Limber.Desktop;

internal sealed class ImagePainter(UiBatch batch, TextureCache textures)
{
    /// <summary>What a lip is darkened towards; black would make it muddy.</summary>
    private static readonly Color Shadow = Color.FromBytes(0x23, 0x23, 0x4a);

    public void Draw(Image image)
    {
        if (image.FillAmount <= 0)
            return;
        if (image.Sprite is { } sprite)
        {
            var bounds = image.Rect.Bounds;
            var box = image.KeepAspect ? Fit(sprite, bounds) : bounds;
            AddFilled(image, box, Prepare(sprite, image.Rect.ToScreen, box, image.Rect.Tint(image.Color)));
        }
        else
            DrawShape(image);
    }

    /// <summary>
    /// Ignores fill, and keeps the sprite's proportions whatever the shape of the room.
    /// </summary>
    public void Draw(Sprite sprite, in Matrix3x2 toScreen, UiBox room, Color color) =>
        batch.Add(Prepare(sprite, toScreen, Fit(sprite, room), color));

    /// <summary>
    /// The smaller ratio wins, so the whole sprite fits: one of 100 by 50 in a room of 200 by 200
    /// has ratios 2 and 4, and comes out 200 by 100, centred.
    /// </summary>
    private static UiBox Fit(Sprite sprite, UiBox room)
    {
        var fit = room.Size / sprite.Size;
        return UiBox.Around(room.Center, sprite.Size * Math.Min(fit.X, fit.Y));
    }

    /// <summary>The part of a box that a horizontal or vertical fill covers, though no less than <paramref name="least"/> of it.</summary>
    private static UiBox Filled(Image image, UiBox box, float least = 0)
    {
        var length = Vector2.Max(box.Size * image.FillAmount, Vector2.Min(box.Size, new Vector2(least)));
        return image.Fill switch
        {
            FillDirection.Horizontal => box with { Size = box.Size with { X = length.X } },
            FillDirection.Vertical => box with { Size = box.Size with { Y = length.Y } },
            _ => box,
        };
    }

    /// <summary>
    /// Leaves the sprite's texture selected in the batch, so the quad must be added before another
    /// brush is used.
    /// </summary>
    private UiQuad Prepare(Sprite sprite, in Matrix3x2 toScreen, UiBox box, Color color)
    {
        // Asking for a larger texture frees the one that waiting quads may use.
        batch.Flush();
        var pixels = box.Size * UiQuad.ScaleOf(toScreen);
        batch.Use(UiBrush.Picture, textures.Get(sprite, Math.Max(pixels.X, pixels.Y)));
        return UiQuad.Textured(toScreen, box, color);
    }

    private void DrawShape(Image image)
    {
        var (rect, bounds) = (image.Rect, image.Rect.Bounds);
        var color = rect.Tint(image.Color * image.Paint);
        if (image is { Radius: 0, Border: 0, Gloss: 0, Lip: 0 })
        {
            batch.Use(UiBrush.Plain);
            AddFilled(image, bounds, UiQuad.Textured(rect.ToScreen, bounds, color));
            return;
        }

        // A part-filled bar keeps its round end.
        var radius = Math.Min(image.Radius, Math.Min(bounds.Size.X, bounds.Size.Y) / 2);
        // A horizontal bar of 200 by 20 with radius 10, filled to 0.05, would be 10 long, too
        // short for its round ends. It is shaped 20 long here, and AddFilled cuts off the excess.
        var box = Filled(image, bounds, least: 2 * radius);
        batch.Use(UiBrush.Shape);
        // Sinking uses up the lip: a Lip of 6 and a Sink of 4 leave 2, and none is drawn once Sink
        // reaches Lip.
        if (image.Lip > rect.Sink)
            AddLip(rect, box, radius, image.Lip - rect.Sink, color);

        var face = UiQuad.Rounded(rect.ToScreen, box, radius, color, color);
        if (image.Border > 0)
            face = face.WithBorder(image.Border, rect.Tint(image.BorderColor));
        AddFilled(image, bounds, face);
        if (image.Gloss > 0)
            AddGloss(image, box, radius);
    }

    private void AddLip(UiRect rect, UiBox face, float radius, float depth, Color faceColor)
    {
        // The lip takes the face's alpha, so that both fade together.
        var color = Color.Lerp(faceColor, Shadow, 0.3f).WithAlpha(faceColor.A);
        var box = face with { Min = face.Min - new Vector2(0, depth) };
        var lip = UiQuad.Rounded(rect.ToScreen, box, radius, color, color);
        // The face hides all of it but the bottom.
        batch.Add(lip, UiBox.Between(lip.Box.Min, new Vector2(lip.Box.Max.X, face.Min.Y + radius)));
    }

    private void AddGloss(Image image, UiBox face, float radius)
    {
        // Grows with the face up to 6 units, reached at a height of 75. The border's width comes
        // on top, which keeps the shine off it.
        var inset = Math.Min(face.Size.Y * 0.08f, 6) + image.Border;
        var box = face.Inset(new Insets(inset + radius / 10, inset + radius / 10, inset, face.Size.Y / 2));
        var shine = Color.White.WithAlpha(image.Gloss * image.Color.A);
        var faint = shine.WithAlpha(shine.A * 0.35f);
        if (!box.IsEmpty)
            AddFilled(
                image,
                image.Rect.Bounds,
                UiQuad.Rounded(image.Rect.ToScreen, box, radius, shine, faint)
            );
    }

    private void AddFilled(Image image, UiBox whole, in UiQuad quad)
    {
        if (image.FillAmount >= 1)
            batch.Add(quad);
        else if (image.Fill == FillDirection.Radial)
            batch.AddSlice(quad, image.FillAmount);
        else
            batch.Add(quad, Filled(image, whole).Grow(1));
    }
}
