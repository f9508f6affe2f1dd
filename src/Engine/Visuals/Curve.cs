namespace Limber.Engine;

/// <summary>
/// A smooth line through keys, written <c>[[0, 0], [0.5, 1], [1, 0]]</c>. It never overshoots a key, and past
/// its ends it keeps their values.
/// </summary>
public sealed class Curve : Asset
{
    /// <summary>Each is a time and the value then.</summary>
    public Vector2[] Keys = [];

    public float Evaluate(float time)
    {
        if (Keys.Length < 2)
            return Keys is [var only] ? only.Y : 0;
        var next = 1;
        while (next < Keys.Length - 1 && Keys[next].X < time)
            next++;
        var (from, to) = (Keys[next - 1], Keys[next]);
        var t = Scalars.InverseLerp(from.X, to.X, time);
        var bend = (to.X - from.X) * t * (1 - t) * ((1 - t) * SlopeAt(next - 1) - t * SlopeAt(next));
        return float.Lerp(from.Y, to.Y, t * t * (3 - 2 * t)) + bend;
    }

    protected override void OnEditorValidate()
    {
        if (Keys.Zip(Keys.Skip(1)).Any(pair => pair.First.X >= pair.Second.X))
            throw new InvalidDataException("expected keys in rising order of time");
    }

    /// <summary>The harmonic mean of the slopes on both sides, and level at a peak or a trough.</summary>
    private float SlopeAt(int key)
    {
        var (before, after) = (SlopeAfter(Math.Max(key - 1, 0)), SlopeAfter(Math.Min(key, Keys.Length - 2)));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private float SlopeAfter(int key) => (Keys[key + 1].Y - Keys[key].Y) / (Keys[key + 1].X - Keys[key].X);
}
