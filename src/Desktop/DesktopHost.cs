using Silk.NET.OpenGL;

namespace Limber.Desktop;

/// <summary>Runs a world in a window, on the real clock, until something asks it to quit.</summary>
public static class DesktopHost
{
    /// <summary>How long a minimised game sleeps before it looks for a signal.</summary>
    private static readonly TimeSpan Rest = TimeSpan.FromSeconds(0.2);

    public static void Run(LaunchOptions options, QuitSignals signals)
    {
        var content = new ContentLibrary(options.ContentDir, Boot.Types);
        using var window = GlWindow.Open("Limber", options.Size);
        Log.Info($"Drawing with {window.Gl.GetStringS(StringName.Renderer)} at {window.RefreshRate} Hz.");

        var platform = new PlatformServices();
        if (Speaker.Open() is { } speaker)
            platform.Add<IAudioOutput>(speaker);
        using var world = new World(content, platform, TimeProvider.System, new RandomSource(options.Seed));
        world.ScreenSize = window.PixelSize;
        world.Markers.Enabled = options.Markers;
        Boot.Start(world);

        var events = new WindowEvents(window, world);
        var pacer = new FramePacer(TimeProvider.System, System.Threading.Thread.Sleep);
        WindowIcon.Apply(window);
        window.Show();

        while (!world.IsQuitRequested && !signals.Received)
        {
            if (world.IsPaused)
            {
                events.Await(Rest);
                pacer.Restart();
                continue;
            }
            var seconds = pacer.AwaitFrame(window.RefreshRate, window.HasVsync);
            events.Take();
            world.Frame(seconds);
            window.Gl.Clear(ClearBufferMask.ColorBufferBit);
            window.Present();
        }
    }
}
