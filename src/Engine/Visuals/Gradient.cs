/*
 * Blends the colours of the two stops around a time, found by a walk from the first stop that
 * relies on the rising order the validation demands.
 */
namespace Limber.Engine;

/// <summary>Colours along a line, written <c>[[0, gold], [1, red]]</c>. Past its ends it keeps their colours.</summary>
public sealed class Gradient : Asset
{
    public Stop[] Stops = [];

    public Color Evaluate(float time)
    {
        if (Stops is [])
            return Color.White;
        var next = 0;
        while (next < Stops.Length - 1 && Stops[next].Time < time)
            next++;
        // Up to the first stop, next is 0 and both ends are that stop.
        var (from, to) = (Stops[Math.Max(next - 1, 0)], Stops[next]);
        return Color.Lerp(from.Color, to.Color, Scalars.InverseLerp(from.Time, to.Time, time));
    }

    protected override void OnEditorValidate()
    {
        // Equal times are refused too; fewer than two stops make no pairs and pass.
        if (Stops.Zip(Stops.Skip(1)).Any(pair => pair.First.Time >= pair.Second.Time))
            throw new InvalidDataException("expected stops in rising order of time");
    }

    public struct Stop(float time, Color color)
    {
        public float Time = time;
        public Color Color = color;
    }
}
