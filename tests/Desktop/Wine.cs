using System.Diagnostics;

namespace Limber.Tests;

/// <summary>
/// Runs the published Windows build on Linux, in a Wine folder of its own that is made afresh and asks nothing.
/// </summary>
public static class Wine
{
    /// <summary>The folder of a Windows build to try, which <c>scripts/try-windows</c> names; none in other runs.</summary>
    public static string? Build =>
        Environment.GetEnvironmentVariable("LIMBER_WINDOWS_BUILD") is { Length: > 0 } build
            ? Path.GetFullPath(build)
            : null;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    /// <summary>Debian keeps the loader out of the path unless the wrapper package is there too.</summary>
    private static string Loader => File.Exists("/usr/lib/wine/wine64") ? "/usr/lib/wine/wine64" : "wine64";

    private static string Server =>
        File.Exists("/usr/lib/wine/wineserver") ? "/usr/lib/wine/wineserver" : "wineserver";

    /// <summary>Makes a Wine folder. Without Wine's own runtime and browser, it offers to download neither.</summary>
    public static void MakePrefix(string prefix, string display)
    {
        var start = new ProcessStartInfo(Loader, ["wineboot", "--init"]);
        Describe(start, prefix, display);
        start.Environment["WINEDLLOVERRIDES"] = "mscoree,mshtml=";
        Run(start, "make a Wine folder");
    }

    /// <summary>
    /// The game in the Windows build. Its runtime needs Wine's small loader of managed files, but not the
    /// runtime's guard against memory that is both written and run, which Wine cannot give it.
    /// </summary>
    public static ProcessStartInfo Game(
        string build,
        string prefix,
        string display,
        IEnumerable<string> arguments
    )
    {
        var start = new ProcessStartInfo(Loader, [Path.Combine(build, "limber.exe"), .. arguments])
        {
            RedirectStandardError = true,
        };
        Describe(start, prefix, display);
        start.Environment["WINEDLLOVERRIDES"] = "mshtml=";
        start.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        return start;
    }

    /// <summary>Where the Windows build keeps its save: under %LOCALAPPDATA%, whatever the user is called.</summary>
    public static string? DataFolder(string prefix) =>
        Directory.Exists(Path.Combine(prefix, "drive_c", "users"))
            ? Directory
                .EnumerateDirectories(Path.Combine(prefix, "drive_c", "users"))
                .Select(user => Path.Combine(user, "AppData", "Local", "Limber"))
                .FirstOrDefault(Directory.Exists)
            : null;

    /// <summary>Ends every Wine process of the folder.</summary>
    public static void Stop(string prefix)
    {
        var start = new ProcessStartInfo(Server, ["--kill"]);
        Describe(start, prefix, display: null);
        Run(start, "stop", mustSucceed: false);
    }

    private static void Describe(ProcessStartInfo start, string prefix, string? display)
    {
        start.Environment["WINEPREFIX"] = prefix;
        start.Environment["WINEDEBUG"] = "-all";
        start.Environment["DISPLAY"] = display;
        start.Environment["ALSA_CONFIG_PATH"] = "/dev/null";
    }

    private static void Run(ProcessStartInfo start, string what, bool mustSucceed = true)
    {
        using var process = Process.Start(start)!;
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"Wine did not {what} within {Patience.TotalSeconds} s.");
        }
        if (mustSucceed && process.ExitCode != 0)
            Assert.Fail($"Wine could not {what}: it ended with {process.ExitCode}.");
    }
}
