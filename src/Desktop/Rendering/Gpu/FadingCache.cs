/*
 * Stamps each entry with the frame in which it was last found or put; EndFrame advances the frame
 * count and disposes the entries that have gone unasked for too long. The cache owns its values,
 * so callers must not dispose them.
 */
namespace Limber.Desktop;

/// <summary>Keeps things that cost device memory for as long as they go on being asked for.</summary>
internal sealed class FadingCache<TKey, TValue>(int framesKept) : IDisposable
    where TKey : notnull
    where TValue : class, IDisposable
{
    private readonly Dictionary<TKey, (TValue Value, long LastFrame)> _entries = [];
    private long _frame;

    public int Count => _entries.Count;

    public TValue? Find(TKey key)
    {
        if (!_entries.TryGetValue(key, out var entry))
            return null;
        _entries[key] = (entry.Value, _frame);
        return entry.Value;
    }

    public TValue Put(TKey key, TValue value)
    {
        Find(key)?.Dispose();
        _entries[key] = (value, _frame);
        return value;
    }

    public void EndFrame()
    {
        _frame++;
        foreach (var (key, entry) in _entries)
        {
            // With framesKept 2, an entry last used in frame 10 survives the counts 11 and 12, and
            // goes at 13.
            if (_frame - entry.LastFrame <= framesKept)
                continue;
            entry.Value.Dispose();
            _entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            entry.Value.Dispose();
        _entries.Clear();
    }
}
