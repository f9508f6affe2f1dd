/*
 * Builds the command that plays the levels in order within one GameRun, so that progress carries
 * over from each level to the next. Its action makes the run, an optional Reel that saves frames
 * of it, and one SolutionPlayer for the whole campaign. Play then wins a level, goes on by the
 * buttons and compares the saved level. The loop ends after a level with a fault, because the next
 * would start from whatever state that one left.
 */
using System.CommandLine;

namespace Limber.DevTools;

public static class CampaignCommand
{
    /// <summary>How many of the levels drawn at random after the last map it goes on to play.</summary>
    private const int Replays = 4;

    public static Command Create()
    {
        var seed = SolveCommand.SeedOption();
        var levels = new Option<int?>("--levels")
        {
            Description = "Stop after this many levels.",
            HelpName = "COUNT",
        };
        levels.Validators.Add(result =>
        {
            // Without the option the value is null, and null < 1 is false, so only a given number
            // is checked.
            if (result.GetValueOrDefault<int?>() < 1)
                result.AddError("Play at least one level.");
        });
        var film = new Option<DirectoryInfo>("--film")
        {
            Description = $"Save {Reel.FramesPerSecond} frames a second here, with the hand drawn on them.",
            HelpName = "DIR",
        };
        var command = new Command(
            "campaign",
            "Play every level in turn from a fresh save, by the real buttons."
        )
        {
            seed,
            levels,
            film,
        };
        command.SetAction(given =>
        {
            var tally = new Tally(Console.Out);
            using var run = new GameRun(seed: given.GetValue(seed));
            // Declared after the run, so it is disposed first and lets go of the run's frame event
            // while the run still exists.
            using var reel = given.GetValue(film) is { } folder ? new Reel(run, folder) : null;
            var player = new SolutionPlayer(run, given.GetValue(seed));
            var lastLevel = given.GetValue(levels) ?? SolveCommand.AllMaps().Max(GameRun.LevelOf) + Replays;
            for (var level = 1; level <= lastLevel && tally.Failed == 0; level++)
            {
                // Read before Play, which leaves the next map in its place.
                var map = run.Game.map?.Node.Name;
                tally.Count(Play(run, player, level).Select(fault => $"level {level}, {map}: {fault}"));
            }
            return tally.Finish();
        });
        return command;
    }

    private static string[] Play(GameRun run, SolutionPlayer player, int level)
    {
        try
        {
            run.StartPlay();
            player.Win(Solution.For(run.Game.map!.Node.Name));

            // Every tenth win offers a skin instead of Next.
            run.Press("Next", "Pass");
            run.Await(() => run.Game.map is not null, "the next map");
        }
        catch (PlayException trouble)
        {
            return [trouble.Message, .. run.TakeErrors()];
        }
        var saved = run.Progress.GetLevel();
        // After level 3 is won, the save must say 4.
        return saved == level + 1 ? run.TakeErrors() : [$"the save says level {saved}", .. run.TakeErrors()];
    }
}
