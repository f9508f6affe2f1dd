using System.Runtime.CompilerServices;

namespace Limber.Engine;

/// <summary>
/// Copies of templates made ahead on another thread, so that spawning a large one leaves the main thread only
/// its waking. A copy depends on nothing but its template, which nothing changes once it is read, so the one
/// made ahead is the one that spawning would have made.
/// </summary>
public sealed class SpareCopies
{
    /// <summary>Dropped with its template, when the template is let go of.</summary>
    private readonly ConditionalWeakTable<Node, Task<Node?>> _ahead = new();

    private readonly List<Task<Node?>> _unfinished = [];

    /// <summary>Off, as in a headless world, every spawn copies in the call.</summary>
    public bool MakesAhead { get; set; }

    /// <summary>Starts a copy of the template on another thread, unless one is already made or being made.</summary>
    /// <returns>The copying, done at once where nothing is made ahead.</returns>
    public Task Prepare(Node template)
    {
        if (!MakesAhead)
            return Task.CompletedTask;
        if (!_ahead.TryGetValue(template, out var ahead))
        {
            _ahead.Add(template, ahead = Task.Run(() => CopyOrNone(template)));
            _unfinished.RemoveAll(work => work.IsCompleted);
            _unfinished.Add(ahead);
        }
        return ahead;
    }

    /// <summary>Waits for the copies still being made, so that nothing allocates for them after this.</summary>
    public void Settle()
    {
        Task.WaitAll(_unfinished);
        _unfinished.Clear();
    }

    /// <summary>The copy made ahead if it is finished, which is then used up; otherwise one made now.</summary>
    internal Node Take(Node template)
    {
        if (!_ahead.TryGetValue(template, out var ahead) || !ahead.IsCompleted)
            return TreeCopier.Copy(template);
        _ahead.Remove(template);
        return ahead.Result ?? TreeCopier.Copy(template);
    }

    /// <summary>None if it cannot be made: the spawn that wants it tries again, and its failure is seen there.</summary>
    private static Node? CopyOrNone(Node template)
    {
        try
        {
            return TreeCopier.Copy(template);
        }
        catch (Exception)
        {
            return null;
        }
    }
}
