using System.Buffers.Binary;
using System.Globalization;
using System.Xml;

namespace Limber.Engine;

/// <summary>A picture, for sprites, widgets and textures alike. Only its size is read until it is drawn.</summary>
[FromFile(".svg", ".png", ".webp")]
public sealed class Sprite : Asset
{
    /// <summary>
    /// In pixels. A picture of pixels is drawn at its own size, so a header that claims more would have the game take
    /// gigabytes for it. The game's own are at most 360 a side, and a vector picture is drawn at 2048 at most.
    /// </summary>
    public const int MostSide = 4096;

    public Sprite(ContentFile file)
    {
        File = file;
        Size = file.Extension switch
        {
            ".svg" => ReadSvgSize(file.FullPath),
            ".webp" => ReadWebpSize(file.FullPath),
            _ => ReadPngSize(file.FullPath),
        };
        if (!(Size.X > 0 && Size.Y > 0))
            throw new InvalidDataException("expected a picture with a width and a height");
        if (!IsVector && MathF.Max(Size.X, Size.Y) > MostSide)
            throw new InvalidDataException(
                $"expected a picture of at most {MostSide} pixels a side, found one of {Size.X}x{Size.Y}"
            );
    }

    /// <param name="pixels">Row by row from the top left.</param>
    public Sprite(int width, int height, Color[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        Size = new Vector2(width, height);
        Pixels = pixels;
    }

    /// <summary>In its own pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>Its size when the longer side is 1.</summary>
    public Vector2 Proportions => Size / MathF.Max(Size.X, Size.Y);

    /// <summary>None for a picture made of <see cref="Pixels"/>.</summary>
    public ContentFile? File { get; }

    /// <summary>None for a picture from a <see cref="File"/>.</summary>
    public Color[]? Pixels { get; }

    public bool IsVector => File?.Extension == ".svg";

    private static Vector2 ReadSvgSize(string path)
    {
        try
        {
            // Given a path, the reader would take it for an address, and "%41" in a folder's name for an "A".
            using var file = System.IO.File.OpenRead(path);
            using var svg = XmlReader.Create(file, new() { DtdProcessing = DtdProcessing.Ignore });
            svg.MoveToContent();
            return (Numbers(svg["width"]), Numbers(svg["height"]), Numbers(svg["viewBox"])) switch
            {
                ([> 0 and var width], [> 0 and var height], _) => new Vector2(width, height),
                (_, _, [_, _, var width, var height]) => new Vector2(width, height),
                _ => throw new InvalidDataException("expected an <svg> with a viewBox"),
            };
        }
        catch (XmlException fault)
        {
            throw new InvalidDataException(fault.Message);
        }

        static float[] Numbers(string? text) =>
            [
                .. (text ?? "")
                    .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                    .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var n) ? n : 0),
            ];
    }

    private static Vector2 ReadPngSize(string path)
    {
        var header = ReadHeader(path, 24);
        if (!header[1..].StartsWith("PNG"u8))
            throw new InvalidDataException("expected a PNG picture");
        return new Vector2(
            BinaryPrimitives.ReadInt32BigEndian(header[16..]),
            BinaryPrimitives.ReadInt32BigEndian(header[20..])
        );
    }

    private static Vector2 ReadWebpSize(string path)
    {
        const int SizeBits = 0x3fff;
        var header = ReadHeader(path, 30);
        if (!header[8..].StartsWith("WEBPVP8 "u8))
            throw new InvalidDataException("expected a plain lossy WebP picture");
        return new Vector2(
            BinaryPrimitives.ReadUInt16LittleEndian(header[26..]) & SizeBits,
            BinaryPrimitives.ReadUInt16LittleEndian(header[28..]) & SizeBits
        );
    }

    private static ReadOnlySpan<byte> ReadHeader(string path, int length)
    {
        using var stream = System.IO.File.OpenRead(path);
        var header = new byte[length];
        stream.ReadExactly(header);
        return header;
    }
}
