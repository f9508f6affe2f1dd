namespace Limber.DevTools;

/// <summary>Counts what a checking verb has tried, and prints what failed.</summary>
public sealed class Tally(TextWriter output)
{
    private readonly HashSet<string> _printed = [];

    public int Passed { get; private set; }
    public int Failed { get; private set; }

    /// <summary>Counts one thing, which passes when it has no faults. A fault that many share is printed once.</summary>
    public void Count(IEnumerable<string> faults)
    {
        var found = faults.ToArray();
        foreach (var fault in found.Where(_printed.Add))
            output.WriteLine(fault);
        if (found.Length == 0)
            Passed++;
        else
            Failed++;
    }

    /// <summary>Prints the last line and gives the exit code.</summary>
    public int Finish()
    {
        output.WriteLine($"{Passed} passed, {Failed} failed");
        return Failed == 0 ? 0 : 1;
    }
}
