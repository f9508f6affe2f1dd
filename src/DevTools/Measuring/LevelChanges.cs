using System.Diagnostics;
using Limber.Desktop;
using Limber.Gameplay;

namespace Limber.DevTools;

/// <summary>Goes from level to level in one run from a fresh save, by the real buttons, drawing every frame.</summary>
public sealed class LevelChanges : IDisposable
{
    /// <summary>The menus between two changes are waited out at this rate, to save time.</summary>
    private const float HurriedFramesPerSecond = 10;

    /// <summary>Frames after the new level appears that still count: the map after it is read in them.</summary>
    private const int Aftermath = 10;

    private readonly GameRun _run = new();
    private readonly FrameMeter _meter;

    public LevelChanges(BenchWindow window)
    {
        _meter = new FrameMeter(_run, window);

        // As in the game's window, so that a read on another thread is not counted as the main one's.
        WindowMode.Enter(_run.World);
        WindowMode.Rehearse().GetAwaiter().GetResult();
        _run.FrameEnded += () => ManagedPeak = Math.Max(ManagedPeak, GC.GetTotalMemory(false) / 1e6);
    }

    /// <summary>The most that the managed heap has held at the end of a frame, in megabytes.</summary>
    public double ManagedPeak { get; private set; }

    /// <summary>Starts the level, counts it as won without playing it, and presses Next.</summary>
    public Change Next()
    {
        _run.FramesPerSecond = HurriedFramesPerSecond;
        _run.StartPlay();
        _run.Game.state = Game.States.Win;
        var tidied = Tidying.LastPause.TotalMilliseconds;
        var won = _run.Game.map;
        var collections = GC.CollectionCount(0);

        // A skin's offer or an advert may come between; the last frame of the last press makes the change.
        // Each press is made at the game's own rate, so that the frame that takes it is timed as a player's
        // would be, not with the steps of a tenth of a second.
        while (_run.State == Game.States.Win)
        {
            _run.RunUntil(() => _run.State != Game.States.Win || WaysOn.Any(_run.CanPress));
            if (_run.State != Game.States.Win)
                break;
            _run.FramesPerSecond = 60;
            collections = GC.CollectionCount(0);
            _run.Press(WaysOn);
            _run.FramesPerSecond = HurriedFramesPerSecond;
        }
        _meter.Clear(keepingLast: 1);

        _run.FramesPerSecond = 60;
        _run.Await(() => _run.Game.map is { } map && map != won, "the next map");
        var frames = _meter.Milliseconds.Count;
        _run.Step(Aftermath);
        return new Change(
            _run.Game.map!.Node.Name,
            frames,
            _meter.Milliseconds.Max(),
            _meter.Own.Max(),
            tidied,
            GC.CollectionCount(0) - collections,
            Environment.WorkingSet / 1e6
        );
    }

    public void Dispose() => _run.Dispose();

    private static string[] WaysOn { get; } = ["Next", "Pass", "Thanks", "Close"];

    /// <param name="Frames">From the one that takes the press to the one that shows the map, both included.</param>
    /// <param name="Slowest">Its slowest frame, in milliseconds.</param>
    /// <param name="SlowestOwn">The most that the game itself took of one of its frames, outside the driver.</param>
    /// <param name="Tidied">The pause of the collection made as the level before it ended, in milliseconds.</param>
    /// <param name="Collections">
    /// Of garbage, in its frames. One that another thread set off stops the main one as well, but does not show
    /// in its processor time.
    /// </param>
    /// <param name="Megabytes">The memory in use after it.</param>
    public readonly record struct Change(
        string Map,
        int Frames,
        double Slowest,
        double SlowestOwn,
        double Tidied,
        int Collections,
        double Megabytes
    );
}
