namespace Limber.Engine;

/// <summary>Seeded random numbers: the same seed gives the same run.</summary>
public sealed class RandomSource(Random generator)
{
    public RandomSource(int seed)
        : this(new Random(seed)) { }

    /// <summary>From 0 up to 1.</summary>
    public float Value() => generator.NextSingle();

    public float Range(float min, float max) => float.Lerp(min, max, Value());

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="end"/>; <paramref name="min"/> when that leaves nothing.</summary>
    public int Range(int min, int end) => end > min ? generator.Next(min, end) : min;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    /// <summary>A source of its own, seeded from this one, whose draws do not disturb this one's.</summary>
    public RandomSource Fork() => new(generator.Next());
}
