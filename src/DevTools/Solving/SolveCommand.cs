/*
 * Builds the command that plays solutions for the chosen maps and seeds; its seed option and map
 * list also serve the campaign command. The action either becomes a worker that reads trials from
 * standard input, or pairs each seed with each map and hands the trials to a SeedSweep. With
 * several jobs, the sweep starts this same command again as its workers. The tally that it fills
 * decides the exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Limber.Desktop;
using Limber.Gameplay;

namespace Limber.DevTools;

public static class SolveCommand
{
    /// <summary>The file names of the listed maps, in the order of play.</summary>
    public static IEnumerable<string> AllMaps()
    {
        var levels = GameRun.Content.Load<DataLevels>(nameof(DataLevels));
        return levels
            .addrMaps.Concat(levels.addrMapsBonus)
            .Select(map => map.reference.File.Name)
            .OrderBy(GameRun.LevelOf);
    }

    /// <summary>
    /// No names, whether null or an empty array, means all maps.
    /// </summary>
    public static IEnumerable<string> Chosen(string[]? named) => named is [_, ..] ? named : AllMaps();

    public static Argument<string[]> MapsArgument() =>
        new("map") { Description = "The names of maps; all of them unless given." };

    /// <summary>
    /// Makes a new option at each call. Values are looked up by the option object, so a command
    /// must read with the same one that it added.
    /// </summary>
    public static Option<int> SeedOption() =>
        new("--seed")
        {
            Description = "Decides the game's luck and the slips of the hand.",
            DefaultValueFactory = _ => 1,
        };

    public static Command Create()
    {
        var (maps, seed) = (MapsArgument(), SeedOption());
        var seeds = new Option<int[]?>("--seeds")
        {
            Description = "Play every seed from the first to the last, in place of --seed.",
            HelpName = "FIRST..LAST",
            CustomParser = ParseRange,
        };
        var jobs = new Option<int>("--jobs")
        {
            Description = "Play in this many processes side by side.",
            DefaultValueFactory = _ => 1,
        };
        jobs.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1)
                result.AddError("Play in at least one process.");
        });
        var film = new Option<DirectoryInfo>("--film")
        {
            Description = "Save a contact sheet of each map here.",
            HelpName = "DIR",
        };
        var trace = new Option<bool>("--trace")
        {
            Description = "Tell how the body stood after each step of a failed attempt.",
        };
        // Hidden because SeedSweep passes it to the processes that it starts.
        var worker = new Option<bool>(SeedSweep.WorkerOption) { Hidden = true };

        var command = new Command("solve", "Play each map's solution.")
        {
            maps,
            seed,
            seeds,
            jobs,
            film,
            trace,
            worker,
        };
        command.SetAction(given =>
        {
            var folder = given.GetValue(film);
            // The folder must exist before the sweep, which saves sheets straight into it.
            folder?.Create();
            using var sweep = new SeedSweep(folder, given.GetValue(trace));
            // A worker gets its map, seed and sheet path with each trial, so it returns before the
            // options for these are read.
            if (given.GetValue(worker))
                return sweep.Serve(Console.In, Console.Out);

            // A given --seeds wins over --seed. Its value can't be null here, because ParseRange
            // returns null only along with an error, and the action doesn't run after a parse
            // error.
            var chosenSeeds = given.GetResult(seeds) is null
                ? [given.GetValue(seed)]
                : given.GetValue(seeds)!;
            // Goes through all the maps with one seed before the next: seeds 1..2 with maps A and
            // B give A1, B1, A2, B2.
            var trials = chosenSeeds
                .SelectMany(each =>
                    Chosen(given.GetValue(maps)).Select(map => new SeedSweep.Trial(map, each))
                )
                .ToList();
            var tally = new Tally(Console.Out);
            // With more than one seed, sheets named by map alone would overwrite each other.
            sweep.Play(trials, given.GetValue(jobs), tally, Console.Out, named: chosenSeeds.Length > 1);
            return tally.Finish();
        });
        return command;
    }

    /// <summary>
    /// Both ends are included: "3..5" gives 3, 4 and 5, from a count of 5 - 3 + 1, and "5..5" gives
    /// just 5. A missing end, a third part or a range that runs backwards, such as "5..3", becomes
    /// a parse error.
    /// </summary>
    internal static int[]? ParseRange(ArgumentResult result)
    {
        var text = result.Tokens is [var token] ? token.Value : "";
        var ends = text.Split("..");
        if (
            ends is [var first, var last]
            && int.TryParse(first, CultureInfo.InvariantCulture, out var from)
            && int.TryParse(last, CultureInfo.InvariantCulture, out var to)
            && from <= to
        )
            return [.. Enumerable.Range(from, to - from + 1)];
        result.AddError($"Give the seeds as FIRST..LAST, such as 1..200, not '{text}'.");
        return null;
    }
}
