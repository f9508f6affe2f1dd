namespace Limber.Engine;

/// <summary>A value at a moment, written <c>[time, value]</c> or <c>[time, value, ease]</c>.</summary>
public struct AnimationKey<T>
{
    public float Time;
    public T Value;

    /// <summary>How the value gets here from the key before; left out, as its track says.</summary>
    public Ease? Ease;
}
