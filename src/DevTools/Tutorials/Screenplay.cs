using System.Globalization;
using System.Text.RegularExpressions;
using Limber.Desktop;

namespace Limber.DevTools;

/// <summary>Which stretch of which solution a tutorial shows.</summary>
/// <param name="Cast">Objects to keep in the picture.</param>
public sealed partial record Screenplay(string Name, string Map, int FirstStep, int LastStep, string[] Cast)
{
    public static IEnumerable<string> Names => Lines.Select(NameIn);

    private static IEnumerable<string> Lines =>
        File.ReadLines(ListPath).Select(line => line.Split('#')[0].Trim()).Where(line => line != "");

    private static string ListPath =>
        Path.Combine(ContentFolder.FindCheckout() ?? ".", "src", "DevTools", "Tutorials", "films.txt");

    [GeneratedRegex(@"^(\w+) +(\S+) +([1-9]\d{0,3})-([1-9]\d{0,3})(?: +(\S+))*$")]
    private static partial Regex Format { get; }

    public static Screenplay For(string name) =>
        Parse(
            Lines.FirstOrDefault(line => NameIn(line) == name)
                ?? throw new PlayException("it is not listed in films.txt")
        );

    private static string NameIn(string line) => line.Split(' ')[0];

    private static Screenplay Parse(string line) =>
        Format.Match(line) is { Success: true, Groups: var words }
            ? new Screenplay(
                words[1].Value,
                words[2].Value,
                int.Parse(words[3].Value, CultureInfo.InvariantCulture),
                int.Parse(words[4].Value, CultureInfo.InvariantCulture),
                [.. words[5].Captures.Select(name => name.Value)]
            )
            : throw new PlayException($"expected a name, a map and steps such as 3-5 in '{line}'");
}
