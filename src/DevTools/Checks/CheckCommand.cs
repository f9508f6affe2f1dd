/*
 * Builds the "check" command, which gathers faults in one tally and returns what the tally
 * finishes with as the exit code. Without named maps, it first runs the content checks in one
 * headless world, then plays maps to see what the HUD covers. Content that does not read becomes a
 * counted fault instead of ending the command.
 */
using System.CommandLine;
using Limber.Desktop;

namespace Limber.DevTools;

public static class CheckCommand
{
    /// <summary>Each counts what it looks at. They run in this order, in one world.</summary>
    private static readonly Action<HeadlessHost, Tally>[] Checks =
    [
        FileCheck.Run,
        PictureCheck.Run,
        TranslationCheck.Run,
        ElementCheck.Run,
        BonusCheck.Run,
    ];

    public static Command Create()
    {
        var command = new Command(
            "check",
            "Load every content file, draw every picture, follow every reference, find missing translations and unused "
                + "elements, and play each map to see that nothing it needs lies under the buttons over the play. "
                + "Given maps, only the last."
        );
        var (maps, seed) = (SolveCommand.MapsArgument(), SolveCommand.SeedOption());
        command.Add(maps);
        command.Add(seed);
        command.SetAction(given =>
        {
            var tally = new Tally(Console.Out);
            // Matches only an array with at least one map, so both null and empty run the content
            // checks.
            if (given.GetValue(maps) is not [_, ..])
                Run(ContentFolder.Locate(), Boot.Types, tally);
            HudCheck.Run(Listed(given.GetValue(maps), tally), given.GetValue(seed), tally);
            return tally.Finish();
        });
        return command;
    }

    /// <summary>
    /// Runs the content checks alone, without playing any map for the HUD.
    /// </summary>
    public static int Run(string folder, ContentTypes types, TextWriter output)
    {
        var tally = new Tally(output);
        Run(folder, types, tally);
        return tally.Finish();
    }

    /// <summary>None when the list of levels does not read, which is then a fault of its own.</summary>
    private static string[] Listed(string[]? named, Tally tally)
    {
        try
        {
            // Spread inside the try, so that a list read lazily would also throw where it is
            // caught.
            return [.. SolveCommand.Chosen(named)];
        }
        catch (ContentException broken)
        {
            tally.Count([broken.Message]);
            return [];
        }
    }

    /// <summary>
    /// A ContentException that escapes a check, or the making of the host, counts as one fault and
    /// skips the checks after it.
    /// </summary>
    private static void Run(string folder, ContentTypes types, Tally tally)
    {
        try
        {
            using var host = new HeadlessHost(new ContentLibrary(folder, types));
            foreach (var check in Checks)
                check(host, tally);
        }
        catch (ContentException broken)
        {
            tally.Count([broken.Message]);
        }
    }
}
