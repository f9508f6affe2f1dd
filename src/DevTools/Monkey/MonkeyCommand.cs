/*
 * Builds the command that lets a monkey loose on the game. Given a range of seeds, it hands them
 * to MonkeyTroop; otherwise it plays launch after launch in this process until the game time is
 * used up. Each launch drives a Monkey, asks a Watch for faults after every action, and is counted
 * in a Tally, whose result the command returns. The launches share one random source and one
 * clock, so each depends on those before it.
 */
using System.CommandLine;

namespace Limber.DevTools;

public static class MonkeyCommand
{
    /// <summary>The most game seconds between two restarts.</summary>
    private const float LongestLaunch = 120;

    public static Command Create()
    {
        var seed = new Option<int>("--seed")
        {
            Description = "Decides everything it does.",
            DefaultValueFactory = _ => 1,
        };
        var minutes = new Option<float>("--minutes")
        {
            Description = "How long, in game time.",
            DefaultValueFactory = _ => 10,
        };

        var seeds = new Option<int[]?>("--seeds")
        {
            Description =
                "Try every seed from the first to the last, in place of --seed, each in a process of its own.",
            HelpName = "FIRST..LAST",
            CustomParser = SolveCommand.ParseRange,
        };
        var jobs = new Option<int>("--jobs")
        {
            Description = "How many of those processes run at once.",
            DefaultValueFactory = _ => Math.Min(5, Environment.ProcessorCount),
        };

        var command = new Command(
            "monkey",
            "Press, drag, pause and restart at random, on a fresh, a middle and a late save."
        )
        {
            seed,
            minutes,
            seeds,
            jobs,
        };
        command.SetAction(given =>
        {
            // A missing or empty range falls through to the single seed.
            if (given.GetValue(seeds) is [_, ..] range)
            {
                return MonkeyTroop.Run(
                    range,
                    given.GetValue(minutes),
                    Math.Max(1, given.GetValue(jobs)),
                    Console.Out
                );
            }
            var (tally, whim) = (new Tally(Console.Out), new RandomSource(given.GetValue(seed)));
            Preferences[] saves =
            [
                new(),
                GameRun.SaveAt(whim.Range(8, 40)),
                GameRun.SaveAt(whim.Range(40, 70)),
            ];
            var clock = new ManualClock();
            var (launch, secondsLeft) = (0, given.GetValue(minutes) * 60);
            while (secondsLeft > 0)
            {
                var seconds = MathF.Min(whim.Range(10, LongestLaunch), secondsLeft);
                // The saves take turns, so the fourth launch gets the first save again. The count
                // goes up here, so the report below numbers launches from 1.
                var fault = Launch(saves[launch++ % saves.Length], clock, whim, seconds);
                tally.Count(fault is null ? [] : [$"launch {launch}, {fault}"]);
                // The whole planned length is taken off even if the launch ended early, so a fault
                // at the start cannot keep the loop going.
                secondsLeft -= seconds;
            }
            return tally.Finish();
        });
        return command;
    }

    /// <summary>One launch, from start to quit; returns what went wrong, if anything did.</summary>
    private static string? Launch(Preferences save, ManualClock clock, RandomSource whim, float seconds)
    {
        var doing = "starting";
        try
        {
            using var run = new GameRun(save, whim.Range(0, int.MaxValue), clock: clock);
            var (monkey, watch) = (new Monkey(run, whim), new Watch(run));
            while (run.World.Time.RealNow < seconds && !run.World.IsQuitRequested)
            {
                var map = run.Game.map?.Node.Name;
                // The map is read before the action, which may change it. Act runs inside this
                // string, so if it throws, the text still tells of the action before.
                doing = $"on {map}, '{monkey.Act()}'";
                // The watch's fault comes first; the run's own errors are taken only when it has
                // none.
                if ((watch.Fault ?? run.TakeErrors().FirstOrDefault()) is { } fault)
                    return $"{doing}: {fault}";
            }

            // Half the launches are quit from wherever they happen to be.
            if (whim.Value() < 0.5f)
                monkey.FindTheWayOn();
            return null;
        }
        catch (Exception failure) when (failure is PlayException or InvalidOperationException)
        {
            // Says "after" because the text names the last action that finished, not the one that
            // threw. Other kinds of exception are not caught here and end the command.
            return $"after {doing}: {failure.Message}";
        }
    }
}
