using HarfBuzzSharp;
using SkiaSharp;

namespace Limber.Desktop;

/// <summary>One weight of the game's font. Its measures are in ems: shares of the font's size.</summary>
internal sealed class Typeface
{
    public const float CapHeight = 0.727f;

    private static readonly Lazy<Typeface> BoldFace = new(() => new("Inter-Bold.ttf"));
    private static readonly Lazy<Typeface> PlainFace = new(() => new("Inter-Medium.ttf"));

    private readonly Font _shaper;
    private readonly float _unitsPerEm;

    private Typeface(string fileName)
    {
        // The shaper reads from this memory for as long as the typeface keeps it.
        Data = SKData.CreateCopy(FontPack.Read(fileName));
        Outlines = SKTypeface.FromData(Data);
        using var blob = new Blob(Data.Data, (int)Data.Size, MemoryMode.ReadOnly);
        using var face = new Face(blob, 0);
        _shaper = new Font(face);
        _unitsPerEm = face.UnitsPerEm;
    }

    public static Typeface Bold => BoldFace.Value;
    public static Typeface Plain => PlainFace.Value;

    public SKTypeface Outlines { get; }

    private SKData Data { get; }

    /// <summary>The glyphs of a text, kerned, each with the index of the character that it starts at.</summary>
    public (ushort Id, int Index, float Advance)[] Shape(string text)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        _shaper.Shape(buffer);
        return
        [
            .. buffer.GlyphInfos.Zip(
                buffer.GlyphPositions,
                (glyph, place) => ((ushort)glyph.Codepoint, (int)glyph.Cluster, place.XAdvance / _unitsPerEm)
            ),
        ];
    }
}
