/*
 * Follows one pointer from press to release and reports it to one LongPress at a time. A press
 * lines up the registered gestures that it hits, and OfferPress offers it to them in turn, both at
 * once and from Update, until one holds or refuses it. From then on Update reports the chosen one
 * each frame, and a release, a cancel or a new press ends it.
 */
namespace Limber.Engine;

/// <summary>Gives each press that the widgets leave to the nearest view. One gesture runs at a time.</summary>
public sealed class Gestures(World world)
{
    private readonly List<LongPress> _registered = [];

    /// <summary>Those that may yet take the press, nearest first.</summary>
    private readonly List<LongPress> _candidates = [];

    private LongPress? _chosen;
    private int _pointer;
    private Vector2 _position;
    private float _pressedAt;

    internal bool IsBusy => _chosen is { IsHeld: true } || _candidates.Count > 0;

    public void Add(LongPress gesture)
    {
        if (!_registered.Contains(gesture))
            _registered.Add(gesture);
    }

    public void Remove(LongPress gesture)
    {
        _registered.Remove(gesture);
        _candidates.Remove(gesture);
        // No longer held, it gets no further reports, and its listeners are not told.
        gesture.Reset();
    }

    internal void Take(PointerEvent pointer)
    {
        // While a press is held or waiting, other pointers are ignored, so a second finger cannot
        // move or end it.
        if (IsBusy && pointer.Pointer != _pointer)
            return;
        switch (pointer.Phase)
        {
            case PointerPhase.Pressed:
                End(GestureState.Ended);
                Press(pointer);
                break;
            case PointerPhase.Moved:
                _position = pointer.Position;
                break;
            case PointerPhase.Released:
                _position = pointer.Position;
                // Clamping leaves a point unchanged only within the screen, edges included.
                var isOnScreen = Vector2.Clamp(_position, Vector2.Zero, world.ScreenSize) == _position;
                End(isOnScreen ? GestureState.Ended : GestureState.Cancelled);
                break;
            case PointerPhase.Cancelled:
                Cancel();
                break;
        }
    }

    internal void Cancel()
    {
        _candidates.Clear();
        Report(GestureState.Cancelled);
    }

    /// <summary>Once a frame, after the events.</summary>
    internal void Update()
    {
        OfferPress();
        Report(GestureState.Executing);
    }

    private void Press(PointerEvent pointer)
    {
        (_pointer, _position, _pressedAt) = (pointer.Pointer, pointer.Position, world.Time.RealNow);
        _candidates.AddRange(
            _registered
                .Where(gesture => gesture.DistanceTo(_position) is not null)
                .OrderBy(gesture => gesture.DistanceTo(_position))
        );
        OfferPress();
    }

    private void OfferPress()
    {
        // Only the front of the line is timed: behind a nearest gesture that needs 0.5 seconds,
        // one that needs 0 waits those 0.5 seconds as well.
        while (_candidates is [var nearest, ..] && world.Time.RealNow - _pressedAt >= nearest.MinimumDuration)
        {
            // Taken off before the report, because its handler may call Remove and change this
            // list.
            _candidates.RemoveAt(0);
            if (nearest.View is not { IsActive: true })
                continue;
            _chosen = nearest;
            nearest.Report(GestureState.Began, _position);
            // A handler that called Reset leaves both false, so the loop goes on to the next
            // candidate.
            if (nearest.IsHeld || nearest.IsRefused)
                _candidates.Clear();
        }
    }

    /// <summary>The last place is reported first, so that even the quickest flick arrives where it was let go.</summary>
    private void End(GestureState how)
    {
        _candidates.Clear();
        Report(GestureState.Executing);
        Report(how);
    }

    private void Report(GestureState state)
    {
        // If the view is inactive, the first report is Failed and lets go, so a second one from
        // End does nothing.
        if (_chosen is { IsHeld: true })
            _chosen.Report(_chosen.View is { IsActive: true } ? state : GestureState.Failed, _position);
    }
}
