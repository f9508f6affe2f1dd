/*
 * Finds a clip by name and plays it on a pooled source. All the PlayEffect overloads end in
 * _PlayEffect, which drops dead sources, checks the switches, finds the clip, takes or makes the
 * pool element, tests its cooldown and only then sets up the source and plays. The pool is keyed
 * by effect name plus key, and the pause, resume and stop methods look in that same pool.
 * OnCreated has to run first, since it makes the clip store that every play reads.
 */
namespace Limber.Services;

/// <summary>
/// Plays named effects and one looping track of music. Each pair of an effect and a key has a source and a
/// cooldown of its own, so a burst of the same effect is heard once.
/// </summary>
[Priority(-10)]
public sealed partial class SoundManager : BaseManager
{
    /// <summary>In game seconds.</summary>
    private const float Cooldown = 0.03f;

    public required SoundElement pfSoundElement;

    /// <summary>
    /// Keyed by name and key joined: "Pop" with the key "a" is stored as "Popa". The methods that
    /// take only a sound name use it as the whole pool key, so a keyed effect is reached by the
    /// joined text.
    /// </summary>
    private readonly Dictionary<string, SoundElement> _effects = [];
    private SoundResourcesManager _rc = null!;

    /// <returns>The source that plays it; none when effects are off or this one is cooling down.</returns>
    public AudioSource? PlayEffect(
        string soundName,
        float volume = 1,
        string key = "",
        float delta = Cooldown
    ) => PlayEffect(soundName, volume, pitch: 1, key, delta);

    public AudioSource? PlayEffect(
        string soundName,
        float volume,
        float pitch,
        string key = "",
        float delta = Cooldown
    ) => PlayEffect(soundName, volume, pitch, loop: false, key, delta);

    /// <summary>
    /// Gives no parent, so the source is neither moved nor made spatial by this call.
    /// </summary>
    public AudioSource? PlayEffect(
        string soundName,
        float volume,
        float pitch,
        bool loop,
        string key = "",
        float delta = Cooldown
    ) => _PlayEffect(soundName, new SoundEffectSetup(delta, key, volume, pitch, loop));

    public AudioSource? PlayEffect(
        string soundName,
        float volume,
        float pitch,
        Node? spacialParent,
        float spacialMaxDistance,
        bool loop = false,
        string key = "",
        float delta = Cooldown
    ) =>
        _PlayEffect(
            soundName,
            new SoundEffectSetup(delta, key, volume, pitch, loop, spacialParent, spacialMaxDistance)
        );

    public void PauseEffect(string soundName) => LoopingSource(soundName)?.Pause();

    public void UnPauseEffect(string soundName) => LoopingSource(soundName)?.UnPause();

    public void StopEffect(string soundName) => GetEffectAudioSource(soundName)?.Stop();

    /// <summary>
    /// Logs an error and gives null when the effect has no pool element, which is also the case
    /// before its first play.
    /// </summary>
    public AudioSource? GetEffectAudioSource(string soundName) =>
        _effects.TryGetValue(soundName, out var element)
            ? element.audioSource
            : Complain("EFFECT NOT FOUND", soundName);

    public void ClearDestroyedEffectObjects()
    {
        // In modern .NET, removing an entry from a Dictionary does not invalidate a running
        // enumeration, so no copy of the pool is needed.
        foreach (var (poolKey, element) in _effects)
        {
            if (!element.audioSource.IsAlive)
                _effects.Remove(poolKey);
        }
    }

    /// <summary>Adds a child that holds a <typeparamref name="T"/>, and is named after it unless a name is given.</summary>
    public T AddObject<T>(string n = "")
        where T : Component => Node.Create(n == "" ? typeof(T).Name : n, Node).Add<T>();

    protected override void OnCreated()
    {
        qvManager.soundManager = this;
        _rc = AddObject<SoundResourcesManager>();
    }

    private AudioSource? _PlayEffect(string soundName, SoundEffectSetup setup)
    {
        // Comes before the lookup below, which could otherwise return an element whose source is
        // already destroyed.
        ClearDestroyedEffectObjects();
        if (!Config.SoundEffect || !qvManager.dataManager.GetSoundEffect())
            return null;
        if (!_rc.effects.TryGetValue(soundName, out var clip))
            return Complain("EFFECT NOT FOUND", soundName);

        var poolKey = soundName + setup.key;
        var element = _effects.GetValueOrDefault(poolKey) ?? AddToPool(soundName, poolKey);
        // With a delta of 0.5, a play at time 10 sets the element's time to 10.5: a call at 10.2
        // returns null, and one at 10.5 plays. A refused call does not extend the wait.
        if (Time.Now < element.time)
            return null;
        element.time = Time.Now + setup.delta;

        var source = element.audioSource;
        source.Volume = setup.volume;
        source.Pitch = setup.pitch;
        // The source sits at the parent's own position and moves with it. It can also be destroyed
        // with it, which is one reason for clearing dead sources.
        if (setup.spacialParent is { } parent)
        {
            source.Node.SetParent(parent);
            source.Node.LocalPosition = Vector3.Zero;
            source.MaxDistance = setup.spacialMaxDistance;
            source.SpatialBlend = 1;
        }
        // A loop needs the clip on the source itself, and its Loop flag is what LoopingSource
        // later looks for. A one-shot leaves the source's clip alone, and repeats of it may
        // overlap.
        if (setup.loop)
        {
            source.Clip = clip;
            source.Loop = true;
            source.Play();
        }
        else
        {
            source.PlayOneShot(clip);
        }
        return source;
    }

    private SoundElement AddToPool(string soundName, string poolKey)
    {
        var element = pfSoundElement.Spawn(Node);
        element.Node.Name = $"AudioSourceEffects-{soundName}";
        // Frees the key when the element is removed, so that the next play spawns a new one.
        element.onDestroyAction += () => _effects.Remove(poolKey);
        return _effects[poolKey] = element;
    }

    /// <summary>
    /// An effect that was never played gives null in silence, as there is nothing to pause; one
    /// that is dead or not looping is logged as an error.
    /// </summary>
    private AudioSource? LoopingSource(string soundName) =>
        _effects.GetValueOrDefault(soundName)?.audioSource switch
        {
            null => null,
            { IsAlive: true, Loop: true } source => source,
            _ => Complain("EFFECT NOT FOUND OR NOT LOOPING", soundName),
        };

    /// <summary>
    /// Returns null as an AudioSource so that callers can log and give up in one expression.
    /// </summary>
    private static AudioSource? Complain(string problem, string name)
    {
        Log.Error($"[SOUNDMANAGER] {problem} {name}");
        return null;
    }

    private readonly record struct SoundEffectSetup(
        float delta = Cooldown,
        string key = "",
        float volume = 1,
        float pitch = 1,
        bool loop = false,
        Node? spacialParent = null,
        float spacialMaxDistance = 10
    );
}
