/*
 * Rasterise sizes a blank bitmap, then fills it from the sprite's own pixels, its vector drawing
 * or its decoded file, whichever applies first. The caller owns the bitmap it gets. SavePng goes
 * the other way and encodes a bitmap to disk.
 */
using SkiaSharp;

namespace Limber.Desktop;

/// <summary>Turns sprites into premultiplied RGBA pixels.</summary>
public static class Pictures
{
    public static SKBitmap Blank(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    /// <summary>A vector picture gets a longer side of that many pixels; any other keeps its own size.</summary>
    /// <exception cref="ContentException">Its file cannot be drawn.</exception>
    public static SKBitmap Rasterise(Sprite sprite, int longerSide)
    {
        // Keeps at least one pixel each way: proportions of (1, 0.001) at 256 would give a height
        // of 0.256, which rounds to zero.
        var size = Vector2.Max(Vector2.One, sprite.IsVector ? sprite.Proportions * longerSide : sprite.Size);
        var bitmap = Blank((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
        try
        {
            if (sprite.Pixels is { } pixels)
                bitmap.Pixels = [.. pixels.Select(ToSkia)];
            else if (sprite.IsVector)
                Draw(SvgPictures.Of(sprite), bitmap);
            else
                Decode(sprite.File!.FullPath, bitmap);
            return bitmap;
        }
        catch (Exception failure) when (sprite.File is { } file)
        {
            // No caller receives the bitmap once this throws, so it is freed here. A sprite
            // without a file lets its failure through unwrapped.
            bitmap.Dispose();
            throw new ContentException($"{file.Path}: {failure.Message}");
        }
    }

    public static SKColor ToSkia(this Color color) =>
        (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    public static void SavePng(this SKBitmap bitmap, string path)
    {
        // Made full first, as a bare file name has no folder part to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        File.WriteAllBytes(path, png.AsSpan());
    }

    /// <summary>Stretches the picture over the whole bitmap.</summary>
    public static void Draw(SKPicture picture, SKBitmap bitmap)
    {
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(bitmap.Width / picture.CullRect.Width, bitmap.Height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    private static void Decode(string path, SKBitmap bitmap)
    {
        using var codec = SKCodec.Create(path);
        // The codec is null for a file it cannot recognise, and null differs from Success too; a
        // picture cut short is also refused.
        if (codec?.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            throw new InvalidDataException("expected a whole picture");
    }
}
