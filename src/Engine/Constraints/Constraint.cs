namespace Limber.Engine;

public sealed class ConstraintSource
{
    public Node? Node;
    public float Weight = 1;

    /// <summary>Where the source counts while this is set, instead of where its object is.</summary>
    public Vector3? Stand;
}

/// <summary>Ties its object to the weighted average of some others, at the end of every frame while it is enabled.</summary>
[Priority(PriorityAttribute.Engine)]
public abstract class Constraint : Component
{
    /// <summary>A source that is empty or destroyed does not count; with none that counts, nothing moves.</summary>
    public List<ConstraintSource> Sources = [new()];

    private long _appliedInFrame;

    internal void Apply()
    {
        if (_appliedInFrame == Time.FrameCount)
            return;
        _appliedInFrame = Time.FrameCount;
        ApplyNow();
    }

    private protected void ApplyNow()
    {
        var (position, drawn, weight) = (Vector3.Zero, Vector3.Zero, 0f);
        foreach (var source in Sources)
        {
            if (source.Node is not { IsAlive: true } node)
                continue;

            // A key follows a hand that follows a platform: the hand must go first.
            if (node.Get<PositionConstraint>() is { IsRunning: true } leader)
                leader.Apply();
            position += (source.Stand ?? node.Position) * source.Weight;
            drawn += (source.Stand ?? node.DrawPosition) * source.Weight;
            weight += source.Weight;
        }
        if (weight > 0)
            Follow(position / weight, drawn / weight);
    }

    /// <param name="drawn">Where the sources are drawn this frame, between physics steps.</param>
    private protected abstract void Follow(Vector3 position, Vector3 drawn);
}
