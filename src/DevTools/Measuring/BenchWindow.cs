using System.Diagnostics;
using System.Drawing;
using Limber.Desktop;

namespace Limber.DevTools;

/// <summary>The game's own window and renderer at 540x960, which do not wait for the display.</summary>
public sealed class BenchWindow : IDisposable
{
    public static readonly Size Size = new(540, 960);

    private const int EmptyFrames = 100;

    private readonly GlWindow _window = GlWindow.Open("Limber bench", Size, vsync: false);
    private readonly FrameRenderer _renderer;

    public BenchWindow()
    {
        _renderer = new FrameRenderer(_window.Gl);
        WindowMode.Enter(_renderer);
        _window.Show();
    }

    public void Draw(World world)
    {
        _renderer.Draw(world);
        Present();
    }

    /// <summary>The baseline, in milliseconds: how long it takes just now to clear the window and show it.</summary>
    public double TimeEmptyFrame() =>
        Enumerable
            .Range(0, EmptyFrames)
            .Select(_ =>
            {
                var start = Stopwatch.GetTimestamp();
                EmptyWindow.Clear(_window);
                Present();
                return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            })
            .Median();

    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
    }

    private void Present()
    {
        _window.Present();
        using var driver = DriverClock.Enter();
        _window.Gl.Finish();
    }
}
