using Limber.Desktop;
using SkiaSharp;

namespace Limber.DevTools;

/// <summary>
/// Saves a run's frames as it plays, a few a second, with the player's hand drawn where the pointer is: the
/// stuff of a moving picture.
/// </summary>
public sealed class Reel : IDisposable
{
    public const int FramesPerSecond = 12;

    /// <summary>A tap lasts one frame, too short to be seen; the hand stays a moment after it lets go.</summary>
    private const float SecondsToFade = 0.35f;

    private readonly GameRun _run;
    private readonly DirectoryInfo _folder;
    private readonly Snapshots _snapshots = new();
    private float? _due;
    private int _saved;
    private (Vector2 Place, float Time)? _lastTouch;

    public Reel(GameRun run, DirectoryInfo folder)
    {
        (_run, _folder) = (run, folder);
        folder.Create();
        foreach (var old in folder.GetFiles("frame-*.png"))
            old.Delete();
        run.FrameEnded += OnFrame;
    }

    public void Dispose()
    {
        _run.FrameEnded -= OnFrame;
        _snapshots.Dispose();
    }

    /// <summary>On the wall clock, as a player would watch it, even while the game is paused.</summary>
    private float Now => _run.World.Time.RealNow;

    private void OnFrame()
    {
        if (_run.Finger is { } finger)
            _lastTouch = (finger, Now);
        // Half a frame early is on time: the two clocks add up their steps differently.
        if (Now < (_due ??= Now) - 0.5f / _run.FramesPerSecond)
            return;
        _due += 1f / FramesPerSecond;

        using var frame = _snapshots.Take(_run.World);
        if (_lastTouch is var (place, time) && Now - time < SecondsToFade)
        {
            using var canvas = new SKCanvas(frame);
            canvas.Translate(place.X, frame.Height - place.Y);
            var isDown = _run.Finger is not null;
            PointingHand.Draw(canvas, isDown, isDown ? 1 : 1 - (Now - time) / SecondsToFade);
        }
        frame.SavePng(Path.Combine(_folder.FullName, $"frame-{_saved++:00000}.png"));
    }
}
