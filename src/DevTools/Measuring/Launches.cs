using System.Diagnostics;
using Limber.Desktop;
using Silk.NET.OpenGL;

namespace Limber.DevTools;

/// <summary>Starts programs of their own, to see how soon their window opens and how much memory it takes.</summary>
public static class Launches
{
    public const string EmptyWindowVerb = "empty-window";

    private const int Tries = 5;
    private const string LogName = "limber.log";

    /// <summary>The baseline: a window with the game's anti-aliasing and nothing in it, until it is killed.</summary>
    public static void ShowEmptyWindow(string dataFolder)
    {
        using var log = new LogFile(Path.Combine(dataFolder, LogName));
        using var window = GlWindow.Open("Empty", new System.Drawing.Size(540, 960));
        window.Show();
        for (var frame = 0; frame < 600; frame++)
        {
            window.Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
            window.Present();
            if (frame == 0)
                Log.Info(DesktopHost.OpenMessage);
        }
    }

    public static (double Seconds, double Megabytes) OfEmptyWindow() =>
        Best(Environment.ProcessPath!, "bench", EmptyWindowVerb);

    public static (double Seconds, double Megabytes) OfGame(string program) =>
        Best(program, "--size", "540x960", "--data-dir");

    /// <summary>The best of a few, as the first also pays for a cold disk.</summary>
    private static (double Seconds, double Megabytes) Best(string program, params string[] arguments) =>
        Enumerable.Range(0, Tries).Select(_ => Launch(program, arguments)).Min();

    private static (double Seconds, double Megabytes) Launch(string program, string[] arguments)
    {
        var folder = Directory.CreateTempSubdirectory("limber-bench-");
        var log = Path.Combine(folder.FullName, LogName);
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(program, [.. arguments, folder.FullName]);
        while (!File.Exists(log) || !File.ReadAllText(log).Contains(DesktopHost.OpenMessage))
        {
            if (process.WaitForExit(milliseconds: 5))
                throw new PlayException($"{Path.GetFileName(program)} did not open its window");
        }
        var seconds = watch.Elapsed.TotalSeconds;

        process.WaitForExit(milliseconds: 300);
        var megabytes = process.PeakWorkingSet64 / 1e6;
        process.Kill();
        process.WaitForExit();
        folder.Delete(recursive: true);
        return (seconds, megabytes);
    }
}
