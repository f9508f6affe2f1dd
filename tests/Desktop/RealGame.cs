/*
 * Runs the built game as a process of its own and lets a test play it through xdotool, the colours
 * on a virtual display and the files it writes. A constructor starts the process, the input
 * methods send xdotool commands to its window, and Await polls until a condition holds or fails
 * the test when the game ends or time runs out. A test without a display can only wait for the
 * exit, since whatever touches the window throws. Dispose has to run, as it is what kills the
 * game.
 */
using System.Diagnostics;
using Limber.Desktop;

namespace Limber.Tests;

/// <summary>
/// The program itself, started as a player would, with a data folder of its own and no sound device.
/// Positions are pixels from the window's upper left corner, as on a screenshot.
/// </summary>
public sealed class RealGame : IDisposable
{
    /// <summary>Only ever waited out by a test that is failing.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder _folder = new();
    private readonly VirtualDisplay? _display;
    private readonly Process _process;
    private readonly Task<string> _complaints;
    /// <summary>
    /// Asked anew at each read and may give null, which DataFile turns into an empty text.
    /// </summary>
    private readonly Func<string?> _dataFolder;
    private readonly string? _winePrefix;

    private static string[] Arguments => ["--size", "540x960", "--seed", "1"];

    /// <param name="files">Content that is added to the game's own, or replaces it.</param>
    /// <param name="prefs">The saved game to start from.</param>
    public RealGame((string Path, string Text)[]? files = null, string? prefs = null, bool hasDisplay = true)
    {
        _display = hasDisplay ? new VirtualDisplay() : null;
        _dataFolder = () => _folder["limber"];
        if (prefs is not null)
            _folder.Write("limber/prefs.json", prefs);

        // Every entry overrides what the test run would hand down. Without a virtual display
        // DISPLAY becomes null, so the game does not inherit the developer's own screen.
        var start = new ProcessStartInfo(
            "dotnet",
            [typeof(Launcher).Assembly.Location, .. Arguments, "--content", Content(files)]
        )
        {
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = _display?.Name,
                ["SDL_VIDEO_DRIVER"] = "x11",
                ["SDL_AUDIO_DRIVER"] = "alsa",
                ["ALSA_CONFIG_PATH"] = "/dev/null",
                ["XDG_DATA_HOME"] = _folder.Path,
            },
        };
        _process = Process.Start(start)!;
        // Reading begins at once and goes on beside the test, so that the game cannot block on a
        // full pipe of standard error.
        _complaints = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>A published Windows build, under Wine, with its own content and the data folder that it picks.</summary>
    private RealGame(string windowsBuild)
    {
        _display = new VirtualDisplay();
        _winePrefix = _folder["wine"];
        _dataFolder = () => Wine.DataFolder(_winePrefix);
        try
        {
            Wine.MakePrefix(_winePrefix, _display.Name);
            _process = Process.Start(Wine.Game(windowsBuild, _winePrefix, _display.Name, Arguments))!;
        }
        catch
        {
            // Nobody can dispose an object whose constructor threw, so what was taken so far is
            // given back here, Wine first because it uses the display and the folder.
            Wine.Stop(_winePrefix);
            _display.Dispose();
            _folder.Dispose();
            throw;
        }
        _complaints = _process.StandardError.ReadToEndAsync();
    }

    public static RealGame UnderWine(string windowsBuild) => new(windowsBuild);

    public string Log => DataFile("limber.log");

    private VirtualDisplay Display => _display ?? throw new InvalidOperationException("There is no display.");

    /// <summary>
    /// Waits for the window at first use and keeps its id for all later commands.
    /// </summary>
    private string Window => field ??= AwaitWindow();

    /// <summary>What a file of the data folder holds now; empty when there is none.</summary>
    public string DataFile(string name) =>
        _dataFolder() is { } folder && File.Exists(Path.Combine(folder, name))
            ? File.ReadAllText(Path.Combine(folder, name))
            : "";

