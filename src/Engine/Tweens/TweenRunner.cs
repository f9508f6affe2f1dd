namespace Limber.Engine;

/// <summary>Makes a world's tweens and plays them, oldest first, so the newer of two on one value wins.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    /// <summary>How many are waiting or playing; a sequence counts as one.</summary>
    public int Count => _tweens.Count(RunsByItself);

    public Tween<float> To(object target, Func<float> get, Action<float> set, float end, float seconds) =>
        Along(target, get, set, (start, t) => float.Lerp(start, end, t), seconds);

    public Tween<Vector2> To(
        object target,
        Func<Vector2> get,
        Action<Vector2> set,
        Vector2 end,
        float seconds
    ) => Along(target, get, set, (start, t) => Vector2.Lerp(start, end, t), seconds);

    public Tween<Vector3> To(
        object target,
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 end,
        float seconds
    ) => Along(target, get, set, (start, t) => Vector3.Lerp(start, end, t), seconds);

    public Tween<Color> To(object target, Func<Color> get, Action<Color> set, Color end, float seconds) =>
        Along(target, get, set, (start, t) => Color.Lerp(start, end, t), seconds);

    /// <summary>Turns the shortest way.</summary>
    public Tween<Quaternion> To(
        object target,
        Func<Quaternion> get,
        Action<Quaternion> set,
        Quaternion end,
        float seconds
    ) => Along(target, get, set, (start, t) => Quaternion.Slerp(start, end, t), seconds);

    public Tween<T> Along<T>(object target, Func<T> get, Action<T> set, Course<T> course, float seconds)
        where T : struct => Add(new Tween<T>(target, get, set, course, seconds));

    public Sequence Sequence(object target) => Add(new Sequence(target));

    /// <summary>What their completions start is left running.</summary>
    internal void Kill(object target, bool complete)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i].Target == target && RunsByItself(_tweens[i]))
                _tweens[i].Kill(complete);
        }
    }

    internal void Advance(float seconds)
    {
        // What is made from here waits for the next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (RunsByItself(_tweens[i]))
                _tweens[i].Advance(seconds);
        }
        _tweens.RemoveAll(tween => !RunsByItself(tween));
    }

    private static bool RunsByItself(Tween tween) => tween is { IsActive: true, IsInSequence: false };

    private T Add<T>(T tween)
        where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }
}
