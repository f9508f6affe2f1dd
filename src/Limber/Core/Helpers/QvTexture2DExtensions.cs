namespace Limber.Core;

/// <summary>For pictures made of pixels; one from a file has none until it is drawn.</summary>
public static class QvTexture2DExtensions
{
    /// <summary>Colours whose squared distance is below this count as the same.</summary>
    private const float SameColor = 1e-10f;

    public static Sprite Duplicate(this Sprite texture) =>
        new((int)texture.Size.X, (int)texture.Size.Y, [.. PixelsOf(texture)]);

    public static void ReplaceColor(this Sprite texture, Color colour, Color replacement)
    {
        foreach (ref var pixel in PixelsOf(texture).AsSpan())
        {
            if (Vector4.DistanceSquared(pixel.ToVector(), colour.ToVector()) < SameColor)
                pixel = replacement;
        }
    }

    private static Color[] PixelsOf(Sprite texture) =>
        texture.Pixels
        ?? throw new ArgumentException($"The pixels of {texture.File} cannot be read.", nameof(texture));
}
