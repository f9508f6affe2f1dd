namespace Limber.DevTools;

/// <summary>Where the pointer is in each frame. Between two drags it glides, as a hand would.</summary>
/// <param name="fingers">None in a frame in which it is up.</param>
public sealed class PointerTrack(List<Vector2?> fingers)
{
    /// <summary>How many times slower a drag is shown than the waiting round it.</summary>
    private const int SlowMotion = 3;

    private const float FramesToFade = 14;

    /// <summary>The frames to show, from the first to the last.</summary>
    public int[] Moments(int count)
    {
        var slowed = Enumerable
            .Range(0, fingers.Count)
            .SelectMany(frame => Enumerable.Repeat(frame, IsDownAt(frame) ? SlowMotion : 1))
            .ToArray();
        return [.. Enumerable.Range(0, count).Select(i => slowed[i * (slowed.Length - 1) / (count - 1)])];
    }

    /// <summary>After its last drag the hand fades, so as not to hide what came of it.</summary>
    public float OpacityAt(int frame) =>
        Scalars.Clamp01(1 - (frame - fingers.FindLastIndex(finger => finger is not null)) / FramesToFade);

    public bool IsDownAt(int frame) => fingers[frame] is not null;

    public Vector2 PlaceAt(int frame)
    {
        var before = fingers.FindLastIndex(frame, finger => finger is not null);
        var after = fingers.FindIndex(frame, finger => finger is not null);
        if (before < 0 && after < 0)
            throw new PlayException("expected a drag among the steps");
        if (before < 0 || after < 0 || before == after)
            return fingers[Math.Max(before, after)]!.Value;

        var share = (float)(frame - before) / (after - before);
        return Vector2.Lerp(fingers[before]!.Value, fingers[after]!.Value, share * share * (3 - 2 * share));
    }
}
