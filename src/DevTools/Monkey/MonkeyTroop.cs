using System.Diagnostics;

namespace Limber.DevTools;

/// <summary>
/// Runs a monkey for each of many seeds, each in a process of its own, since a game keeps some of its state in
/// statics. Each seed does just what it would do alone.
/// </summary>
public static class MonkeyTroop
{
    /// <summary>Prints each seed's faults as that seed ends, and counts the launches of them all.</summary>
    public static int Run(IReadOnlyList<int> seeds, float minutes, int jobs, TextWriter output)
    {
        var tally = new Tally(output);
        var options = new ParallelOptions { MaxDegreeOfParallelism = jobs };
        Parallel.ForEach(
            seeds,
            options,
            seed =>
            {
                var (faults, passed, failed) = RunOne(seed, minutes);
                lock (tally)
                {
                    for (var launch = 0; launch < failed; launch++)
                        tally.Count([
                            $"seed {seed}, {faults.ElementAtOrDefault(launch) ?? "a fault that was told before"}",
                        ]);
                    for (var launch = 0; launch < passed; launch++)
                        tally.Count([]);
                }
            }
        );
        return tally.Finish();
    }

    /// <summary>The faults that one seed printed, and how many of its launches passed and failed.</summary>
    private static (List<string> Faults, int Passed, int Failed) RunOne(int seed, float minutes)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in (string[])["monkey", "--seed", $"{seed}", "--minutes", $"{minutes}"])
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line)
            lines.Add(line);
        process.WaitForExit();

        if (lines is [.. var faults, var last] && Summary(last) is (var passed, var failed))
            return (faults, passed, failed);
        var said = string.Join(" ", [.. lines, errors.Result]).Trim();
        return ([$"exited with {process.ExitCode}: {said[..Math.Min(said.Length, 400)]}"], 0, 1);
    }

    /// <summary>The counts in the last line that a tally prints, "3 passed, 1 failed".</summary>
    private static (int Passed, int Failed)? Summary(string line) =>
        line.Split(' ') is [var passed, "passed,", var failed, "failed"]
        && int.TryParse(passed, out var p)
        && int.TryParse(failed, out var f)
            ? (p, f)
            : null;
}
