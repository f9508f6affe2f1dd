using System.CommandLine;
using Limber.Desktop;
using Silk.NET.OpenGL;

namespace Limber.DevTools;

/// <summary>The baseline for launches: a window with the game's anti-aliasing and nothing in it.</summary>
public static class EmptyWindow
{
    public const string Verb = "empty-window";

    /// <summary>It is killed long before this, unless the bench itself has been.</summary>
    private const int MostFrames = 10_000;

    public static Command CreateCommand()
    {
        var folder = new Argument<string>("data-dir");
        var command = new Command(Verb) { folder };
        command.Hidden = true;
        command.SetAction(given => Show(given.GetRequiredValue(folder)));
        return command;
    }

    public static void Clear(GlWindow window) =>
        window.Gl.Clear(
            ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit
        );

    private static void Show(string dataFolder)
    {
        using var log = new LogFile(Path.Combine(dataFolder, Launcher.LogName));
        using var window = GlWindow.Open("Empty", BenchWindow.Size);
        window.Show();
        for (var frame = 0; frame < MostFrames; frame++)
        {
            Clear(window);
            window.Present();
            if (frame == 0)
                Log.Info(DesktopHost.OpenMessage);
        }
    }
}
