/*
 * Defines the bench command and runs the measurements in the order that Bench needs. Create
 * declares the options and turns expected failures into an exit code, while Run opens the window
 * and passes the launch baseline on to the level changes.
 */
using System.CommandLine;
using Limber.Desktop;

namespace Limber.DevTools;

public static class BenchCommand
{
    public static Command Create()
    {
        var maps = new Option<string[]>("--maps")
        {
            Description = "Time the frames of these maps only; the other figures are measured as ever.",
            AllowMultipleArgumentsPerToken = true,
        };
        var game = new Option<string>("--game")
        {
            Description = "The program whose launch is timed; give a published one for the true figure.",
            HelpName = "PATH",
            DefaultValueFactory = _ => Path.Combine(AppContext.BaseDirectory, "limber"),
        };
        var loads = new Option<int>("--loads")
        {
            Description = "How many times to go on to the next level; 0 for none.",
            DefaultValueFactory = _ => 500,
        };

        var command = new Command("bench", "Print the frame, load and memory figures. It needs a display.")
        {
            maps,
            game,
            loads,
            EmptyWindow.CreateCommand(),
        };
        // Exit code 0 means that the measuring got to its end, even if targets were missed. A
        // failed play or a desktop failure prints its message and gives 1; other exceptions are
        // not caught here.
        command.SetAction(given =>
        {
            try
            {
                // A negative number of loads becomes 0, which skips the level changes.
                Run(
                    given.GetValue(maps) ?? [],
                    given.GetRequiredValue(game),
                    Math.Max(given.GetValue(loads), 0)
                );
                return 0;
            }
            catch (Exception failure) when (failure is PlayException or DesktopException)
            {
                Console.Error.WriteLine(failure.Message);
                return 1;
            }
        });
        return command;
    }

    private static void Run(string[] chosenMaps, string game, int loads)
    {
        NativeHeap.Tighten();
        WindowMode.Follow(GameRun.Content);
        using var window = new BenchWindow();
        var bench = new Bench(Console.Out, window);
        // This comes before the level changes, which need its result.
        var empty = bench.Launching(game);
        if (loads > 0)
            bench.ChangingLevels(loads, empty);
        // The choice of maps reaches only the two measurements below; with none given, all maps
        // are played.
        var maps = chosenMaps is [] ? [.. SolveCommand.AllMaps()] : chosenMaps;
        bench.Drawing(maps);
        bench.Simulating(maps);
    }
}
