using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Threading;
using Limber.Desktop;

namespace Limber.DevTools;

/// <summary>
/// Plays solutions for many maps and seeds, here or in worker processes side by side. The game keeps one world to a
/// process, so each worker is a process of its own that takes trials one at a time, and the busiest never waits.
/// </summary>
public sealed class SeedSweep(DirectoryInfo? film, bool trace) : IDisposable
{
    /// <summary>Tells <c>solve</c> to take trials from its input, as a worker.</summary>
    public const string WorkerOption = "--worker";

    // Starts the lines that a worker reports a fault or the end of a trial on, apart from whatever else it prints.
    private const char Mark = '\u001e';

    private Snapshots? _snapshots;

    /// <summary>One map with one seed, in every way of playing it.</summary>
    public readonly record struct Trial(string Map, int Seed);

    /// <param name="output">Where the tally writes, for what the trials trace.</param>
    /// <param name="named">Many seeds are played, so each contact sheet names its seed.</param>
    public void Play(IReadOnlyList<Trial> trials, int jobs, Tally tally, TextWriter output, bool named)
    {
        if (jobs == 1)
        {
            foreach (var trial in trials)
                tally.Count(Faults(trial, output, SheetOf(trial, named)));
            return;
        }

        var waiting = new ConcurrentQueue<Trial>(trials);
        var gate = new Lock();
        var workers = Enumerable
            .Range(0, Math.Min(jobs, trials.Count))
            .Select(_ => new Thread(() =>
                Work(
                    waiting,
                    named,
                    (text, faults) =>
                    {
                        lock (gate)
                        {
                            output.Write(text);
                            tally.Count(faults);
                        }
                    }
                )
            ))
            .ToList();
        workers.ForEach(worker => worker.Start());
        workers.ForEach(worker => worker.Join());
    }

    /// <summary>Plays each trial that the input names, as "SEED MAP" or "SEED MAP SHEET", until it closes.</summary>
    public int Serve(TextReader input, TextWriter output)
    {
        while (input.ReadLine() is { } line)
        {
            var words = line.Split(' ', 3);
            var trial = new Trial(words[1], int.Parse(words[0], CultureInfo.InvariantCulture));
            foreach (var fault in Faults(trial, output, words is [_, _, var sheet] ? sheet : null))
                output.WriteLine($"{Mark}{fault}");
            output.WriteLine(Mark);
            output.Flush();
        }
        return 0;
    }

    public void Dispose() => _snapshots?.Dispose();

    private IEnumerable<string> Faults(Trial trial, TextWriter output, string? sheet)
    {
        var mapTrial = new MapTrial(trial.Map, trial.Seed) { Trace = trace ? output : null };
        var faults = mapTrial.Faults().ToList();
        if (sheet is not null)
            mapTrial.Film(_snapshots ??= new Snapshots(), sheet);
        return faults;
    }

    private string? SheetOf(Trial trial, bool named) =>
        film is null
            ? null
            : Path.Combine(film.FullName, named ? $"{trial.Map}-seed{trial.Seed}.png" : $"{trial.Map}.png");

    /// <summary>Feeds one worker process trials until none are left, and starts a new one if it dies.</summary>
    private void Work(ConcurrentQueue<Trial> waiting, bool named, Action<string, List<string>> report)
    {
        Process? worker = null;
        try
        {
            while (waiting.TryDequeue(out var trial))
            {
                worker ??= StartWorker();
                var sheet = SheetOf(trial, named);
                worker.StandardInput.WriteLine(
                    sheet is null ? $"{trial.Seed} {trial.Map}" : $"{trial.Seed} {trial.Map} {sheet}"
                );
                worker.StandardInput.Flush();

                var (text, faults, ended) = (new StringBuilder(), new List<string>(), false);
                while (!ended && worker.StandardOutput.ReadLine() is { } line)
                {
                    if (line is [Mark])
                        ended = true;
                    else if (line is [Mark, .. var fault])
                        faults.Add(fault);
                    else
                        text.AppendLine(line);
                }
                if (!ended)
                {
                    worker.WaitForExit();
                    faults.Add(
                        $"{trial.Map} (seed {trial.Seed}): its worker stopped with code {worker.ExitCode}"
                    );
                    worker.Dispose();
                    worker = null;
                }
                report(text.ToString(), faults);
            }
        }
        finally
        {
            if (worker is not null)
            {
                worker.StandardInput.Close();
                worker.WaitForExit();
                worker.Dispose();
            }
        }
    }

    private Process StartWorker()
    {
        var program = Path.Combine(
            AppContext.BaseDirectory,
            OperatingSystem.IsWindows() ? "limber-dev.exe" : "limber-dev"
        );
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            StandardOutputEncoding = Encoding.UTF8,
            UseShellExecute = false,
        };
        foreach (
            var argument in (string[])["solve", WorkerOption, .. trace ? ["--trace"] : Array.Empty<string>()]
        )
            start.ArgumentList.Add(argument);
        return Process.Start(start) ?? throw new PlayException($"{program} did not start");
    }
}
