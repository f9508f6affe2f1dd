/*
 * Checks when sounds start, pause, stop and fade, without any sound being played for real.
 * `SoundRecorder` is attached to the sandbox's world before a test plays anything, and it collects
 * the voices whose state and gain the tests look at.
 */
namespace Limber.Tests;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// 100 samples at 100 a second; at a pitch of 2 it lasts half a second.
    /// </summary>
    private static readonly AudioClip OneSecond = new(new float[100], sampleRate: 100);

    private readonly Sandbox _sandbox = Sandbox.With(
        """
          - { name: Ear, at: [0, 6, -40], Camera: {} }
          - { name: Source, AudioSource: { volume: 2 } }
        """
    );

    private readonly SoundRecorder _heard;
    private readonly AudioSource _source;

    public AudioSourceTests()
    {
        _heard = new SoundRecorder(_sandbox.World);
        _source = _sandbox["Source"].Require<AudioSource>();
    }

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void One_shots_overlap_and_end_in_real_time_at_their_pitch()
    {
        // Game time stands still, so the sounds can only end by real time: still playing at 0.45
        // seconds, over at 0.55.
        _sandbox.World.Time.Scale = 0;
        _source.Pitch = 2;
        _source.PlayOneShot(OneSecond);
        _source.PlayOneShot(OneSecond);

        _sandbox.Run(0.45f);
        Assert.True(_source.IsPlaying);
        Assert.Equal([false, false], _heard.Voices.Select(voice => voice.IsStopped));

        _sandbox.Run(0.1f);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void A_loop_waits_in_the_background_and_stops_with_its_object()
    {
        (_source.Clip, _source.Loop) = (OneSecond, true);
        _source.Play();
        var voice = Assert.Single(_heard.Voices);
        // Three times the length of the clip, so without the loop it would have ended.
        _sandbox.Run(3);
        Assert.True(_source.IsPlaying);

        _sandbox.World.SetPaused(true);
        Assert.True(voice.IsPaused);
        _sandbox.World.SetPaused(false);
        Assert.False(voice.IsPaused);

        _source.Node.DestroyNow();
        Assert.True(voice.IsStopped);
    }

    /// <summary>
    /// The camera lies 40 away in depth, yet a distance of 0 gives the full volume of 2, so depth
    /// does not count. With a blend of 0 the distance has no effect.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 2)]
    [InlineData(1, 0, 2)]
    [InlineData(1, 5, 0.5f)]
    [InlineData(1, 30, 0)]
    public void A_spatial_sound_fades_as_it_moves_from_the_camera(float blend, float distance, float gain)
    {
        _source.SpatialBlend = blend;
        _source.PlayOneShot(OneSecond);
        // Moved after the sound has started, so the gain must follow during the step.
        _source.Node.Position = new Vector3(distance, 6, 0);
        _sandbox.Step();

        Assert.Equal(gain, _heard.Voices[0].Gain, 0.001f);
    }
}
