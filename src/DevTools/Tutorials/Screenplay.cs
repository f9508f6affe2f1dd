/*
 * Reads films.txt, in which each line describes one film, and turns the line of a given name into
 * a Screenplay. For finds the line and Parse matches it against Format, then cuts the map's
 * solution into the steps before the film and those in it. A line may give its own moves in place
 * of the solution's. What does not fit is reported as a PlayException.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Limber.Desktop;

namespace Limber.DevTools;

/// <summary>What a tutorial shows.</summary>
/// <param name="Approach">The steps that are played before the camera rolls.</param>
/// <param name="Cast">Objects to keep in the picture.</param>
/// <param name="EndsInALoss">The film shows what not to do: its moves lose the level.</param>
public sealed partial record Screenplay(Solution Approach, Solution Action, string[] Cast, bool EndsInALoss)
{
    private const string Lost = "; lost";

    public static IEnumerable<string> Names => Lines.Select(NameIn);

    /// <summary>
    /// Read from the file again at each use. What follows a # is dropped, as are lines left blank.
    /// </summary>
    private static IEnumerable<string> Lines =>
        File.ReadLines(ListPath).Select(line => line.Split('#')[0].Trim()).Where(line => line != "");

    private static string ListPath =>
        Path.Combine(ContentFolder.FindCheckout() ?? ".", "src", "DevTools", "Tutorials", "films.txt");

    /// <summary>
    /// In "jump ledge 3-5 Ball Rope", the map is ledge, the steps are 3 to 5 and the cast is Ball
    /// and Rope. Moves would follow a colon, which is why a cast name cannot contain one.
    /// </summary>
    [GeneratedRegex(
        @"^\w+ +(?<map>\S+) +(?<first>[1-9]\d{0,3})(-(?<last>\d{1,4}))?( +(?<cast>[^\s:]+))*(:(?<moves>.+))?$"
    )]
    private static partial Regex Format { get; }

    public static Screenplay For(string name) =>
        Parse(
            Lines.FirstOrDefault(line => NameIn(line) == name)
                ?? throw new PlayException("it is not listed in films.txt")
        );

    private static string NameIn(string line) => line.Split(' ')[0];

    private static Screenplay Parse(string line)
    {
        if (Format.Match(line) is not { Success: true, Groups: var words })
            throw new PlayException($"expected a name, a map and steps such as 3-5 in '{line}'");

        var solution = Solution.For(words["map"].Value);
        var first = Number(words["first"]);
        var last = words["last"].Success ? Number(words["last"]) : first;
        if (first > last || last > solution.Steps.Count)
            throw new PlayException($"expected steps within 1-{solution.Steps.Count}");

        var moves = words["moves"].Value.TrimEnd();
        var endsInALoss = moves.EndsWith(Lost, StringComparison.Ordinal);
        // Steps count from 1 and ranges from 0: for 3-5 the approach is ..2, steps 1 and 2, and
        // the action 2..5, steps 3 to 5. With moves of its own, the line still takes its approach
        // from the solution.
        return new Screenplay(
            Stretch(..(first - 1)),
            words["moves"].Success
                ? Solution.Parse(solution.Map, endsInALoss ? moves[..^Lost.Length] : moves)
                : Stretch((first - 1)..last),
            [.. words["cast"].Captures.Select(name => name.Value)],
            endsInALoss
        );

        Solution Stretch(Range steps) => solution with { Steps = [.. solution.Steps.Take(steps)] };
        static int Number(Group word) => int.Parse(word.Value, CultureInfo.InvariantCulture);
    }
}
