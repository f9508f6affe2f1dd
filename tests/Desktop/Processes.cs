using System.Diagnostics;

namespace Limber.Tests;

public static class Processes
{
    /// <param name="signal">As the shell names it: "TERM", "INT".</param>
    public static void Signal(this Process process, string signal)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -s {signal} {process.Id}"]);
        kill.WaitForExit();
    }
}
