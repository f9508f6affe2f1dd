/*
 * Takes four groups of figures: launch, level changes, drawn frames and undrawn simulation.
 * Launching comes first, since the Launch that it returns is the memory baseline for
 * ChangingLevels, which in turn has to run before Drawing and Simulating play any map. Those two
 * share Solve, which plays a map's solution under a FrameMeter. Each figure ends up in Report as
 * one printed line, many by way of Compare, which sets it against an empty window. A missed target
 * is only printed: it neither throws nor stops the later figures.
 */
using System.Diagnostics;

namespace Limber.DevTools;

/// <summary>Measures the game, and prints each figure beside its baseline and its target.</summary>
public sealed class Bench(TextWriter output, BenchWindow window)
{
    /// <summary>Gives the empty window's launch, which is also the baseline for memory.</summary>
    public Launch Launching(string program)
    {
        var (empty, game) = Launch.Compare(program);
        Compare("launch to the home screen", game.Seconds, empty.Seconds, "s", most: 3);
        Compare("  memory there", game.Megabytes, empty.Megabytes, "MB", most: 2);
        return empty;
    }

    /// <summary>It must come before any other play, while nothing has been cached.</summary>
    public void ChangingLevels(int count, Launch empty)
    {
        // The count must be above zero, as the maximum of no changes throws.
        using var levels = new LevelChanges(window);
        // The array makes all the changes happen here, in order, before the peaks further down are
        // read.
        var changes = Enumerable.Range(0, count).Select(_ => levels.Next()).ToArray();

        var frames = changes.Max(change => change.Frames);
        Report("Next to the new level on screen", $"{frames} frames", "at most 2", frames <= 2);
        Slowest("slowest frame", change => change.Slowest, 33, "at most 33 ms", "F1");
        Slowest("the game's own, slowest frame", change => change.SlowestOwn, 4, "under 4 ms", "F2");
        var tidied = changes.Select(change => change.Tidied).ToArray();
        Report(
            "  collecting garbage as a level ends",
            $"{tidied.Median():F2} ms, at most {tidied.Max():F2}",
            "",
            holds: true
        );
        var collected = changes.Count(change => change.Collections > 0);
        Report(
            "  a collection of garbage in the change",
            $"{collected} of {count} changes",
            "none",
            collected == 0
        );

        // The peak is that of the whole process since it started, so whatever ran before the
        // changes is part of it.
        using var process = Process.GetCurrentProcess();
        Compare($"peak memory over {count} loads", process.PeakWorkingSet64 / 1e6, empty.Megabytes, "MB", 2);
        Report(
            "  the managed heap's peak",
            $"{levels.ManagedPeak:F1} MB",
            "under 64 MB",
            levels.ManagedPeak < 64
        );
        // The division rounds up, so there are at most five chunks: 500 changes give five of 100,
        // but 7 give chunks of 2, 2, 2 and 1. The last chunk is held against the second, because
        // the first still includes warming up; if the second averages 200 MB, the last must stay
        // below 206. With a single chunk, it is compared with itself.
        var fifths = changes
            .Chunk((count + 4) / 5)
            .Select(fifth => fifth.Average(change => change.Megabytes))
            .ToArray();
        Report(
            "  on average in each fifth of them",
            $"{string.Join(", ", fifths.Select(each => $"{each:F0}"))} MB",
            "flat after the first",
            fifths[^1] < 1.03 * fifths[Math.Min(1, fifths.Length - 1)]
        );

        void Slowest(
            string what,
            Func<LevelChanges.Change, double> of,
            double limit,
            string target,
            string format
        )
        {
            // The line names the map of the worst change, but the verdict rests on the count: one
            // change over the limit is enough to miss it, and one exactly at the limit is not
            // over.
            var worst = changes.MaxBy(of);
            var over = changes.Count(change => of(change) > limit);
            Report(
                $"  {what}, {worst.Map}",
                $"{of(worst).ToString(format)} ms; {over} of {count} changes over {limit}",
                target,
                over == 0
            );
        }
    }

