namespace Limber.Engine;

/// <summary>Ties one end of a rope to a body.</summary>
public sealed class RopeAttachment
{
    public required RopeCoupling Body;

    /// <summary>The pull, in newtons, at which the end tears loose for good. At 0 it tears on the next step.</summary>
    public float BreakThreshold = float.MaxValue;

    public bool IsTorn { get; internal set; }

    internal Vector2? Position => IsTorn ? null : Body.Node.Position.XY();
}
