using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace Limber.Engine;

/// <summary>Runs a world without a window, on a clock that moves only when told to, and keeps its log.</summary>
public class HeadlessHost : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _log = [];
    private readonly int _thread = Environment.CurrentManagedThreadId;

    /// <summary>The last exception thrown on the host's thread, which may be the one on its way out past it.</summary>
    private Exception? _lastThrown;

    public HeadlessHost(
        ContentLibrary content,
        int seed = 1,
        PlatformServices? platform = null,
        ManualClock? clock = null
    )
    {
        Clock = clock ?? new ManualClock();
        Log.Written += Record;
        AppDomain.CurrentDomain.FirstChanceException += NoteThrown;
        World = new World(content, platform ?? new PlatformServices(), Clock, new RandomSource(seed));
    }

    // For those who film or measure the run.
    public event Action? FrameStarting;
    public event Action? FrameEnded;

    public World World { get; }
    public ManualClock Clock { get; }
    public float FramesPerSecond { get; set; } = 60;

    public IEnumerable<string> Lines => _log.Select(line => line.Message);

    public IEnumerable<string> Errors =>
        _log.Where(line => line.Level == LogLevel.Error).Select(line => line.Message);

    /// <summary>The errors logged so far, which are then forgotten: for a caller that expected them.</summary>
    public string[] TakeErrors()
    {
        var errors = Errors.ToArray();
        _log.RemoveAll(line => line.Level == LogLevel.Error);
        return errors;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1.0 / FramesPerSecond));
            FrameStarting?.Invoke();
            World.Frame(1.0 / FramesPerSecond);
            FrameEnded?.Invoke();
        }
    }

    /// <summary>Runs for this many seconds of real time.</summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds * FramesPerSecond - 0.001f));

    /// <summary>Runs until the condition holds; false when it still does not after <paramref name="seconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float seconds = 10)
    {
        for (var frame = 0; frame < seconds * FramesPerSecond && !condition(); frame++)
            Step();
        return condition();
    }

    /// <summary>
    /// Quits the world. An error that was logged and not taken fails the run here, beside a failure that is already
    /// on its way out past the host, which would otherwise go unheard.
    /// </summary>
    public virtual void Dispose()
    {
        var failing = Marshal.GetExceptionPointers() != 0 ? _lastThrown : null;
        GC.SuppressFinalize(this);
        AppDomain.CurrentDomain.FirstChanceException -= NoteThrown;
        World.Dispose();
        Log.Written -= Record;
        if (TakeErrors() is not [_, ..] errors)
            return;
        var logged = $"The run logged errors:\n{string.Join('\n', errors.Take(5))}";
        throw new InvalidOperationException(
            failing is null ? logged : $"{failing.GetType().Name}: {failing.Message}\n\n{logged}",
            failing
        );
    }

    private void NoteThrown(object? sender, FirstChanceExceptionEventArgs thrown)
    {
        if (Environment.CurrentManagedThreadId == _thread)
            _lastThrown = thrown.Exception;
    }

    private void Record(LogLevel level, string message) => _log.Add((level, message));
}
