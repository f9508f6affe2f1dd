using System.CommandLine;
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

    public static IEnumerable<string> Chosen(string[]? named) => named is [_, ..] ? named : AllMaps();

    public static Argument<string[]> MapsArgument() =>
        new("map") { Description = "The names of maps; all of them unless given." };

    public static Option<int> SeedOption() =>
        new("--seed")
        {
            Description = "Decides the game's luck and the slips of the hand.",
            DefaultValueFactory = _ => 1,
        };

    public static Command Create()
    {
        var (maps, seed) = (MapsArgument(), SeedOption());
        var film = new Option<DirectoryInfo>("--film")
        {
            Description = "Save a contact sheet of each map here.",
            HelpName = "DIR",
        };
        var trace = new Option<bool>("--trace")
        {
            Description = "Tell how the body stood after each step of a failed attempt.",
        };

        var command = new Command("solve", "Play each map's solution.") { maps, seed, film, trace };
        command.SetAction(given =>
        {
            var tally = new Tally(Console.Out);
            var folder = given.GetValue(film);
            folder?.Create();
            using var snapshots = folder is null ? null : new Snapshots();
            foreach (var map in Chosen(given.GetValue(maps)))
            {
                var trial = new MapTrial(map, given.GetValue(seed))
                {
                    Trace = given.GetValue(trace) ? Console.Out : null,
                };
                tally.Count(trial.Faults());
                if (snapshots is not null)
                    trial.Film(snapshots, Path.Combine(folder!.FullName, $"{map}.png"));
            }
            return tally.Finish();
        });
        return command;
    }
}
