namespace Limber.Engine;

/// <summary>Throws out small flat pictures that face the camera: sparks, smoke, drops, confetti.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    private readonly List<Particle> _particles = [];
    private float _playedFor;
    private float _owed;
    private float _lastDeath;
    private bool _isBurstDue;
    private bool _hasPlayed;

    public bool PlayOnWake = true;

    /// <summary>Seconds between <see cref="Play"/> and the first particle.</summary>
    public float Delay;

    /// <summary>How many particles it starts with.</summary>
    public int Burst;

    /// <summary>Particles a second, for <see cref="Duration"/> seconds or for as long as it loops.</summary>
    public float Rate;
    public float Duration = 1;
    public bool Loop;

    /// <summary>Its object is destroyed once it has played and its last particle is gone.</summary>
    public bool DestroyWhenDone;

    public bool IsEmitting { get; private set; }

    /// <summary>It is emitting, or some of its particles are still alive.</summary>
    public bool IsPlaying => IsEmitting || Time.Now < _lastDeath;

    /// <summary>Starts afresh. The first particles come late in the frame, so they take a colour set after this.</summary>
    public void Play()
    {
        IsEmitting = _isBurstDue = _hasPlayed = true;
        _playedFor = -Delay;
    }

    /// <summary>Emits no more; the particles that are out live on.</summary>
    public void Stop() => IsEmitting = false;

    protected override void OnBecameActive()
    {
        if (PlayOnWake)
            Play();
    }

    protected override void OnLateFrame()
    {
        if (IsEmitting)
            Advance();
        else if (DestroyWhenDone && _hasPlayed && !IsPlaying)
            Node.Destroy();
    }

    protected override void OnBecameInactive()
    {
        IsEmitting = _hasPlayed = false;
        _particles.Clear();
        _lastDeath = 0;
    }

    private void Advance()
    {
        _playedFor += Time.Delta;
        if (_playedFor < 0)
            return;
        for (var i = 0; _isBurstDue && i < Burst; i++)
            Emit(Time.Now);
        _isBurstDue = false;

        // Each is dated to the moment it fell due, so a stream is even at any frame rate.
        for (_owed += Rate * Time.Delta; _owed >= 1; _owed--)
            Emit(Time.Now - (_owed - 1) / Rate);

        if (_playedFor < Duration)
            return;
        IsEmitting = _isBurstDue = Loop;
        _playedFor -= Duration;
    }

    private void Emit(float birth)
    {
        if (_particles.Count == _particles.Capacity)
            _particles.RemoveAll(static old => old.Birth + old.Lifetime <= Time.Now);
        var particle = NewParticle(birth, World.CosmeticRandom);
        _particles.Add(particle);
        _lastDeath = MathF.Max(_lastDeath, birth + particle.Lifetime);
    }
}
