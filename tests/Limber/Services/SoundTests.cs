/*
 * Checks the sound manager by what it hands to the audio output, with music enabled in the
 * configuration. A SoundRecorder takes the output's place before any test plays a sound, so each
 * started voice is kept with its gain, pitch and state. Tests then compare those voices with the
 * sources that PlayEffect returns, where null means that nothing was played.
 */
using Limber.Services;

namespace Limber.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly ServicesRun _run = new(configure: config => config.SoundMusic = true);
    private readonly SoundRecorder _heard;

    public SoundTests() => _heard = new SoundRecorder(_run.World);

    private SoundManager Sound => _run.Manager.soundManager;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Each_pair_of_effect_and_key_has_its_own_source_and_cooldown_in_game_time()
    {
        var first = Sound.PlayEffect(Sounds.Plop, 1.5f, 0.9f);
        Assert.Null(Sound.PlayEffect(Sounds.Plop));
        Assert.NotSame(first, Sound.PlayEffect(Sounds.Plop, key: "other"));

        _run.World.Time.Scale = 0;
        // At scale 0 frames pass but game time does not, so the cooldown must still hold after
        // five of them.
        _run.Step(5);
        Assert.Null(Sound.PlayEffect(Sounds.Plop));

        _run.World.Time.Scale = 1;
        _run.Step(2);
        Assert.Equal((1.5f, 0.9f), (_heard.Voices[0].Gain, _heard.Voices[0].Pitch));
        Assert.Same(first, Sound.PlayEffect(Sounds.Plop));
        // Five calls left three voices: the two refused ones never reached the output.
        Assert.Equal(["Plop", "Plop", "Plop"], _heard.Names);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Either_switch_silences_effects(bool configured, bool chosen)
    {
        // The first switch belongs to the configuration and the second to the player. Effects need
        // both on.
        _run.Manager.qvConfig.SoundEffect = configured;
        _run.Manager.dataManager.SetSoundEffect(chosen);

        Assert.Null(Sound.PlayEffect(Sounds.Click));
        Assert.Empty(_heard.Voices);
    }

    [Fact]
    public void A_spatial_loop_goes_with_its_parent_and_can_be_played_again()
    {
        var door = Node.Create("Door");
        var source = Sound.PlayEffect(Sounds.MecaDoor, 1, 1, door, 4, loop: true)!;
        Assert.Equal((door, 4, 1), (source.Node.Parent, source.MaxDistance, source.SpatialBlend));

        Sound.PauseEffect(Sounds.MecaDoor);
        Assert.False(source.IsPlaying);
        Sound.UnPauseEffect(Sounds.MecaDoor);
        _run.Run(2);
        Assert.True(source.IsPlaying);

        // The source is a child of the door and goes with it, so the next call has to make a new
        // one and not reuse the destroyed one.
        door.DestroyNow();
        Assert.True(_heard.Voices[0].IsStopped);
        Assert.True(Sound.PlayEffect(Sounds.MecaDoor)!.IsPlaying);
    }

    [Fact]
    public void Music_follows_its_switch_and_stays_silent_once_stopped()
    {
        // PlayMusic looks names up in this table, so a silent clip entered here is enough to play.
        Sound.Node.GetInTree<SoundResourcesManager>()!.musics["Theme"] = new AudioClip(new float[10], 10);
        Sound.PlayMusic("Theme");
        var voice = Assert.Single(_heard.Voices);
        Assert.Equal((true, 0.5f), (voice.Loops, voice.Gain));

        _run.Manager.dataManager.ToggleSoundMusic();
        // Toggling only changes the setting; this call applies it to the music. UnPauseMusic must
        // not get round a switch that is off.
        Sound.CheckStartStopMusic();
        Sound.UnPauseMusic();
        Assert.True(voice.IsPaused);

        _run.Manager.dataManager.ToggleSoundMusic();
        Sound.CheckStartStopMusic();
        Assert.False(voice.IsPaused);

        Sound.StopMusic();
        // After a stop there is nothing to resume, even with the switch on.
        Sound.UnPauseMusic();
        Assert.True(voice.IsStopped);
        Assert.False(Sound.GetMusicAudiosource()!.IsPlaying);
    }

    [Fact]
    public void Mistakes_are_reported_by_name()
    {
        Sound.PlayEffect("Moo");
        Sound.PlayMusic("Waltz");
        // Click has not played yet, so this pause and the stop after it give one report between
        // them. Once played it has a source, but one that does not loop, and the last pause
        // reports that.
        Sound.PauseEffect(Sounds.Click);
        Sound.StopEffect(Sounds.Click);
        Sound.PlayEffect(Sounds.Click);
        Sound.PauseEffect(Sounds.Click);

        Assert.Equal(
            [
                "[SOUNDMANAGER] EFFECT NOT FOUND Moo",
                "[SOUNDMANAGER] MUSIC NOT FOUND Waltz",
                "[SOUNDMANAGER] EFFECT NOT FOUND Click",
                "[SOUNDMANAGER] EFFECT NOT FOUND OR NOT LOOPING Click",
            ],
            _run.TakeErrors()
        );
    }
}
