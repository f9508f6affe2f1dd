namespace Limber.Level;

/// <summary>Winds a giant hand that was let go in the air back to where it hung, clear of what it dropped.</summary>
public sealed class Reel : QVBehaviour
{
    /// <summary>In units a second.</summary>
    private const float TopSpeed = 5;

    /// <summary>The speed for each unit that is left to go, per second.</summary>
    private const float Pull = 4;

    public required ABodyMember hand;

    private RigidBody? _body;
    private Vector3 _rest;

    protected override void OnFirstFrame() =>
        (_body, _rest) = (hand.Node.Require<RigidBody>(), hand.Node.Position);

    protected override void OnPhysicsStep()
    {
        if (_body is not { IsFree: true } || hand.isMoving)
            return;
        var way = _rest - _body.Position;
        _body.Velocity = way.NormalizedOrZero() * MathF.Min(way.Length() * Pull, TopSpeed);
    }
}
