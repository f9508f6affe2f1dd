namespace Limber.Engine;

/// <summary>The keys that one state has for one value of one object.</summary>
internal abstract class KeyedValue((string Path, string What) address)
{
    public (string Path, string What) Address => address;

    /// <summary>The time of its last key.</summary>
    public abstract float End { get; }

    public abstract Channel OpenChannel(Node node);
}

/// <param name="blend">None for a value that steps from key to key.</param>
/// <param name="bind">Gives an object's resting value and the way to set it.</param>
internal sealed class KeyedValue<T>(
    (string, string) address,
    AnimationKey<T>[] keys,
    Ease ease,
    Func<T, T, float, T>? blend,
    Func<Node, (T AtRest, Action<T> Set)> bind
) : KeyedValue(address)
{
    public override float End => keys[^1].Time;

    public override Channel OpenChannel(Node node)
    {
        var (rest, set) = bind(node);
        return new Channel<T>(rest, set, blend);
    }

    public T At(float time)
    {
        var last = 0;
        while (last + 1 < keys.Length && keys[last + 1].Time <= time)
            last++;
        if (blend is null || last == keys.Length - 1)
            return keys[last].Value;
        var (from, to) = (keys[last], keys[last + 1]);
        return blend(
            from.Value,
            to.Value,
            (to.Ease ?? ease).Evaluate(Scalars.InverseLerp(from.Time, to.Time, time))
        );
    }
}
