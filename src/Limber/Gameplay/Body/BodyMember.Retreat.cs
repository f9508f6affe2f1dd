namespace Limber.Gameplay;

// A drag that the desktop cuts short is not the player's mistake. The limb neither drops nor tears its rope: it
// goes back the way it came, until it has a safe hold.
public sealed partial class BodyMember
{
    /// <summary>Places nearer to each other than this are one place on the way back, in units.</summary>
    private const float Stride = 0.3f;

    /// <summary>Where the dragged limb has been, from where it was picked up, without the detours.</summary>
    private readonly List<Vector3> _wayBack = [];

    private bool _isRetreating;

    // A rope is measured once a step, so just after a flick only the distance tells how long it will be.
    private bool HasSafeHold =>
        isSnapped
        && (
            _character is not { } body
            || MathF.Max(body.LongestRope, Vector3.Distance(_targetPos, body.head.Node.Position))
                <= body.ropeLengthTorn
        );

    private void BeginWayBack()
    {
        _wayBack.Clear();
        _wayBack.Add(_targetPos);
    }

    private void NoteWayBack()
    {
        var here = _rbBodyMember.Position;
        for (var i = 0; i < _wayBack.Count; i++)
        {
            if (Vector3.Distance(_wayBack[i], here) >= Stride)
                continue;
            _wayBack.RemoveRange(i + 1, _wayBack.Count - i - 1);
            return;
        }
        _wayBack.Add(here);
    }

    /// <summary>One place back, or the end of the drag.</summary>
    private void Retreat()
    {
        _isRetreating = true;
        if (HasSafeHold || _wayBack is not [.., var last])
        {
            GestureEnded();
            return;
        }
        _wayBack.RemoveAt(_wayBack.Count - 1);
        MoveMemberToTarget(last, checkCollision: true);
    }
}
