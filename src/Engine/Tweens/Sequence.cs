namespace Limber.Engine;

/// <summary>
/// Tweens, waits and calls on one timeline. Its members are killed through it, not by their own targets.
/// In every cycle each takes its turn afresh: delay, start value and callbacks.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, Tween Tween)> _members = [];
    private double _lastStart;
    private double _end;

    internal Sequence(object target)
        : base(target) { }

    private protected override double CycleLength => _end;

    /// <summary>Plays a tween after everything added so far. Set its delay and loops first.</summary>
    public Sequence Append(Tween tween) => Insert(_lastStart = _end, tween);

    /// <summary>Plays a tween alongside the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence AppendWait(float seconds) => Append(new Sequence(Target).Delay(seconds));

    public Sequence AppendCall(Action call) => Append(new Sequence(Target).OnComplete(call));

    public Sequence Loop(int cycles)
    {
        Cycles = cycles;
        return this;
    }

    public Sequence LoopForever() => Loop(Forever);

    private protected override void BeginCycle()
    {
        foreach (var (_, tween) in _members)
            tween.Rewind();
    }

    private protected override void Show(int cycle, double progress)
    {
        var time = progress < 1 ? progress * _end : double.PositiveInfinity;
        foreach (var (start, tween) in _members)
        {
            if (IsActive)
                tween.PlayTo(time - start);
        }
    }

    private Sequence Insert(double start, Tween tween)
    {
        if (HasStarted)
            throw new InvalidOperationException("A sequence that has started takes no additions.");
        if (tween.IsEndless || tween.HasStarted || tween.IsInSequence)
            throw new ArgumentException(
                "A sequence takes only new tweens that come to an end.",
                nameof(tween)
            );
        tween.IsInSequence = true;
        _members.Add((start, tween));
        _end = Math.Max(_end, start + tween.Length);
        return this;
    }
}
