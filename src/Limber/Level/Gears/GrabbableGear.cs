namespace Limber.Level;

/// <summary>A loose gear. Dropped near a free socket, it slides onto it.</summary>
public sealed class GrabbableGear : GrabbableObject
{
    private const float SlideTime = 0.25f;

    /// <summary>Its radius is how near a socket must be.</summary>
    public required SphereCollider sphereCollider;

    /// <summary>The socket that it sits in or is sliding to.</summary>
    private GearAttachPoint? _attachedTo;

    public override bool Attach(ABodyMember grabbedBy)
    {
        if (_attachedTo is { } socket)
        {
            // Taken on its way there, it must not arrive after all.
            Node.KillTweens();
            socket.DetachGear();
            (_attachedTo, Body.IsKinematic) = (null, false);
        }
        return base.Attach(grabbedBy);
    }

    public override void Detach()
    {
        base.Detach();
        _attachedTo = FreeSocketInReach();
        if (_attachedTo is not { } socket)
            return;
        socket.IsAwaitingGear = Body.IsKinematic = true;
        Node.TweenMove(socket.Node.Position, SlideTime).OnComplete(() => socket.AttachGear(this));
    }

    private GearAttachPoint? FreeSocketInReach() =>
        Physics
            .OverlapSphere(Node.Position, sphereCollider.Radius)
            .Select(collider => collider.Node.Get<GearAttachPoint>())
            .FirstOrDefault(socket => socket is { IsAwaitingGear: false } && !socket.IsAlreadyOccupied());
}
