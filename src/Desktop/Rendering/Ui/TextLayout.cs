using System.Text.RegularExpressions;

namespace Limber.Desktop;

/// <summary>A text broken into lines and fitted to its room. Places are in pixels from the room's lower left corner.</summary>
internal sealed partial class TextLayout
{
    // In ems.
    private const float LineHeight = 1.24f;
    private const float SpriteWidth = 1.25f;

    /// <summary>In pixels. A text that does not fit at this size is left to overflow.</summary>
    private const float SmallestSize = 6;

    private readonly TextRequest _request;

    public TextLayout(TextRequest request)
    {
        _request = request;
        var marks = Shape(request);
        Size = request.Size;
        var lines = Break(marks);
        while (request.Shrink && Size > SmallestSize && !Fits(lines))
        {
            Size *= 0.97f;
            lines = Break(marks);
        }
        Place(lines);
    }

    /// <summary>The font's size after any shrinking.</summary>
    public float Size { get; }

    public List<(ushort Id, Vector2 Origin)> Glyphs { get; } = [];
    public List<(int Number, UiBox Box)> Sprites { get; } = [];

    /// <summary>The place on the baseline before each character that starts a mark, and after each line.</summary>
    private List<(int Index, Vector2 Place)> Stops { get; } = [];

    private UiBox Room => new UiBox(Vector2.Zero, _request.Room).Grow(-_request.Outline * Size);

    [GeneratedRegex(@"<sprite=([0-9]{1,3})>|\n|(?:(?!<sprite=[0-9]{1,3}>).)+")]
    private static partial Regex Runs { get; }

    /// <summary>The caret that stands before a character, or at the end.</summary>
    public UiBox CaretAt(int index)
    {
        var stop = 0;
        while (stop < Stops.Count - 1 && Stops[stop].Index < index)
            stop++;
        return UiBox.Around(
            MiddleAbove(Stops[stop].Place),
            new Vector2(Math.Max(Size / 12, 1), Size * 1.15f)
        );
    }

    private static List<Mark> Shape(TextRequest request)
    {
        var marks = new List<Mark>();
        foreach (Match run in Runs.Matches(request.Text))
        {
            if (run.Groups[1].Success)
            {
                marks.Add(new Mark(run.Index, '<', SpriteWidth, Sprite: int.Parse(run.Groups[1].Value)));
                continue;
            }
            // Outlined letters stand a little apart, or their outlines would run together.
            foreach (var (id, index, advance) in request.Typeface.Shape(run.Value))
                marks.Add(new Mark(run.Index + index, run.Value[index], advance + request.Outline / 6, id));
        }
        return marks;
    }

    private static float WidthOf(List<Mark> line) => line.Sum(mark => mark.Advance);

    private float HeightOf(int lines) => ((lines - 1) * LineHeight + 1) * Size;

    private Vector2 MiddleAbove(Vector2 baseline) => baseline + new Vector2(0, Typeface.CapHeight * Size / 2);

    private bool Fits(List<List<Mark>> lines) =>
        HeightOf(lines.Count) <= Room.Size.Y && lines.Max(WidthOf) * Size <= Room.Size.X;

    private List<List<Mark>> Break(List<Mark> marks)
    {
        List<List<Mark>> lines =
        [
            [],
        ];
        foreach (var mark in marks)
        {
            if (mark.Letter == '\n')
            {
                lines.Add([]);
                continue;
            }
            var line = lines[^1];
            line.Add(mark);
            var overflows = _request.Wrap && WidthOf(line) * Size > Room.Size.X;
            if (overflows && BreakIn(line) is > 0 and var at)
            {
                // A space gives way to the break; a slash ends its line.
                lines[^1] = line[..(line[at].Letter == ' ' ? at : at + 1)];
                lines.Add(line[(at + 1)..]);
            }
        }
        return lines;
    }

    /// <summary>At the last space of a line that is too long; with none, after its last slash, as in an address.</summary>
    private static int BreakIn(List<Mark> line)
    {
        var space = line.FindLastIndex(each => each.Letter == ' ');
        return space > 0 ? space : line.FindLastIndex(each => each.Letter is '/' or '\\');
    }

    private void Place(List<List<Mark>> lines)
    {
        var align = _request.Align.Point();
        var block = Room.Align(Room.Size with { Y = HeightOf(lines.Count) }, align);
        // Capitals, not the whole line with its descenders, are what should look centred.
        var baseline = block.Max.Y - (1 + Typeface.CapHeight) / 2 * Size;
        foreach (var line in lines)
        {
            var left = block.Min.X + (block.Size.X - WidthOf(line) * Size) * align.X;
            var pen = new Vector2(left, MathF.Round(baseline));
            foreach (var mark in line)
            {
                var advance = new Vector2(mark.Advance * Size, 0);
                Stops.Add((mark.Index, pen));
                if (mark.Sprite is { } number)
                    Sprites.Add(
                        (number, UiBox.Around(MiddleAbove(pen + advance / 2), new Vector2(advance.X)))
                    );
                else
                    Glyphs.Add((mark.Glyph, pen));
                pen += advance;
            }
            Stops.Add((line is [.., var last] ? last.Index : -1, pen));
            baseline -= LineHeight * Size;
        }
    }

    /// <summary>A glyph or an inline picture, with its width in ems.</summary>
    private readonly record struct Mark(
        int Index,
        char Letter,
        float Advance,
        ushort Glyph = 0,
        int? Sprite = null
    );
}
