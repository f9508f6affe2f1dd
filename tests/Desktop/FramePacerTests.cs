/*
 * Drives a FramePacer with a simulated clock that moves only when the test adds work or the pacer
 * sleeps, so thousands of frames take no real time. The tests check the frame lengths that
 * AwaitFrame returns, in seconds, against the display's rate and the time that passed.
 */
using Limber.Desktop;

namespace Limber.Tests;

public class FramePacerTests
{
    private readonly SloppyClock _clock = new();

    /// <summary>
    /// The expected length is the display's period, 1000 / 60 = 16.67 ms, unless the work takes
    /// longer. With vsync promised, the pacer's own wait ends half a millisecond sooner, at 16.17,
    /// leaving the display room to set the pace.
    /// </summary>
    [Theory]
    [InlineData(60, false, 3, 16.67)]
    [InlineData(144, false, 3, 6.94)]
    [InlineData(60, true, 3, 16.17)] // a driver that promises vsync and does not wait
    [InlineData(60, true, 16.68, 16.68)]
    [InlineData(60, false, 19, 19)] // too slow for the display
    [InlineData(60, false, 24, 24)]
    public void Frames_are_even_and_add_up_to_the_time_that_passed(
        int hertz,
        bool hasVsync,
        double workMilliseconds,
        double frameMilliseconds
    )
    {
        var pacer = new FramePacer(_clock, _clock.Sleep);
        var frames = new List<double>();
        for (var frame = 0; frame < 1000; frame++)
        {
            frames.Add(pacer.AwaitFrame(hertz, hasVsync) * 1000);
            _clock.Now += TimeSpan.FromMilliseconds(workMilliseconds);
        }

        // The first 100 frames are left for settling. After that the lengths stay within 0.1 ms
        // although the sleeps are off by up to 0.5.
        Assert.All(frames.Skip(100), each => Assert.Equal(frameMilliseconds, each, tolerance: 0.1));
        // Evened lengths must not drift from the clock: over 1000 frames they may differ by 100 ms
        // in total.
        Assert.Equal(_clock.Now.TotalMilliseconds, frames.Sum(), tolerance: 100);
    }

    [Fact]
    public void A_stall_is_one_long_frame_and_a_pause_is_none()
    {
        var pacer = new FramePacer(_clock, _clock.Sleep);
        double Next() => Math.Round(pacer.AwaitFrame(50, hasVsync: false), 2);

        _clock.Now += TimeSpan.FromSeconds(2);
        // The two seconds are reported whole, once, and the next frames are back at 1 / 50 = 0.02
        // without catching up.
        Assert.Equal([2, 0.02, 0.02], [Next(), Next(), Next()]);

        _clock.Now += TimeSpan.FromHours(1);
        // Restart makes the pacer forget the hour, which would otherwise count as a stall like the
        // one above.
        pacer.Restart();
        Assert.Equal(0.02, Next());
    }

    /// <summary>Wakes up to half a millisecond early or late.</summary>
    private sealed class SloppyClock : TimeProvider
    {
        /// <summary>
        /// The fixed seed repeats the same errors at each run.
        /// </summary>
        private readonly Random _random = new(1);

        public TimeSpan Now { get; set; }
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Now.Ticks;

        public void Sleep(TimeSpan span) =>
            Now += span + TimeSpan.FromMilliseconds(_random.NextDouble() - 0.5);
    }
}
