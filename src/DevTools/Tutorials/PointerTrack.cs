namespace Limber.DevTools;

/// <summary>Where the pointer is in each frame. Between two drags it glides, as a hand would.</summary>
/// <param name="fingers">None in a frame in which it is up.</param>
public sealed class PointerTrack(List<Vector2?> fingers)
{
    public int Length => fingers.Count;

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
