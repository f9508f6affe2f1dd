/*
 * Defines the game's command line and turns what was parsed into a LaunchOptions for the play
 * callback, whose result becomes the exit code. The options that take a value have parsers of
 * their own, which return the value or call Refuse; an error recorded there keeps the callback
 * from running. A folder or seed left out arrives as null and gets its default in the action,
 * while a missing size stays null.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Drawing;

namespace Limber.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="Size">None for a window that fits the screen.</param>
public sealed record LaunchOptions(string DataDir, string ContentDir, Size? Size, int Seed, bool Markers)
{
    /// <summary>
    /// These bound what the command line accepts. The smallest window is a separate figure,
    /// GlWindow.SmallestSize, which the help text quotes.
    /// </summary>
    private const int SmallestSide = 160;
    private const int LargestSide = 8192;

    public static RootCommand Command(Func<LaunchOptions, int> play)
    {
        var dataDir = FolderOption("--data-dir", "Where to keep the saved game and the logs.");
        var content = FolderOption("--content", "The content folder to play, in place of the game's own.");
        var smallest = GlWindow.SmallestSize;
        var size = SizeOption(
            $"The size of the window, such as 540x960. It is never smaller than {smallest.Width}x{smallest.Height}."
        );
        // Nullable, so that a seed left out can be told from a seed of 0.
        var seed = new Option<int?>("--seed")
        {
            Description = "Start the random numbers from N, to repeat a run.",
            HelpName = "N",
            CustomParser = given =>
                int.TryParse(given.Tokens[0].Value, out var number)
                    ? number
                    : Refuse<int?>(given, "--seed", "a whole number"),
        };
        var markers = new Option<bool>("--markers") { Description = "Draw the editor markers." };

        var command = new RootCommand("Limber: drag a rope-limbed body from wall to wall.")
        {
            dataDir,
            content,
            size,
            seed,
            markers,
        };
        // The defaults are worked out only when the command runs. A seed drawn here travels in the
        // options like a given one, so the launcher can log it and the run can be repeated.
        command.SetAction(given =>
            play(
                new LaunchOptions(
                    given.GetValue(dataDir) ?? DataFolder.OfUser,
                    given.GetValue(content) ?? ContentFolder.Locate(),
                    given.GetValue(size),
                    given.GetValue(seed) ?? Random.Shared.Next(),
                    given.GetValue(markers)
                )
            )
        );
        return command;
    }

    /// <summary>The option <c>--size WxH</c>, which the developers' tools take too.</summary>
    public static Option<Size?> SizeOption(string description) =>
        new("--size")
        {
            Description = description,
            HelpName = "WxH",
            CustomParser = given =>
                given.Tokens[0].Value.Split('x', 'X').Select(ParseSide).ToArray() is [{ } width, { } height]
                    ? new Size(width, height)
                    : Refuse<Size?>(given, "--size", $"WxH, each from {SmallestSide} to {LargestSide}"),
        };

    /// <summary>
    /// Null for text that is no whole number or lies outside the bounds, which are themselves
    /// allowed. SizeOption wants exactly two sides that are not null, so 540x960 passes, while 540,
    /// 100x960 and 540x960x200 are refused.
    /// </summary>
    private static int? ParseSide(string text) =>
        int.TryParse(text, out var side) && side is >= SmallestSide and <= LargestSide ? side : null;

    /// <summary>
    /// A relative path is made absolute at once, against the current directory. Blank text is
    /// refused first, as GetFullPath throws on an empty path.
    /// </summary>
    private static Option<string?> FolderOption(string name, string description) =>
        new(name)
        {
            Description = description,
            HelpName = "DIR",
            CustomParser = given =>
                string.IsNullOrWhiteSpace(given.Tokens[0].Value)
                    ? Refuse<string>(given, name, "a folder")
                    : Path.GetFullPath(given.Tokens[0].Value),
        };

    private static T? Refuse<T>(ArgumentResult given, string option, string expected)
    {
        // The added error is what rejects the value; the default returned below only gives the
        // parser something to hand back.
        given.AddError($"{option} takes {expected}, not '{given.Tokens[0].Value}'.");
        return default;
    }
}
