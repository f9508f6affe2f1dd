namespace Limber.Engine;

/// <summary>
/// Copies of templates made ahead on another thread, so that spawning a large one leaves the main thread only
/// its waking. A copy depends on nothing but its template, which nothing changes once it is read, so the one
/// made ahead is the one that spawning would have made.
/// </summary>
public sealed class SpareCopies : IDisposable
{
    /// <summary>
    /// Kept until a spawn takes it, or until its template is forgotten (<see cref="Forget"/>): a map's copy is
    /// wanted for as long as the map may be played again, which no number of frames tells.
    /// </summary>
    private readonly MadeAhead<Node, Node?> _ahead = new(framesKept: null);

    /// <summary>Off, as in a headless world, every spawn copies in the call.</summary>
    public bool MakesAhead { get; set; }

    /// <summary>Being made, or made and not yet spawned.</summary>
    public int Count => _ahead.Count;

    /// <summary>Starts a copy of the template on another thread, unless one is already made or being made.</summary>
    /// <returns>The copying, done at once where nothing is made ahead.</returns>
    public Task Prepare(Node template) =>
        MakesAhead ? _ahead.Start(template, () => CopyOrNone(template)) : Task.CompletedTask;

    /// <summary>Waits for the copies still being made, so that nothing allocates for them after this.</summary>
    public void Settle() => _ahead.Settle();

    /// <summary>Lets go of the copy of something that content no longer holds.</summary>
    public void Forget(object asset)
    {
        if (asset is Node template)
            _ahead.Drop(template);
    }

    public void Dispose() => _ahead.Dispose();

    /// <summary>The copy made ahead if it is finished, which is then used up; otherwise one made now.</summary>
    internal Node Take(Node template) =>
        _ahead.TryTake(template, out var copy) && copy is not null ? copy : TreeCopier.Copy(template);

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
