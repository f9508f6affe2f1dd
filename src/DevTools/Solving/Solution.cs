/*
 * Reads a map's solution from a text file into the steps that SolutionPlayer plays. Parse cuts
 * each line at '#', splits the rest at semicolons and has ParseStep turn each piece into an
 * optional limb and its moves. ParseMove and ParseCondition take words from one shared queue, each
 * as many as its move needs, so the order of their Dequeue calls is the grammar. Bad or missing
 * words throw, and ParseStep rewords that as a PlayException with the line number.
 */
using System.Globalization;
using Limber.Desktop;

namespace Limber.DevTools;

/// <summary>The drags and waits that win a map. <c>docs/levels.md</c> explains how they are written.</summary>
public sealed record Solution(string Map, IReadOnlyList<Solution.Step> Steps)
{
    /// <summary>
    /// With no checkout found, the path is relative to the current directory.
    /// </summary>
    public static string Folder => Path.Combine(ContentFolder.FindCheckout() ?? ".", "tests", "solutions");

    public static bool Exists(string map) => File.Exists(PathFor(map));

    public static Solution For(string map) =>
        Exists(map)
            ? Parse(map, File.ReadAllText(PathFor(map)))
            : throw new PlayException($"there is no solution at {PathFor(map)}");

    /// <summary>
    /// Lines are numbered from 1 before empty ones drop out, so the numbers match the file. Steps
    /// that share a line share its number.
    /// </summary>
    public static Solution Parse(string map, string text) =>
        new(
            map,
            [
                .. text.Split('\n')
                    .SelectMany(
                        (line, index) =>
                            StepsOn(line.Split('#')[0]).Select(step => ParseStep(step, index + 1))
                    ),
            ]
        );

    private static string PathFor(string map) => Path.Combine(Folder, $"{map}.txt");

    /// <summary>
    /// Trimming also takes off the '\r' of Windows line ends, and dropping empty pieces means that
    /// ParseStep gets at least one word.
    /// </summary>
    private static string[] StepsOn(string line) =>
        line.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    private static Step ParseStep(string text, int line)
    {
        var words = new Queue<string>(text.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        // Only looks at the first word: "wait 2" has no limb, and "wait" must stay in the queue
        // for ParseMove.
        var limb = words.Peek() is "wait" or "until" ? null : words.Dequeue();
        var moves = new List<Move>();
        try
        {
            while (words.Count > 0)
                moves.Add(ParseMove(words));
        }
        catch (Exception bad) when (bad is FormatException or InvalidOperationException)
        {
            throw new PlayException($"line {line}: expected points, 'wait', 'until' or 'fling' in '{text}'");
        }
        return new Step(line, text, limb, moves);
    }

    private static Move ParseMove(Queue<string> words) =>
        words.Dequeue() switch
        {
            "wait" => new Pause(Number(words.Dequeue())),
            "until" => ParseCondition(words.Dequeue(), words),
            "fling" => new Fling(),
            ['@', .. var target] when target.Split('+') is [var name, var offset] => new GoTo(
                name,
                Point(offset)
            ),
            ['@', .. var name] => new GoTo(name, Vector2.Zero),
            var point => new GoTo(Anchor: null, Point(point)),
        };

    private static Until ParseCondition(string name, Queue<string> words)
    {
        var what = words.Dequeue();
        // The node is null when nothing has that name, so "gone" holds on null and "there" on
        // anything else.
        if (what is "there" or "gone")
            return new Until(name, node => node is null == (what == "gone"));

        Func<Node, float> measure = what switch
        {
            "x" => node => node.Position.X,
            "y" => node => node.Position.Y,
            "turn" => node => Angles.Of(node.Right.XY()),
            _ => throw new FormatException(),
        };
        var side = words.Dequeue() switch
        {
            ">" => 1,
            "<" => -1,
            _ => throw new FormatException(),
        };
        var limit = Number(words.Dequeue());
        // The side folds both comparisons into one: for "x < 2" at 1.5, (1.5 - 2) * -1 = 0.5,
        // which holds. Exactly at the limit it does not hold, nor while the node is missing.
        return new Until(name, node => node is not null && (measure(node) - limit) * side > 0, IsMove: true);
    }

    private static Vector2 Point(string text) =>
        text.Split(',') is [var x, var y] ? new Vector2(Number(x), Number(y)) : throw new FormatException();

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>One drag, or with no limb a wait.</summary>
    public sealed record Step(int Line, string Text, string? Limb, IReadOnlyList<Move> Moves);

    /// <summary>
    /// A new kind of move needs a case in ParseMove and one in SolutionPlayer.Take, whose switch
    /// passes over kinds that it doesn't list.
    /// </summary>
    public abstract record Move;

    /// <param name="Anchor">The object that the point is measured from; none for a fixed place.</param>
    public sealed record GoTo(string? Anchor, Vector2 Point) : Move;

    public sealed record Pause(float Seconds) : Move;

    /// <param name="IsMove">It waits for the thing to move so far, rather than to come or to go.</param>
    public sealed record Until(string Name, Func<Node?, bool> Holds, bool IsMove = false) : Move;

    /// <summary>
    /// Counts only as the last move of a step with a limb, where SolutionPlayer looks for it as it
    /// lets go.
    /// </summary>
    public sealed record Fling : Move;
}
