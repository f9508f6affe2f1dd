/*
 * Tests a store that makes values on other threads before they are needed, and lets go of those
 * that nobody takes. A value is started under a key, may be read by many, and is handed over once
 * by TryTake; anything else ends in the release callback, which here fills a bag. Gates hold a
 * making open, so that the tests can act while it is unfinished.
 */
using System.Collections.Concurrent;
using System.Threading;

namespace Limber.Tests;

public sealed class MadeAheadTests
{
    /// <summary>
    /// Frames that an unasked value is kept.
    /// </summary>
    private const int Kept = 3;

    /// <summary>
    /// A concurrent bag, because a value may be let go on the thread that made it.
    /// </summary>
    private readonly ConcurrentBag<string> _letGo = [];

    [Fact]
    public async Task A_key_is_made_once_however_many_ask_at_once()
    {
        using var ahead = new MadeAhead<int, string>(Kept, _letGo.Add);
        using var hold = new ManualResetEventSlim();
        var makings = 0;
        string Make()
        {
            Interlocked.Increment(ref makings);
            hold.Wait();
            return "made";
        }

        // The gate is still shut, so this making cannot finish before the second Start, which must
        // join it and return the same task.
        var started = ahead.Start(1, Make);
        var waiters = Enumerable.Range(0, 4).Select(_ => Task.Run(() => ahead.Get(1, Make))).ToArray();
        Assert.Same(started, ahead.Start(1, Make));
        hold.Set();

        Assert.Equal(["made", "made", "made", "made"], await Task.WhenAll(waiters));
        await started;
        Assert.Equal(1, makings);
        // Get only reads, so the value is still there after four of them. TryTake gives it away,
        // once, and it then belongs to the taker and is not let go.
        Assert.True(ahead.TryTake(1, out var taken));
        Assert.Equal("made", taken);
        Assert.False(ahead.TryTake(1, out _));
        Assert.Empty(_letGo);
    }

    /// <summary>
    /// Nine frames pass. Asked for in the first two, the value then goes unasked for seven, more
    /// than the three it is kept; asked for in all nine, it stays.
    /// </summary>
    [Theory]
    [InlineData(0, true)] // never asked for again
    [InlineData(Kept - 1, true)] // asked for a while, then no more
    [InlineData(3 * Kept, false)] // asked for every frame
    public async Task What_is_not_taken_goes_once_it_is_no_longer_asked_for(int framesAsked, bool goes)
    {
        using var ahead = new MadeAhead<int, string>(Kept, _letGo.Add);
        using var hold = new ManualResetEventSlim();
        // The wait has a limit, so that a failed assertion above the release cannot block the
        // making thread for ever.
        var making = ahead.Start(1, () => hold.Wait(TimeSpan.FromSeconds(10)) ? "made" : "late");
        for (var frame = 0; frame < 3 * Kept; frame++)
        {
            // Too early to give anything, but the asking itself renews the value's stay.
            if (frame < framesAsked)
                Assert.False(ahead.TryTake(1, out _));
            ahead.EndFrame();
        }
        Assert.Equal(goes ? 0 : 1, ahead.Count);

        // Let go of while it was still being made, it is freed as it is done.
        hold.Set();
        await making;
        // The release may come slightly after the task is done, hence the polling.
        await Eventually(() => _letGo.Count == (goes ? 1 : 0));
        Assert.Equal(!goes, ahead.TryTake(1, out _));
    }

    [Fact]
    public async Task Dropping_or_disposing_lets_go_of_what_was_made_and_not_taken()
    {
        // With null nothing ages, so thirty frames leave both values in place.
        var ahead = new MadeAhead<int, string>(framesKept: null, _letGo.Add);
        await Task.WhenAll(ahead.Start(1, () => "dropped"), ahead.Start(2, () => "disposed"));
        for (var frame = 0; frame < 10 * Kept; frame++)
            ahead.EndFrame();
        Assert.Equal(2, ahead.Count);

        ahead.Drop(1);
        Assert.Equal(["dropped"], _letGo);
        ahead.Dispose();
        Assert.Equal(["disposed", "dropped"], _letGo.Order());
        Assert.Equal(0, ahead.Count);
    }

    [Fact]
    public async Task A_failed_making_fails_its_taker_with_its_own_exception()
    {
        using var ahead = new MadeAhead<int, string>(Kept, _letGo.Add);
        var making = ahead.Start(1, () => throw new InvalidDataException("broken"));
        await Assert.ThrowsAsync<InvalidDataException>(() => making);
        ahead.Settle();

        // The taker sees the original exception type, not an AggregateException. The failed entry
        // is removed, and nothing is let go, since no value was made.
        var failure = Assert.Throws<InvalidDataException>(() => ahead.TryTake(1, out _));
        Assert.Equal("broken", failure.Message);
        Assert.Equal(0, ahead.Count);
        Assert.Empty(_letGo);
    }

    /// <summary>
    /// Polls every 5 milliseconds and fails after 1000 tries, so it gives up after five seconds or
    /// somewhat more.
    /// </summary>
    private static async Task Eventually(Func<bool> done)
    {
        for (var tries = 0; !done(); tries++)
        {
            Assert.True(tries < 1000, "it never came");
            await Task.Delay(5);
        }
    }
}