    public void Drawing(IEnumerable<string> maps)
    {
        // The array matters, since the runs are read several times below and each reading would
        // otherwise play the maps again. At least one map is needed.
        var runs = maps.Select(map =>
            {
                // Timed on both sides, so that a busy moment on the machine weighs on the baseline as well.
                var before = window.TimeEmptyFrame();
                var frames = Solve(map, window);
                return (Map: map, Empty: (before + window.TimeEmptyFrame()) / 2, Frames: frames);
            })
            .ToArray();
        // The heaviest map is compared with the empty frames timed around its own run: with 2 ms
        // before and 4 ms after, the baseline is 3 and the median may reach 12.
        var heaviest = runs.MaxBy(run => run.Frames.Milliseconds.Median());
        var median = heaviest.Frames.Milliseconds.Median();
        Compare($"whole frame, median, {heaviest.Map}", median, heaviest.Empty, "ms", most: 4);

        var all = runs.SelectMany(run => run.Frames.Milliseconds).ToArray();
        Report(
            "whole frame, 99th percentile",
            $"{all.Percentile(99):F1} ms; the median is {all.Median():F1}",
            "under 16.7 ms",
            all.Percentile(99) < 16.7
        );

        // The game's own share of every frame, each with the map that it came from.
        var own = runs.SelectMany(run => run.Frames.Own.Select(ms => (Ms: ms, run.Map)))
            .OrderBy(frame => frame.Ms)
            .ToArray();
        // Both indices pick a real frame rather than a value between two, so that its map can be
        // named. Of 200 frames, they are 99 and 197.
        var (ownMedian, ownHigh) = (own[(own.Length - 1) / 2], own[(own.Length - 1) * 99 / 100]);
        Report(
            $"the game's own time, median, {ownMedian.Map}",
            $"{ownMedian.Ms:F2} ms a frame",
            "",
            holds: true
        );
        Report(
            $"  99th percentile, {ownHigh.Map}",
            $"{ownHigh.Ms:F2} ms a frame",
            "under 2 ms",
            ownHigh.Ms < 2
        );
        if (runs.Max(run => run.Frames.CountingCost) is { Ticks: > 0 } counting)
            Report(
                "  the bench's counting, left out of those",
                $"{counting.TotalMicroseconds:F1} µs for each call into the driver",
                "",
                holds: true
            );

        // Tuples compare by their first item, so this finds the largest median; the map's name
        // only settles a tie.
        var (bytes, greediest) = runs.Max(run => (run.Frames.Bytes.Median(), run.Map));
        Report($"allocation, median, {greediest}", $"{bytes:F0} bytes a frame", "under 1 KB", bytes < 1024);
    }

    public void Simulating(IEnumerable<string> maps)
    {
        // A frame stands for a sixtieth of a second of play, about 16.7 ms. If it takes 0.05 ms on
        // average, the speed is 333x; 200x allows about 0.083 ms. Frames of all maps are pooled,
        // so longer solutions weigh more.
        var speed = 1000.0 / 60 / maps.SelectMany(map => Solve(map, window: null).Milliseconds).Average();
        Report("simulation without drawing", $"{speed:F0}x real time", "at least 200x", speed >= 200);
    }

    /// <summary>
    /// Without a window, nothing is drawn. The meter is attached before the solution starts, and
    /// its figures are read after the run has been disposed of. A solution that fails throws a
    /// PlayException, which ends the bench.
    /// </summary>
    private static FrameMeter Solve(string map, BenchWindow? window)
    {
        using var run = GameRun.Playing(map, switchesOn: true);
        window?.Draw(run.World);
        var meter = new FrameMeter(run, window);
        new SolutionPlayer(run).Win(Solution.For(map));
        return meter;
    }

    private void Compare(string figure, double value, double empty, string unit, int most) =>
        Report(
            figure,
            $"{value:G3} {unit}, {value / empty:F2}x the empty {empty:G3}",
            $"at most {most}x",
            value <= most * empty
        );

    /// <param name="target">None for a figure that is only there to be read.</param>
    private void Report(string figure, string value, string target, bool holds) =>
        output.WriteLine(
            $"{figure, -42} {value, -38} {target, -22} {(target == "" ? "" : holds ? "holds" : "MISSED")}"
        );
}
