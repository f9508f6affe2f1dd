/*
 * Writes through the static Log while a LogFile is open, then reads back what reached the disk. A
 * full log becomes limber.log.old and a new one is begun, so the two files together hold the
 * latest lines.
 */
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

        // The older file comes first, so the text reads in the order it was written.
        var kept = File.ReadAllText(folder["limber.log.old"]) + File.ReadAllText(folder["limber.log"]);
        // Two files of at most 1000 bytes make the upper bound. The lower one shows that starting
        // a new file does not throw away the lines just before it.
        Assert.InRange(kept.Length, 900, 2000);
        Assert.Matches("line 500\n.* stuck\n$", kept);
    }

    [Theory]
    [MemberData(nameof(Impostors.Kinds), MemberType = typeof(Impostors))]
    public async Task What_is_no_log_in_its_place_is_moved_aside_unopened_and_a_new_one_is_begun(
        string thing,
        FileKind kind
    )
    {
        using var folder = new TempFolder();
        Impostors.Put(thing, folder["limber.log"], "an old line\n", mostBytes: 1000);

        // Opening a pipe would wait for ever for something to read from it.
        using (
            await Task.Run(() => new LogFile(folder["limber.log"], mostBytes: 1000))
                .WaitAsync(TimeSpan.FromSeconds(20))
        )
            Log.Info("a new line");

        // A log that is too long gives way to a new one, as every full one does.
        var keptAs = thing == "file too big" ? "limber.log.old" : "limber.damaged-1.log";
        // The kind is looked up under the new name, which shows that the thing itself was moved.
        Assert.Equal(kind, FileKinds.Of(folder[keptAs]));
        var lines = File.ReadAllLines(folder["limber.log"]);
        Assert.Contains(lines, line => line.EndsWith("a new line"));
        // Moving a thing aside leaves one line in the new log that names the path; the ordinary
        // change to a new file leaves none.
        Assert.Equal(
            thing == "file too big" ? 0 : 1,
            lines.Count(line => line.Contains(folder["limber.log"]))
        );
    }
}
