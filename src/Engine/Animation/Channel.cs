namespace Limber.Engine;

/// <summary>One value of one living object, as an animator drives it.</summary>
internal abstract class Channel
{
    /// <summary>Follows these keys from now on; with none it goes back to rest.</summary>
    public abstract void Follow(KeyedValue? keys);

    /// <param name="fade">How far it has come from where the last state left it, from 0 to 1.</param>
    public abstract void Show(float time, float fade);
}

internal sealed class Channel<T>(T rest, Action<T> set, Func<T, T, float, T>? blend) : Channel
{
    private readonly T _rest = rest;
    private KeyedValue<T>? _keys;
    private T _left = rest;
    private T _shown = rest;

    public override void Follow(KeyedValue? keys) => (_keys, _left) = ((KeyedValue<T>?)keys, _shown);

    public override void Show(float time, float fade)
    {
        var value = _keys is null ? _rest : _keys.At(time);
        if (fade < 1 && blend is not null)
            value = blend(_left, value, fade);

        // A value that the animation is not changing is left to the game.
        if (!EqualityComparer<T>.Default.Equals(value, _shown))
            set(_shown = value);
    }
}
