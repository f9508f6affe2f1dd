using Silk.NET.OpenGL;

namespace Limber.Desktop;

/// <summary>Runs a world in a window, on the real clock, until something asks it to quit.</summary>
public static class DesktopHost
{
    /// <summary>Logged when the window shows the first screen.</summary>
    public const string OpenMessage = "The window is open.";

    /// <summary>How long a minimised game sleeps before it looks for a signal.</summary>
    private static readonly TimeSpan Rest = TimeSpan.FromSeconds(0.2);

    /// <param name="broken">Told at once of a broken file that keeps the game from starting, which the window then shows until the player quits.</param>
    /// <returns>False when the game could not start.</returns>
    public static bool Run(LaunchOptions options, QuitSignals signals, Action<string> broken)
    {
        NativeHeap.Tighten();

        // Opening a window takes about as long as reading the first scene, so they are done side by side.
        // Meanwhile the code that the runtime would compile in the first level's frames is run through once.
        var reading = Task.Run(() => ReadContent(options.ContentDir));
        var rehearsing = WindowMode.Rehearse();
        using var window = GlWindow.Open("Limber", options.Size);
        using var renderer = new FrameRenderer(window.Gl);
        Log.Info($"Drawing with {window.Gl.GetStringS(StringName.Renderer)} at {window.RefreshRate} Hz.");

        using var gamepads = new Gamepads();
        ContentLibrary content;
        PlatformServices platform;
        try
        {
            content = reading.GetAwaiter().GetResult();
            platform = OpenPlatform(content, options, gamepads);
        }
        catch (ContentException fault)
        {
            broken(fault.Message);
            AwaitRehearsal(rehearsing);
            ShowBroken(fault.Message, window, renderer, signals);
            return false;
        }
        AwaitRehearsal(rehearsing);
        using var world = new World(content, platform, TimeProvider.System, new RandomSource(options.Seed));
        world.ScreenSize = window.PixelSize;
        world.Markers.Enabled = options.Markers;
        Boot.Start(world);

        // The first frame is slow, as it makes the pictures: draw it before there is an empty window to stare at.
        world.Frame(1 / window.RefreshRate);
        renderer.Draw(world);
        WindowIcon.Apply(window);

        Play(world, window, renderer, signals);
        return true;
    }

    /// <summary>The window opens all the same, and says on the screen what is wrong, until the player quits.</summary>
    private static void ShowBroken(
        string problem,
        GlWindow window,
        FrameRenderer renderer,
        QuitSignals signals
    )
    {
        using var world = new World(
            ContentLibrary.Empty(Boot.Types),
            new PlatformServices(),
            TimeProvider.System,
            new RandomSource(0)
        );
        world.ScreenSize = window.PixelSize;
        BrokenContentScreen.Show(world, problem);
        world.Frame(1 / window.RefreshRate);
        WindowIcon.Apply(window);
        Play(world, window, renderer, signals);
    }

    /// <summary>One that failed has only not saved the time it was for.</summary>
    private static void AwaitRehearsal(Task rehearsing)
    {
        try
        {
            rehearsing.GetAwaiter().GetResult();
        }
        catch (Exception failure)
        {
            Log.Failure(nameof(Rehearsal), failure);
        }
    }

    private static ContentLibrary ReadContent(string folder)
    {
        var content = new ContentLibrary(folder, Boot.Types);
        WindowMode.Follow(content);
        content.Load<Node>(Boot.FirstScene);

        // The services read these as they start, where a broken one would only be logged and leave them lame.
        content.ReadAll(ResourceFolder.Root);
        return content;
    }

    private static void Play(World world, GlWindow window, FrameRenderer renderer, QuitSignals signals)
    {
        var events = new WindowEvents(window, world);
        window.Show();
        renderer.Draw(world);
        window.Present();
        Log.Info(OpenMessage);

        // The first screen is shown whole, its map included. From then on a load or a picture that is new
        // comes on the first frame after another thread has it ready, and a map is copied ahead as well.
        WindowMode.Enter(world);
        WindowMode.Enter(renderer);
        var pacer = new FramePacer(TimeProvider.System, System.Threading.Thread.Sleep);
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
            renderer.Draw(world);
            window.Present();
        }
    }

    private static PlatformServices OpenPlatform(
        ContentLibrary content,
        LaunchOptions options,
        Gamepads gamepads
    )
    {
        var platform = DesktopPlatform.Create(
            content,
            TimeProvider.System,
            new PlatformOptions
            {
                DataFolder = options.DataDir,
                Language = DesktopShell.Language(),
                OpenInBrowser = DesktopShell.OpenInBrowser,
                Rumble = gamepads.Play,
            }
        );
        if (Speaker.Open() is { } speaker)
            platform.Add<IAudioOutput>(speaker);
        return platform;
    }
}
