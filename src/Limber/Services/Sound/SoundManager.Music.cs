/*
 * Keeps the single music source, which the first permitted PlayMusic creates and later tracks
 * reuse. Until then the other methods have nothing to act on and GetMusicAudiosource gives null.
 * Music starts or resumes only while the player's switch is on.
 */
namespace Limber.Services;

public sealed partial class SoundManager
{
    private AudioSource? _audioSourceMusics;

    public bool CanMusic() => Config.SoundMusic && qvManager.dataManager.GetSoundMusic();

    public void PlayMusic(string musicName, float volume = 0.5f)
    {
        if (!CanMusic())
            return;
        _audioSourceMusics ??= AddObject<AudioSource>("AudioSourceMusics");
        _audioSourceMusics.Loop = true;
        // An unknown name is logged and leaves before the clip is touched, so an earlier track
        // stays as it was.
        if (!_rc.musics.TryGetValue(musicName, out var clip))
        {
            Complain("MUSIC NOT FOUND", musicName);
            return;
        }
        _audioSourceMusics.Clip = clip;
        _audioSourceMusics.Volume = volume;
        _audioSourceMusics.Play();
    }

    public void PauseMusic() => _audioSourceMusics?.Pause();

    /// <summary>
    /// Checks the switches again, so that a resume does not bring back music that the player has
    /// turned off.
    /// </summary>
    public void UnPauseMusic()
    {
        if (CanMusic())
            _audioSourceMusics?.UnPause();
    }

    /// <summary>Ends the track: a later resume plays nothing.</summary>
    public void StopMusic() => _audioSourceMusics?.Clip = null;

    public AudioSource? GetMusicAudiosource() => _audioSourceMusics;

    /// <summary>Makes the music follow the player's switch.</summary>
    public void CheckStartStopMusic()
    {
        if (qvManager.dataManager.GetSoundMusic())
            _audioSourceMusics?.UnPause();
        else
            PauseMusic();
    }
}
