using System.Diagnostics;
using Limber.Desktop;
using Limber.Gameplay;
using static Limber.DevTools.FrameMeter;

namespace Limber.DevTools;

/// <summary>Measures the game at 540x960, each figure beside its baseline or its target.</summary>
public sealed class Bench(TextWriter output, Snapshots screen, string[] maps)
{
    private const int Loads = 500;

    /// <summary>Goes from level to level in one run. It comes first, while nothing has been cached.</summary>
    public void LevelChanges((double Seconds, double Megabytes) emptyWindow)
    {
        using var run = new GameRun();
        var meter = new FrameMeter(run, screen);
        var (mostFrames, slowest, memory) = (0, (Milliseconds: 0.0, Level: 0), new List<double>());
        for (var load = 1; load <= Loads; load++)
        {
            // Nobody plays these: the level is simply counted as won and left by its menu's own way.
            run.Progress.NextLevel();
            meter.Milliseconds.Clear();
            var watch = Stopwatch.StartNew();
            run.Game.state = Game.States.Playing;
            Core.QVBehaviour.resourcesManager.UnloadMap();
            run.Game.state = Game.States.Home;
            var change = watch.Elapsed.TotalMilliseconds;
            run.Step();
            run.Await(() => run.Game.map is not null, "the next map");
            meter.Milliseconds[0] += change;
            mostFrames = Math.Max(mostFrames, meter.Milliseconds.Count);
            run.Step(3);
            if (load > 1 && meter.Milliseconds.Max() > slowest.Milliseconds)
                slowest = (meter.Milliseconds.Max(), run.Progress.GetLevel());
            memory.Add(Environment.WorkingSet / 1e6);
        }

        Report("next level on screen", $"{mostFrames} frames", "at most 2");
        Report(
            "  slowest frame of a change",
            $"{slowest.Milliseconds:F1} ms, to level {slowest.Level}",
            "at most 33 ms"
        );
        Report(
            $"peak memory over {Loads} loads",
            $"{memory.Max():F0} MB, {memory.Max() / emptyWindow.Megabytes:F2}x the empty window's {emptyWindow.Megabytes:F0}",
            "at most 2x"
        );
        Report("  after 100, 300 and 500", $"{memory[99]:F0}, {memory[299]:F0}, {memory[^1]:F0} MB", "flat");
    }

    public void Frames()
    {
        var empty = EmptyFrame();
        var meters = maps.Select(map => (Map: map, Meter: Solve(map, screen))).ToArray();
        var (median, heaviest) = meters.Max(each => (Percentile(each.Meter.Milliseconds, 0.5), each.Map));
        Report("empty frame, median", $"{empty:F1} ms", "the baseline");
        Report($"whole frame, median, {heaviest}", $"{median:F1} ms, {median / empty:F1}x", "at most 4x");

        var all = meters.SelectMany(each => each.Meter.Milliseconds).ToArray();
        Report(
            "whole frame, all solutions",
            $"median {Percentile(all, 0.5):F1} ms, 99th {Percentile(all, 0.99):F1} ms",
            "99th under 16.7 ms"
        );
        var (bytes, greediest) = meters.Max(each => (Percentile(each.Meter.Bytes, 0.5), each.Map));
        Report("allocation in a frame, median", $"{bytes:F0} bytes, in {greediest}", "under 1 KB");
    }

    public void Simulation()
    {
        var frames = maps.SelectMany(map => Solve(map, screen: null).Milliseconds).ToArray();
        Report(
            "simulation without drawing",
            $"{1000.0 / 60 / frames.Average():F0}x real time",
            "at least 200x"
        );
    }

    public void Launch(string program, (double Seconds, double Megabytes) emptyWindow)
    {
        var (seconds, megabytes) = Launches.OfGame(program);
        Report(
            "launch to the home screen",
            $"{seconds:F2} s, {seconds / emptyWindow.Seconds:F1}x the empty window's {emptyWindow.Seconds:F2}",
            "at most 3x"
        );
        Report("  memory there", $"{megabytes:F0} MB, {megabytes / emptyWindow.Megabytes:F2}x", "at most 2x");
    }

    private static FrameMeter Solve(string map, Snapshots? screen)
    {
        using var run = GameRun.Playing(map, switchesOn: true);
        screen?.Draw(run.World);
        var meter = new FrameMeter(run, screen);
        new SolutionPlayer(run).Win(Solution.For(map));
        return meter;
    }

    private double EmptyFrame()
    {
        using var host = new HeadlessHost(GameRun.Content);
        Node.Create("Camera").Add<Camera>();
        var meter = new FrameMeter(host, screen);
        host.Run(5);
        return Percentile(meter.Milliseconds, 0.5);
    }

    private void Report(string figure, string value, string target) =>
        output.WriteLine($"{figure, -42} {value, -42} {target}");
}
