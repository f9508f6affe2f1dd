/*
 * Plays short hand-made clips through a Mixer and compares the samples that come out with values
 * worked out by hand. The mixer keeps its voices between calls to Mix, so successive calls hear
 * successive stretches.
 */
using Limber.Desktop;

namespace Limber.Tests;

public sealed class MixerTests
{
    private const int Rate = 8000;

    private readonly Mixer _mixer = new(Rate);

    [Fact]
    public void Voices_are_summed_each_at_its_gain_pitch_and_rate()
    {
        _mixer.Play(new Voice(new AudioClip([0.1f, 0.9f, 0.2f, 0.9f], Rate)) { Pitch = 2 });
        _mixer.Play(new Voice(new AudioClip([0, 0.2f], Rate / 2), loops: true) { Gain = 2 });

        // The first voice skips every other sample, giving 0.1, 0.2 and then silence. The second,
        // at half rate and doubled, gives 0, 0.2, 0.4, 0.2, 0, 0.2 with the in-between samples
        // interpolated, also across the loop.
        Assert.Equal([0.1f, 0.4f, 0.4f, 0.2f, 0, 0.2f], Mix(6).Select(sample => MathF.Round(sample, 3)));
    }

    [Fact]
    public void A_sum_that_is_too_loud_is_bent_and_not_cut()
    {
        _mixer.Play(new Voice(new AudioClip([0.5f, 0.7f, 0.9f, -0.9f], Rate)) { Gain = 1.6f });

        var mixed = Mix(4);

        // After gain the samples are 0.8, 1.12, 1.44 and -1.44. Cutting at 1 would make the second
        // and third equal.
        Assert.True(mixed[0] < mixed[1] && mixed[1] < mixed[2] && mixed[2] < 1);
        Assert.Equal(-mixed[2], mixed[3]);
    }

    [Fact]
    public void A_paused_voice_fades_out_and_keeps_its_place()
    {
        var voice = new Voice(new AudioClip([.. Enumerable.Repeat(0.5f, 400)], Rate));
        _mixer.Play(voice);

        voice.IsPaused = true;
        var fading = Mix(1000);
        // Each pair is a sample and the one before it, so the level may only fall, by at most 0.01
        // a sample.
        Assert.All(
            fading.Zip(fading.Prepend(0.5f)),
            pair => Assert.InRange(pair.Second - pair.First, 0, 0.01f)
        );
        Assert.Equal(0, fading[^1]);

        voice.IsPaused = false;
        // The 1000 samples mixed while paused outnumber the clip's 400, so a voice that had kept
        // running would be silent here.
        Assert.Equal(0.5f, Mix(200)[^1]);
    }

    private float[] Mix(int count)
    {
        var buffer = new float[count];
        _mixer.Mix(buffer);
        return buffer;
    }
}
