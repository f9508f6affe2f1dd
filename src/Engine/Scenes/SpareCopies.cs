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
    private readonly ConditionalWeakTable<Node, Task<Node>> _ahead = new();

    /// <summary>Off, as in a headless world, every spawn copies in the call.</summary>
    public bool MakesAhead { get; set; }

    /// <summary>Starts a copy of the template on another thread, unless one is already made or being made.</summary>
    /// <returns>The copying, done at once where nothing is made ahead.</returns>
    public Task Prepare(Node template)
    {
        if (!MakesAhead)
            return Task.CompletedTask;
        if (!_ahead.TryGetValue(template, out var ahead))
            _ahead.Add(template, ahead = Task.Run(() => TreeCopier.Copy(template)));
        return ahead;
    }

    /// <summary>The copy made ahead if it is finished, and another is begun for the next time; otherwise one made now.</summary>
    internal Node Take(Node template)
    {
        if (!_ahead.TryGetValue(template, out var ahead) || !ahead.IsCompleted)
            return TreeCopier.Copy(template);
        _ahead.Remove(template);
        Prepare(template);

        // One that failed fails again here, where its exception is seen.
        return ahead.IsCompletedSuccessfully ? ahead.Result : TreeCopier.Copy(template);
    }
}
