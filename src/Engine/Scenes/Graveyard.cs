namespace Limber.Engine;

/// <summary>Destructions that wait for the end of a frame.</summary>
internal sealed class Graveyard(GameTime time)
{
    private readonly List<(Action Destroy, Func<bool> IsAlive, double Due)> _doomed = [];

    public void Add(Action destroy, Func<bool> isAlive, float delay) =>
        _doomed.Add((destroy, isAlive, time.Elapsed + delay));

    public void DestroyDue()
    {
        // A removal step may doom something else, which then goes in this same pass.
        for (var i = 0; i < _doomed.Count; i++)
        {
            if (_doomed[i].Due <= time.Elapsed)
                _doomed[i].Destroy();
        }
        _doomed.RemoveAll(entry => !entry.IsAlive());
    }
}
