/*
 * Starts switched off, as OnCreated ends in Deactivate; from then on each switch changes the
 * limb's clickability and its listing with the camera together.
 */
namespace Limber.Level;

/// <summary>An extra, oversized limb that can be dragged only while it is switched on.</summary>
public sealed class GiantHands : Activable
{
    public bool canGrabItems = true;

    private BodyMember? _bodyMember;

    public override void Activate()
    {
        _bodyMember?.Enabled = true;
        _bodyMember?.SetIsClickable(true);
        cam.AddGiantHand(Node);
    }

    public override void Deactivate()
    {
        if (_bodyMember is not null)
        {
            // Running tweens are brought to their end first, so that none competes with the return
            // to scale 1.
            Node.KillTweens(complete: true);
            Node.TweenScale(1, 1);
            _bodyMember.SetIsClickable(false);
            _bodyMember.Enabled = false;
        }
        cam.RemoveGiantHand(Node);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _bodyMember = Node.Get<BodyMember>();
        _bodyMember?._canGrabagain = canGrabItems;
        Deactivate();
    }
}
