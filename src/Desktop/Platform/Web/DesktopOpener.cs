using System.ComponentModel;
using System.Diagnostics;

namespace Limber.Desktop;

/// <summary>Hands addresses to a program of the desktop, such as xdg-open.</summary>
public static class DesktopOpener
{
    /// <summary>
    /// Why the program did not take the address, or none when it did. One that fails says so by its exit code,
    /// soon; one that is still running after a while has found a browser, and may wait for it to close.
    /// </summary>
    public static async Task<string?> Open(string program, string url, TimeSpan patience)
    {
        using var opener = new Process
        {
            StartInfo = new ProcessStartInfo(program, [url]) { UseShellExecute = false },
        };
        try
        {
            opener.Start();
        }
        catch (Win32Exception missing)
        {
            return $"there is no {program} ({missing.Message})";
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
}