    public string AwaitWindow()
    {
        var found = "";
        // An empty answer means that no visible window has exactly this title yet, so the search
        // is repeated.
        Await(() => (found = Display.Xdotool("search --onlyvisible --name ^Limber$")) != "", "a window");
        return found;
    }

    public void Click(int x, int y) => Display.Xdotool($"{MoveTo(x, y)} click 1");

    public void Key(string key) => Display.Xdotool($"key --window {Window} {key}");

    public void Press(int x, int y) => Display.Xdotool($"{MoveTo(x, y)} mousedown 1");

    public void Move(int x, int y) => Display.Xdotool(MoveTo(x, y));

    public void Release() => Display.Xdotool("mouseup 1");

    public void Drag((int X, int Y) from, (int X, int Y) to)
    {
        Press(from.X, from.Y);
        Move(to.X, to.Y);
        Release();
    }

    public void Resize(int width, int height) =>
        Display.Xdotool($"windowsize --sync {Window} {width} {height}");

    public (int Width, int Height) Size
    {
        get
        {
            var geometry = Geometry();
            return (geometry("WIDTH"), geometry("HEIGHT"));
        }
    }

    /// <summary>As "#rrggbb".</summary>
    public string ColorAt(int x, int y)
    {
        var geometry = Geometry();
        // The display is read in screen pixels, so the window's corner is added: with the window
        // at (100, 50), its pixel (5, 5) is (105, 55) on the screen.
        return Display.ColorAt(geometry("X") + x, geometry("Y") + y);
    }

    public void AwaitColor(int x, int y, string color) =>
        Await(() => ColorAt(x, y) == color, $"{color} at ({x}, {y})");

    public void Await(Func<bool> condition, string what)
    {
        // The condition is tried before anything else, so one that holds already returns without a
        // pause, even if the game has just ended.
        for (var waited = Stopwatch.StartNew(); !condition(); System.Threading.Thread.Sleep(20))
        {
            if (_process.HasExited)
                Assert.Fail($"The game ended before there was {what}:\n{_complaints.Result}\n{Log}");
            if (waited.Elapsed > Patience)
                Assert.Fail($"There never was {what}:\n{Log}");
        }
    }

    public void Signal(string signal) => _process.Signal(signal);

    /// <summary>Waits for the program to end, and gives its exit code and the lines of its standard error.</summary>
    public (int Code, string[] Complaints) AwaitExit()
    {
        Assert.True(_process.WaitForExit(Patience), $"The game did not end:\n{Log}");
        // The exit code can be read only after the process has ended; the end also closes standard
        // error, which lets the reading task finish.
        return (_process.ExitCode, _complaints.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    public void Dispose()
    {
        // The blocks close from the inside out: the process, the display if there is one, and the
        // folder last, when the killed game can no longer write to it.
        using (_folder)
        using (_display)
        using (_process)
        {
            _process.Kill();
            _process.WaitForExit();
            if (_winePrefix is not null)
                Wine.Stop(_winePrefix);
        }
    }

    private Func<string, int> Geometry()
    {
        var words = Display.Xdotool($"getwindowgeometry --shell {Window}").Split('\n', '=');
        // Splitting at line ends and equals signs puts each value right behind its name:
        // "WIDTH=540" becomes "WIDTH", "540".
        return name => int.Parse(words[words.IndexOf(name) + 1]);
    }

    /// <summary>
    /// The "--" ends the options, so that a negative coordinate such as -65 is not taken for one.
    /// </summary>
    private string MoveTo(int x, int y) => $"mousemove --window {Window} -- {x} {y}";

    /// <summary>
    /// Without files the game reads the shipped folder itself. Otherwise it gets a copy in the
    /// temporary folder, and the given files are written after the copying, so they replace shipped
    /// ones and the shipped folder stays as it was.
    /// </summary>
    private string Content((string Path, string Text)[]? files)
    {
        var shipped = ContentFolder.Locate();
        if (files is null)
            return shipped;

        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var copy = _folder[$"content/{Path.GetRelativePath(shipped, file)}"];
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        foreach (var (path, text) in files)
            _folder.Write($"content/{path}", text);
        return _folder["content"];
    }
}
