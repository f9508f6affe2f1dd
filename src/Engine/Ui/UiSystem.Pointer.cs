namespace Limber.Engine;

public sealed partial class UiSystem
{
    /// <summary>How far a press may wander, in canvas units, before it scrolls a list or leaves its button.</summary>
    private const float Slack = 10;

    private Press? _press;
    private Vector2? _mouse;

    /// <summary>The control under the mouse.</summary>
    public Control? Hovered { get; private set; }

    /// <summary>The control that is held down.</summary>
    public Control? Pressed =>
        _press is { Control: { IsUsable: true } control } && control.Rect.Holds(_press.Position, Slack)
            ? control
            : null;

    /// <summary>Offers a pointer event to the widgets; false when it is none of their business.</summary>
    internal bool Take(PointerEvent pointer)
    {
        _mouse = pointer is { Pointer: 0, Phase: not PointerPhase.Cancelled } ? pointer.Position : null;
        if (pointer.Phase == PointerPhase.Pressed)
            return BeginPress(pointer);
        if (_press is not { } press || press.Pointer != pointer.Pointer)
            return false;

        if (pointer.Phase != PointerPhase.Cancelled)
            MovePress(press, pointer.Position);
        if (pointer.Phase != PointerPhase.Moved)
        {
            var clicked = pointer.Phase == PointerPhase.Released ? Pressed : null;
            EndPress();
            // A dialog may have opened over it while it was held.
            if (clicked is not null && (ControlOf(HitAt(press.Start)) == clicked || CanPress(clicked.Node)))
                Click(clicked);
        }
        return true;
    }

    internal void Take(WheelEvent wheel) => ScrollViewOf(HitAt(wheel.Position))?.Turn(wheel.Notches);

    internal void RefreshHover(bool isPointerBusy) =>
        Hovered =
            !isPointerBusy
            && _mouse is { } mouse
            && ControlOf(FindHit(mouse)) is { IsUsable: true } control
            && (_press is null || _press.Control == control)
                ? control
                : null;

    private static ScrollView? ScrollViewOf(Node? hit) =>
        hit?.GetInParents<ScrollView>() is { IsRunning: true } view ? view : null;

    private bool BeginPress(PointerEvent pointer)
    {
        var hit = HitAt(pointer.Position);
        if (IsTooSoon(hit))
        {
            // It is held to its end, so that no limb takes it either.
            _press ??= new Press(pointer.Pointer, pointer.Position, List: null);
            return true;
        }
        if (_press?.Pointer == pointer.Pointer)
            EndPress();
        HideFocus();
        if (Focus is { } focus && hit?.IsWithin(focus.Node) != true)
        {
            var wasOpen = focus is Dropdown { IsOpen: true };
            Focus = null;
            if (wasOpen)
                return true;
        }
        if (hit is null || _press is not null)
            return hit is not null;

        _press = new Press(pointer.Pointer, pointer.Position, ScrollViewOf(hit));
        // A press that catches a gliding list only stops it.
        if (_press.List?.IsGliding != true && ControlOf(hit) is { IsUsable: true } control)
            _press.Control = control;
        _press.List?.Grab();
        return true;
    }

    private static void MovePress(Press press, Vector2 position)
    {
        var from = press.IsDragging ? press.Position : press.Start;
        press.Position = position;
        if (press.List is not { CanScroll: true } list)
            return;

        var rise = (position.Y - from.Y) / list.Rect.PixelsPerUnit;
        press.IsDragging |= Math.Abs(rise) > Slack;
        if (press.IsDragging)
        {
            press.Control = null;
            list.Drag(rise);
        }
    }

    private void EndPress()
    {
        _press?.List?.LetGo();
        _press = null;
    }

    private sealed record Press(int Pointer, Vector2 Start, ScrollView? List)
    {
        public Vector2 Position { get; set; } = Start;
        public Control? Control { get; set; }
        public bool IsDragging { get; set; }
    }
}
