namespace Limber.Engine;

/// <summary>
/// Something that plays out over game time: a <see cref="Tween{T}"/> or a <see cref="Sequence"/>. It runs
/// from the moment it is made, and dies without a word when its target is destroyed.
/// </summary>
public abstract class Tween
{
    private protected const int Forever = int.MaxValue;

    /// <summary>Frame lengths do not add up exactly; without this a tween could end a frame late.</summary>
    private const double Slack = 1e-6;

    private double _age;
    private int _cycle;
    private bool _isDone;
    private bool _isKilled;

    private protected Tween(object target) => Target = target;

    /// <summary>What it is killed by, and dies with.</summary>
    public object Target { get; }

    /// <summary>It is waiting or playing: not complete, not killed, and its target still lives.</summary>
    public bool IsActive => !_isDone && !_isKilled && Lives(Target) && Lives(Owner);

    internal Node? Owner { get; set; }
    internal float StartDelay { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal bool IsInSequence { get; set; }
    internal bool HasStarted { get; private set; }
    internal bool IsEndless => Cycles == Forever;

    /// <summary>In seconds, with its delay and all its cycles.</summary>
    internal double Length => StartDelay + CycleLength * Cycles;

    private protected int Cycles
    {
        get;
        set => field = Math.Max(value, 1);
    } = 1;

    private protected abstract double CycleLength { get; }

    /// <summary>Stops it where it stands or, to <paramref name="complete"/> it, at its end. An endless one has no end.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && !IsEndless)
            PlayTo(double.PositiveInfinity);
        _isKilled = true;
    }

    public override string ToString() => $"Tween of {Target}";

    internal void Advance(float seconds) => PlayTo(_age += seconds);

    /// <summary>Plays on to this many seconds from its making. A tween that fails is logged and dropped.</summary>
    internal void PlayTo(double age)
    {
        try
        {
            if (IsActive && age + Slack >= StartDelay)
                Play(Math.Max(age - StartDelay, 0));
        }
        catch (Exception exception)
        {
            _isKilled = true;
            Log.Failure(this, exception);
        }
    }

    /// <summary>Readies a member of a sequence for another turn.</summary>
    internal void Rewind() => (HasStarted, _isDone, _cycle) = (false, false, 0);

    private protected virtual void Begin() { }

    private protected virtual void BeginCycle() { }

    /// <param name="progress">From 0 to 1 within the cycle.</param>
    private protected abstract void Show(int cycle, double progress);

    private static bool Lives(object? thing) =>
        thing switch
        {
            Node node => node.IsAlive,
            Component component => component.IsAlive,
            Material material => Lives(material.Owner),
            _ => true,
        };

    // Any callback may kill or complete this very tween, hence the checks after each.
    private void Play(double time)
    {
        if (!HasStarted)
        {
            HasStarted = true;
            Begin();
            BeginCycle();
        }
        while (IsActive && HasEnded(_cycle, time))
        {
            Show(_cycle, 1);
            if (!IsActive)
                return;
            if (_cycle == Cycles - 1)
            {
                _isDone = true;
                Log.Guard(this, Updated);
                Log.Guard(this, Completed);
                return;
            }
            _cycle++;
            BeginCycle();
            if (IsEndless && CycleLength == 0)
                return;
        }
        if (IsActive)
            Show(_cycle, Math.Max(time / CycleLength - _cycle, 0));
        if (IsActive)
            Log.Guard(this, Updated);
    }

    private bool HasEnded(int cycle, double time) => time + Slack >= (cycle + 1) * CycleLength;
}
