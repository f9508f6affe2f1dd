namespace Limber.Level;

/// <summary>
/// Takes the body for a ride on its rotator: the rotator turns to its end once all four limbs hold on to it, and back
/// once none does. It waits for the last limb, so that none is left behind as it sets off.
/// </summary>
public sealed class Ride : QVBehaviour
{
    /// <summary>Seconds that the body must stay aboard, or away, before the rotator turns.</summary>
    public float delay = 2;

    private Rotator _rotator = null!;
    private bool _isAtEnd;
    private float _waited;

    protected override void OnCreated()
    {
        base.OnCreated();
        _rotator = Node.Require<Rotator>();
    }

    protected override void OnFrame()
    {
        if (!IsPlaying || IsAdShowing || player.character is not { } body)
            return;
        var aboard = body.Limbs.Count(limb => limb is BodyMember { Hold: { } hold } && hold.IsWithin(Node));
        var goesToEnd = aboard == body.Limbs.Length || (_isAtEnd && aboard > 0);
        if (goesToEnd == _isAtEnd)
        {
            _waited = 0;
            return;
        }
        _waited += Time.Delta;
        if (_waited < delay)
            return;
        (_isAtEnd, _waited) = (goesToEnd, 0);
        // A swing that is still on its way gives way to this one.
        Node.KillTweens();
        if (goesToEnd)
            _rotator.Activate();
        else
            _rotator.Deactivate();
    }
}
