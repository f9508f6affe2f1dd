namespace Limber.Engine;

/// <summary>
/// Plays its own clip, and any number of one-shots over it. Sound runs in real time, waits while the game
/// is in the background, and stops when the source is switched off.
/// </summary>
[Priority(PriorityAttribute.Engine)]
public sealed class AudioSource : Component
{
    public float Volume = 1;

    /// <summary>The speed of play: 2 is an octave up and half as long.</summary>
    public float Pitch = 1;

    /// <summary>Read when <see cref="Play"/> starts the clip.</summary>
    public bool Loop;

    /// <summary>From 0, as loud everywhere, to 1, fading with the distance from the camera.</summary>
    public float SpatialBlend;

    /// <summary>Where a fully spatial sound has faded to nothing, in units across the plane of play.</summary>
    public float MaxDistance = 10;

    private readonly List<Voice> _voices = [];
    private Voice? _clipVoice;
    private bool _isPaused;

    /// <summary>Changing it silences the old one.</summary>
    [Content]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                StopClip();
            field = value;
        }
    }

    public bool IsPlaying => _voices.Count > 0 && !_isPaused;

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        StopClip();
        _isPaused = false;
        if (Clip is not null)
            Start(_clipVoice = new Voice(Clip, Loop));
    }

    public void PlayOneShot(AudioClip clip) => Start(new Voice(clip));

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    public void Stop()
    {
        foreach (var voice in _voices)
            voice.IsStopped = true;
        _voices.Clear();
        _isPaused = false;
    }

    protected override void OnLateFrame()
    {
        RefreshVoices();
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (voice.IsPaused || voice.Loops)
                continue;
            voice.Elapsed += Time.RealDelta * voice.Pitch;
            if (voice.Elapsed >= voice.Clip.Duration)
                _voices.RemoveAt(i);
        }
    }

    protected override void OnAppPause(bool paused) => RefreshVoices();

    protected override void OnBecameInactive() => Stop();

    private void Start(Voice voice)
    {
        if (!IsRunning)
            return;
        _voices.Add(voice);
        RefreshVoices();
        World.Platform.Find<IAudioOutput>()?.Play(voice);
    }

    private void StopClip()
    {
        if (_clipVoice is not null && _voices.Remove(_clipVoice))
            _clipVoice.IsStopped = true;
    }

    private void SetPaused(bool paused)
    {
        _isPaused = paused;
        RefreshVoices();
    }

    private void RefreshVoices()
    {
        foreach (var voice in _voices)
        {
            voice.Gain = Volume * FallOff();
            voice.Pitch = Pitch;
            voice.IsPaused = _isPaused || World.IsPaused;
        }
    }

    /// <summary>Depth is left out: the camera stands far in front of everything.</summary>
    private float FallOff()
    {
        if (SpatialBlend == 0 || Camera.Main is not { } camera)
            return 1;
        var distance = (Node.Position - camera.Node.Position).AsVector2().Length();
        var nearness = 1 - Scalars.InverseLerp(0, MaxDistance, distance);
        return float.Lerp(1, nearness * nearness, SpatialBlend);
    }
}
