namespace Limber.Engine;

/// <summary>Numbers to pick from, written <c>[least, most]</c> or as one number.</summary>
public struct FloatRange(float least, float? most = null)
{
    public float Least = least;
    public float? Most = most;

    public readonly float Pick(RandomSource random) => Most is { } most ? random.Range(Least, most) : Least;
}
