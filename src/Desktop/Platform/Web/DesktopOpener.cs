using System.ComponentModel;
using System.Diagnostics;

namespace Limber.Desktop;

/// <summary>Hands addresses to a program of the desktop, such as xdg-open.</summary>
public static class DesktopOpener
{
    private const UnixFileMode Runnable =
        UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    /// <summary>
    /// Why the program did not take the address, or none when it did. One that fails says so by its exit code,
    /// soon; one that is still running after a while has found a browser, and may wait for it to close.
    /// </summary>
    /// <param name="program">A name, looked for on PATH.</param>
    public static async Task<string?> Open(string program, string url, TimeSpan patience)
    {
        if (FindOnPath(program) is not { } found)
            return $"there is no {program} on PATH";
        using var opener = new Process
        {
            StartInfo = new ProcessStartInfo(found, [url]) { UseShellExecute = false },
        };
        try
        {
            opener.Start();
        }
        catch (Win32Exception refused)
        {
            return $"{found} would not start ({refused.Message})";
        }
        using var wait = new System.Threading.CancellationTokenSource(patience);
        try
        {
            await opener.WaitForExitAsync(wait.Token);
        }
        catch (OperationCanceledException)
        {
            return null;
        }
        return opener.ExitCode == 0 ? null : $"{program} ended with {opener.ExitCode}";
    }

    /// <summary>
    /// The full path of a program in a folder of PATH, or none. Given a bare name, the runtime would look in the
    /// working folder first, where anyone may have left a program of that name; an empty or relative entry of PATH
    /// names the working folder too.
    /// </summary>
    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator)
            .Where(Path.IsPathFullyQualified)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(IsRunnable);

    private static bool IsRunnable(string path) =>
        File.Exists(path) && (OperatingSystem.IsWindows() || (File.GetUnixFileMode(path) & Runnable) != 0);
}
