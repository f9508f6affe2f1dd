namespace Limber.Engine;

/// <summary>Where a value that began at <paramref name="start"/> is at <paramref name="t"/>, which an ease may take past 0 or 1.</summary>
public delegate T Course<T>(T start, float t);

/// <summary>Takes one value along a course, from whatever it is when the tween starts.</summary>
public sealed class Tween<T> : Tween
    where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Course<T> _course;
    private Ease _ease = Engine.Ease.OutQuad;
    private LoopMode _mode;
    private T? _from;
    private T _start;

    internal Tween(object target, Func<T> get, Action<T> set, Course<T> course, float seconds)
        : base(target)
    {
        (_get, _set, _course) = (get, set, course);
        CycleLength = seconds > 0 ? seconds : 0;
    }

    private protected override double CycleLength { get; }

    public Tween<T> Ease(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Starts from this value, which is also set at once so that no frame shows the old one.</summary>
    public Tween<T> From(T start)
    {
        _from = start;
        _set(start);
        return this;
    }

    /// <summary>Plays it this many times in all; there and back is two. The delay comes only before the first.</summary>
    public Tween<T> Loop(int cycles, LoopMode mode = LoopMode.Restart)
    {
        (Cycles, _mode) = (cycles, mode);
        return this;
    }

    public Tween<T> LoopForever(LoopMode mode = LoopMode.Restart) => Loop(Forever, mode);

    private protected override void Begin() => _start = _from ?? _get();

    private protected override void Show(int cycle, double progress)
    {
        var isBackwards = _mode == LoopMode.Yoyo && cycle % 2 == 1;
        _set(_course(_start, _ease.Evaluate((float)(isBackwards ? 1 - progress : progress))));
    }
}
