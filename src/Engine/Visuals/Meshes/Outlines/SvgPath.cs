/*
 * Splits the data into a queue of words, then runs one command at a time, each taking its own
 * numbers off the front. All commands share the pen and the last loop, to which every line,
 * flattened curve and arc adds its points. Points come out absolute and in the data's own axes. A
 * loop is closed by implication, so its start is not added again at the end.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Limber.Engine;

/// <summary>Reads SVG path data into loops of points, with its curves flattened.</summary>
internal sealed partial class SvgPath
{
    /// <summary>The most that a flattened curve turns at one point, in radians.</summary>
    private const float CurveStep = 0.32f;

    private readonly Queue<string> _words;
    private readonly List<List<Vector2>> _loops = [];
    private Vector2 _pen;

    /// <summary>The control point that a smooth curve after the last one would start with.</summary>
    private Vector2? _mirrored;

    /// <summary>
    /// Numbers may touch: "10-5.5.5" gives 10, -5.5 and .5. Spaces and commas vanish, and anything
    /// else is a word of one character.
    /// </summary>
    private SvgPath(string data) => _words = new(Word.Matches(data).Select(match => match.Value));

    [GeneratedRegex(@"[-+]?(\d+\.?\d*|\.\d+)([eE][-+]?\d+)?|[^\s,]")]
    private static partial Regex Word { get; }

    /// <exception cref="InvalidDataException">The data is not a path.</exception>
    public static List<List<Vector2>> Read(string data)
    {
        var path = new SvgPath(data);
        var command = ' ';
        while (path._words.TryPeek(out var word))
        {
            // Only a letter is taken here; a number stays queued as the first operand of the
            // command still in force.
            if (char.IsLetter(word[0]))
                command = path._words.Dequeue()[0];
            // From here on there is a last loop, which LineTo and Z rely on.
            if (path._loops is [] && command is not ('M' or 'm'))
                throw new InvalidDataException("expected a path that starts with M");
            // Takes one set of operands. Z takes none, so it is blanked below: a number after it
            // then throws instead of repeating Z for ever.
            path.Follow(command);

            // More numbers repeat the command, but those after a move draw lines.
            command = command switch
            {
                'M' => 'L',
                'm' => 'l',
                'Z' or 'z' => ' ',
                _ => command,
            };
        }
        return path._loops;
    }

    private void Follow(char command)
    {
        // Fixed before the pen moves, so all the points of a relative curve count from where it
        // began.
        var origin = char.IsLower(command) ? _pen : Vector2.Zero;
        var smooth = _mirrored ?? _pen;
        // Only CurveThrough sets this again, so after a line, a move or an arc a smooth curve
        // starts with the pen itself.
        _mirrored = null;
        switch (char.ToUpperInvariant(command))
        {
            case 'M':
                _loops.Add([_pen = Point()]);
                break;
            case 'L':
                LineTo(Point());
                break;
            case 'H':
                LineTo(_pen with { X = origin.X + Number() });
                break;
            case 'V':
                LineTo(_pen with { Y = origin.Y + Number() });
                break;
            case 'C':
                // C# evaluates arguments from left to right, which keeps the numbers in the order
                // they were written.
                CurveThrough(_pen, Point(), Point(), Point());
                break;
            case 'S':
                CurveThrough(_pen, smooth, Point(), Point());
                break;
            case 'Q':
                CurveThrough(_pen, Point(), Point());
                break;
            case 'T':
                CurveThrough(_pen, smooth, Point());
                break;
            case 'A':
                ArcTo(new Vector2(Number(), Number()), Number(), Number() != 0, Number() != 0, Point());
                break;
            case 'Z':
                // Adds no point, but a relative command that follows counts from the loop's start.
                _pen = _loops[^1][0];
                break;
            default:
                throw new InvalidDataException($"expected one of MLHVCSQTAZ in the path, not '{command}'");
        }

        Vector2 Point() => origin + new Vector2(Number(), Number());
    }

    private float Number() =>
        _words.TryDequeue(out var word) && float.TryParse(word, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new InvalidDataException($"expected a number in the path, not '{word ?? "its end"}'");

    private void LineTo(Vector2 point) => _loops[^1].Add(_pen = point);

    private void CurveThrough(params Vector2[] controls)
    {
        // A Bézier curve turns no more than its control polygon does. A right angle, 1.57, gives 4
        // + 2 = 6 steps; a straight one gives 2.
        var bend = Corner.AllOf(controls, closed: false).Sum(corner => MathF.Abs(corner.Turn));
        var steps = (int)(bend / CurveStep) + 2;
        // Starts at 1 because the pen's point is already in the loop.
        for (var step = 1f; step <= steps; step++)
            LineTo(Bezier(controls, step / steps));
        _mirrored = 2 * controls[^1] - controls[^2];

        // De Casteljau's construction, for any number of controls: blends the curve without its
        // last control and the one without its first.
        static Vector2 Bezier(ReadOnlySpan<Vector2> points, float t) =>
            points is [var only] ? only : Vector2.Lerp(Bezier(points[..^1], t), Bezier(points[1..], t), t);
    }

    /// <summary>Worked out in the space where the ellipse is a unit circle.</summary>
    private void ArcTo(Vector2 radii, float tilt, bool isLarge, bool isPositive, Vector2 end)
    {
        var toPath =
            Matrix3x2.CreateScale(Vector2.Abs(radii))
            * Matrix3x2.CreateRotation(float.DegreesToRadians(tilt));
        // A radius of 0 leaves a matrix with no inverse, and the arc becomes a straight line.
        if (end != _pen && Matrix3x2.Invert(toPath, out var toCircle))
        {
            var (from, to) = (Vector2.Transform(_pen, toCircle), Vector2.Transform(end, toCircle));
            var halfChord = Vector2.Distance(from, to) / 2;
            // A chord longer than the diameter grows the circle until it just fits, as a half
            // turn. This also keeps Asin's argument within 1.
            var radius = MathF.Max(1, halfChord);
            var sweep = 2 * MathF.Asin(halfChord / radius);
            sweep = (isLarge ? MathF.Tau - sweep : sweep) * (isPositive ? 1 : -1);
            // The centre lies halfChord / tan(sweep / 2) from the chord's middle, and the sweep's
            // sign and size pick the side. From (1, 0) to (0, 1) by a quarter turn: (0.5, 0.5) +
            // (-1, -1) / 2 = (0, 0).
            var centre = (from + to) / 2 + (to - from).Perpendicular() / (2 * MathF.Tan(sweep / 2));
            var start = MathF.Atan2(from.Y - centre.Y, from.X - centre.X);
            var arc = Polygons.Arc(radius, start, sweep, (int)(MathF.Abs(sweep) / CurveStep) + 1);
            // The pen is already at the first point, and the last is added below as given, free of
            // rounding error.
            foreach (var point in arc.Skip(1).SkipLast(1))
                LineTo(Vector2.Transform(centre + point, toPath));
        }
        LineTo(end);
    }
}
