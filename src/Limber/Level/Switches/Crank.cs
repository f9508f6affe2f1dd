namespace Limber.Level;

/// <summary>A handle that sinks when it is pressed and rises when it is released.</summary>
public sealed class Crank : HandTrigger
{
    private const float SinkTime = 0.5f;

    /// <summary>How far one press sinks it, in units.</summary>
    public float crankDistance;

    private float _height;
    private Tween? _move;

    public override void Activate()
    {
        MoveBy(-crankDistance);
        base.Activate();
    }

    public override void Deactivate()
    {
        MoveBy(crankDistance);
        base.Deactivate();
    }

    /// <summary>A move that is cut short counts in full, or every brief touch would leave the handle higher.</summary>
    private void MoveBy(float distance)
    {
        _height = (_move is { IsActive: true } ? _height : Node.Position.Y) + distance;
        _move?.Kill();
        _move = Node.TweenMoveY(_height, SinkTime);
    }
}
