using Limber.Desktop;

namespace Limber.Tests;

public class LogFileTests
{
    [Fact]
    public void The_log_keeps_the_latest_lines_within_its_bound_and_a_repeated_error_once()
    {
        using var folder = new TempFolder();
        using (new LogFile(folder["limber.log"], mostBytes: 1000))
        {
            for (var line = 1; line <= 500; line++)
                Log.Info($"line {line}");
            for (var frame = 0; frame < 500; frame++)
                Log.Error("stuck");
        }

        var kept = File.ReadAllText(folder["limber.log.old"]) + File.ReadAllText(folder["limber.log"]);
        Assert.InRange(kept.Length, 900, 2000);
        Assert.Matches("line 500\n.* stuck\n$", kept);
    }
}
