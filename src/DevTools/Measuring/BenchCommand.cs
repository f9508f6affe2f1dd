using System.CommandLine;
using Limber.Desktop;

namespace Limber.DevTools;

public static class BenchCommand
{
    public static Command Create()
    {
        var maps = new Option<string[]>("--maps")
        {
            Description = "Time the frames of these maps only, and nothing else.",
            AllowMultipleArgumentsPerToken = true,
        };
        var game = new Option<string>("--game")
        {
            Description = "The program whose launch is timed; give a published one for the true figure.",
            HelpName = "PATH",
            DefaultValueFactory = _ => Path.Combine(AppContext.BaseDirectory, "limber"),
        };

        var command = new Command("bench", "Print the frame, load and memory figures. It needs a display.")
        {
            maps,
            game,
            EmptyWindow(),
        };
        command.SetAction(given =>
        {
            try
            {
                Run(given.GetValue(maps) ?? [], given.GetRequiredValue(game));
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

    private static void Run(string[] chosenMaps, string game)
    {
        using var screen = new Snapshots();
        var bench = new Bench(
            Console.Out,
            screen,
            chosenMaps is [] ? [.. SolveCommand.AllMaps()] : chosenMaps
        );
        if (chosenMaps is [])
        {
            var emptyWindow = Launches.OfEmptyWindow();
            bench.Launch(game, emptyWindow);
            bench.LevelChanges(emptyWindow);
        }
        bench.Frames();
        bench.Simulation();
    }

    private static Command EmptyWindow()
    {
        var folder = new Argument<string>("data-dir");
        var command = new Command(Launches.EmptyWindowVerb) { folder };
        command.Hidden = true;
        command.SetAction(given => Launches.ShowEmptyWindow(given.GetRequiredValue(folder)));
        return command;
    }
}
