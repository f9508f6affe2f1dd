namespace Limber.Engine;

/// <summary>A line through some points. A place on it is a percent: the share of its length, from 0 to 1.</summary>
public sealed class Spline : Component, IVerifiable
{
    private const int SamplesPerLeg = 16;

    /// <summary>In its object's space. They are read once.</summary>
    public Vector3[] Points = [];

    /// <summary>It curves through its points; otherwise it goes straight from one to the next.</summary>
    public bool Smooth = true;

    /// <summary>In its object's space.</summary>
    public float Length => Samples[^1].Distance;

    private (Vector3 Point, float Distance)[] Samples => field ??= Sample();

    /// <summary>The place in the world.</summary>
    public Vector3 Evaluate(float percent)
    {
        var distance = percent * Length;
        var next = 1;
        while (next < Samples.Length - 1 && Samples[next].Distance < distance)
            next++;
        var (from, to) = (Samples[next - 1], Samples[next]);
        var t = Scalars.InverseLerp(from.Distance, to.Distance, distance);
        return Node.ToWorld(Vector3.Lerp(from.Point, to.Point, t));
    }

    /// <summary>The percent of the place nearest to a point of the world.</summary>
    public float Project(Vector3 point)
    {
        var (nearest, distance) = (float.PositiveInfinity, 0f);
        for (var i = 1; i < Samples.Length; i++)
        {
            var (from, to) = (Node.ToWorld(Samples[i - 1].Point), Node.ToWorld(Samples[i].Point));
            var t = Scalars.InverseLerp(
                0,
                Vector3.DistanceSquared(from, to),
                Vector3.Dot(point - from, to - from)
            );
            var gap = Vector3.DistanceSquared(point, Vector3.Lerp(from, to, t));
            if (gap < nearest)
                (nearest, distance) = (gap, float.Lerp(Samples[i - 1].Distance, Samples[i].Distance, t));
        }
        return Scalars.InverseLerp(0, Length, distance);
    }

    public void Verify()
    {
        if (Points.Length < 2)
            throw new ContentException("expected two points or more");
    }

    private (Vector3, float)[] Sample()
    {
        Verify();
        var samples = new (Vector3 Point, float Distance)[(Points.Length - 1) * SamplesPerLeg + 1];
        samples[0] = (Points[0], 0);
        for (var i = 1; i < samples.Length; i++)
        {
            var (leg, step) = Math.DivRem(i - 1, SamplesPerLeg);
            var point = Along(leg, (step + 1f) / SamplesPerLeg);
            samples[i] = (point, samples[i - 1].Distance + Vector3.Distance(samples[i - 1].Point, point));
        }
        return samples;
    }

    /// <summary>A Catmull-Rom curve: at each point it heads from the point before to the point after.</summary>
    private Vector3 Along(int leg, float t)
    {
        var (from, to) = (Points[leg], Points[leg + 1]);
        if (!Smooth)
            return Vector3.Lerp(from, to, t);
        var bend = t * (1 - t) * ((1 - t) * Heading(leg) - t * Heading(leg + 1));
        return Vector3.Lerp(from, to, t * t * (3 - 2 * t)) + bend;
    }

    private Vector3 Heading(int index) =>
        (Points[Math.Min(index + 1, Points.Length - 1)] - Points[Math.Max(index - 1, 0)]) / 2;
}
