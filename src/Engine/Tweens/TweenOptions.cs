namespace Limber.Engine;

/// <summary>What tweens and sequences have in common. Each returns what it was given, for chaining.</summary>
public static class TweenOptions
{
    public static T Delay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.StartDelay = seconds > 0 ? seconds : 0;
        return tween;
    }

    /// <summary>Runs after each of its steps, the last included.</summary>
    public static T OnUpdate<T>(this T tween, Action action)
        where T : Tween
    {
        tween.Updated += action;
        return tween;
    }

    /// <summary>Runs at the end of its last cycle.</summary>
    public static T OnComplete<T>(this T tween, Action action)
        where T : Tween
    {
        tween.Completed += action;
        return tween;
    }

    /// <summary>Makes it die with an object other than its target: for a target that is never destroyed itself.</summary>
    public static T TiedTo<T>(this T tween, Node owner)
        where T : Tween
    {
        tween.Owner = owner;
        return tween;
    }

    /// <summary>Kills every tween and sequence with this target.</summary>
    public static void KillTweens(this object target, bool complete = false) =>
        World.Current.Tweens.Kill(target, complete);
}
