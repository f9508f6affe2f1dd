using System.Diagnostics;
using Limber.Desktop;

namespace Limber.DevTools;

/// <summary>How soon a program showed its first picture, and how much memory it had taken a second later.</summary>
public readonly record struct Launch(double Seconds, double Megabytes)
{
    private const int Tries = 7;

    /// <summary>Starts the two by turns, so that a busy moment slows both, and gives the medians.</summary>
    public static (Launch Empty, Launch Game) Compare(string game)
    {
        var (width, height) = (BenchWindow.Size.Width, BenchWindow.Size.Height);
        List<Launch> empties = [];
        List<Launch> games = [];
        for (var i = 0; i < Tries; i++)
        {
            empties.Add(Of(Environment.ProcessPath!, "bench", EmptyWindow.Verb));
            games.Add(Of(game, "--size", $"{width}x{height}", "--data-dir"));
        }
        return (MedianOf(empties), MedianOf(games));
    }

    private static Launch MedianOf(List<Launch> launches) =>
        new(launches.Select(each => each.Seconds).Median(), launches.Select(each => each.Megabytes).Median());

    /// <param name="arguments">A fresh data folder is added to them.</param>
    private static Launch Of(string program, params string[] arguments)
    {
        if (!File.Exists(program))
            throw new PlayException($"there is no program at {program}");
        var folder = Directory.CreateTempSubdirectory("limber-bench-");
        var log = Path.Combine(folder.FullName, Launcher.LogName);
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(program, [.. arguments, folder.FullName]);
        while (!File.Exists(log) || !File.ReadAllText(log).Contains(DesktopHost.OpenMessage))
        {
            if (process.WaitForExit(milliseconds: 5))
                throw new PlayException($"{Path.GetFileName(program)} did not open its window");
        }
        var seconds = watch.Elapsed.TotalSeconds;

        process.WaitForExit(milliseconds: 1000);
        var megabytes = process.PeakWorkingSet64 / 1e6;
        process.Kill();
        process.WaitForExit();
        folder.Delete(recursive: true);
        return new Launch(seconds, megabytes);
    }
}
