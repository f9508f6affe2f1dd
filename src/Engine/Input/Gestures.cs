namespace Limber.Engine;

/// <summary>Gives each press that the widgets leave to the nearest view. One gesture runs at a time.</summary>
public sealed class Gestures(GameTime time)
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
        gesture.Reset();
    }

    internal void Take(PointerEvent pointer)
    {
        if (IsBusy && pointer.Pointer != _pointer)
            return;
        switch (pointer.Phase)
        {
            case PointerPhase.Pressed:
                End();
                Press(pointer);
                break;
            case PointerPhase.Moved:
                _position = pointer.Position;
                break;
            case PointerPhase.Released:
                _position = pointer.Position;
                End();
                break;
            case PointerPhase.Cancelled:
                End();
                break;
        }
    }

    /// <summary>Once a frame, after the events.</summary>
    internal void Update()
    {
        OfferPress();
        Report(GestureState.Executing);
    }

    private void Press(PointerEvent pointer)
    {
        (_pointer, _position, _pressedAt) = (pointer.Pointer, pointer.Position, time.RealNow);
        _candidates.AddRange(
            _registered
                .Where(gesture => gesture.DistanceTo(_position) is not null)
                .OrderBy(gesture => gesture.DistanceTo(_position))
        );
        OfferPress();
    }

    private void OfferPress()
    {
        while (_candidates is [var nearest, ..] && time.RealNow - _pressedAt >= nearest.MinimumDuration)
        {
            _candidates.RemoveAt(0);
            if (nearest.View is not { IsActive: true })
                continue;
            _chosen = nearest;
            nearest.Report(GestureState.Began, _position);
            if (nearest.IsHeld)
                _candidates.Clear();
        }
    }

    /// <summary>The last place is reported first, so that even the quickest flick arrives where it was let go.</summary>
    private void End()
    {
        _candidates.Clear();
        Report(GestureState.Executing);
        Report(GestureState.Ended);
    }

    private void Report(GestureState state)
    {
        if (_chosen is { IsHeld: true })
            _chosen.Report(_chosen.View is { IsActive: true } ? state : GestureState.Failed, _position);
    }
}
