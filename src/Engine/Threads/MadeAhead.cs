namespace Limber.Engine;

/// <summary>
/// Things made on other threads before a frame needs them, each under a key. One rule holds for all of them:
/// <list type="bullet">
/// <item>A key has one making at a time: asking again while it is made, or while what it made waits to be
/// taken, joins it, and nothing is made twice.</item>
/// <item>What is made is handed to the first who takes it once it is done, and is then the taker's.</item>
/// <item>What is not taken is let go of (and <c>letGo</c> called on it, once it is done) when it has been asked for in
/// none of the last <c>framesKept</c> frames, when it is dropped, and when the whole is disposed. Without a
/// number of frames, it waits until it is taken or dropped.</item>
/// </list>
/// A failed making fails the one who takes it or waits for it, with its own exception.
/// Any thread may ask, start, wait and drop; a frame ends on one thread.
/// </summary>
/// <param name="framesKept">Frames without an ask after which what is not taken goes; none for no limit.</param>
/// <param name="letGo">Frees what is made and never taken.</param>
/// <param name="oneAtATime">Makes one thing after another, on one thread at a time, in the order asked.</param>
public sealed class MadeAhead<TKey, T>(int? framesKept, Action<T>? letGo = null, bool oneAtATime = false)
    : IDisposable
    where TKey : notnull
{
    private readonly Dictionary<TKey, Making> _makings = [];
    private readonly System.Threading.Lock _gate = new();
    private Task _last = Task.CompletedTask;
    private long _frame;

    /// <summary>Being made, or made and waiting to be taken.</summary>
    public int Count
    {
        get
        {
            lock (_gate)
                return _makings.Count;
        }
    }

    /// <summary>Starts making it on another thread, unless it is being made or waits to be taken.</summary>
    /// <returns>The making, which fails as <paramref name="make"/> does.</returns>
    public Task Start(TKey key, Func<T> make)
    {
        lock (_gate)
        {
            var making = Ask(key, make);
            if (making.Ahead is null)
            {
                making.Ahead = oneAtATime
                    ? _last.ContinueWith(_ => making.Value, TaskScheduler.Default)
                    : Task.Run(() => making.Value);
                if (oneAtATime)
                    _last = making.Ahead;
            }
            return making.Ahead;
        }
    }

    /// <summary>What was made, if it is done, which is then no longer kept here.</summary>
    public bool TryTake(TKey key, out T made)
    {
        Making? making;
        lock (_gate)
        {
            if (!_makings.TryGetValue(key, out making) || !making.IsDone)
            {
                if (making is not null)
                    making.AskedIn = _frame;
                made = default!;
                return false;
            }
            _makings.Remove(key);
        }
        made = making.Value;
        return true;
    }

    /// <summary>
    /// What is made under the key, which stays here for the next who asks: made now on this thread if no one
    /// is making it, or else waited for.
    /// </summary>
    public T Get(TKey key, Func<T> make)
    {
        Making making;
        lock (_gate)
            making = Ask(key, make);
        return making.Value;
    }

    /// <summary>Lets go of what is made under the key, now or once it is done.</summary>
    public void Drop(TKey key)
    {
        Making? making;
        lock (_gate)
        {
            if (!_makings.Remove(key, out making))
                return;
        }
        LetGo(making);
    }

    /// <summary>Lets go of what has been asked for in no frame for too long.</summary>
    public void EndFrame()
    {
        List<Making>? stale = null;
        lock (_gate)
        {
            _frame++;
            if (framesKept is not { } kept)
                return;
            foreach (var (key, making) in _makings)
            {
                if (_frame - making.AskedIn <= kept)
                    continue;
                _makings.Remove(key);
                (stale ??= []).Add(making);
            }
        }
        if (stale is null)
            return;
        foreach (var making in stale)
            LetGo(making);
    }

    /// <summary>Waits for what is being made on other threads, failed or not.</summary>
    public void Settle()
    {
        Task[] ahead;
        lock (_gate)
            ahead = [.. _makings.Values.Select(making => making.Ahead).OfType<Task>()];
        try
        {
            Task.WaitAll(ahead);
        }
        catch (AggregateException)
        {
            // Its taker meets the failure.
        }
    }

    public void Dispose()
    {
        Making[] all;
        lock (_gate)
        {
            all = [.. _makings.Values];
            _makings.Clear();
        }
        foreach (var making in all)
            LetGo(making);
    }

    private Making Ask(TKey key, Func<T> make)
    {
        if (!_makings.TryGetValue(key, out var making))
            _makings[key] = making = new Making(make);
        making.AskedIn = _frame;
        return making;
    }

    private void LetGo(Making making)
    {
        if (letGo is null)
            return;
        if (making.Ahead is { IsCompleted: false } ahead)
            ahead.ContinueWith(_ => letGo(making.Value), TaskContinuationOptions.OnlyOnRanToCompletion);
        else if (making.IsMade)
            letGo(making.Value);
    }

    private sealed class Making(Func<T> make)
    {
        private readonly Lazy<T> _made = new(
            make,
            System.Threading.LazyThreadSafetyMode.ExecutionAndPublication
        );

        /// <summary>Its making on another thread, once that has started.</summary>
        public Task? Ahead { get; set; }

        public long AskedIn { get; set; }

        public bool IsDone => Ahead?.IsCompleted ?? _made.IsValueCreated;

        /// <summary>Done, and not failed.</summary>
        public bool IsMade => _made.IsValueCreated;

        /// <summary>Made on this thread if no other is making it; a failure is thrown again to each who asks.</summary>
        public T Value => _made.Value;
    }
}
