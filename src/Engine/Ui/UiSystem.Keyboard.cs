namespace Limber.Engine;

/// <summary>
/// Keys go to the focus first. Tab, Shift+Tab and the arrows move the focus among the controls of the frontmost
/// canvas that takes presses; Space or Enter presses it. What the focus leaves goes to the buttons that answer to
/// Enter and Escape.
/// </summary>
public sealed partial class UiSystem
{
    /// <summary>How much farther a control may lie in the direction of an arrow than across it, and still win.</summary>
    private const float AcrossWeight = 2;

    private Control? _focus;
    private bool _showsFocus;

    /// <summary>The control that keys go to first: one that the keys moved to, a text being edited or an open list.</summary>
    public Control? Focus
    {
        get => _focus is { IsUsable: true } ? _focus : null;
        internal set
        {
            if (_focus == value)
                return;
            var old = _focus;
            _focus = value;
            old?.LoseFocus();
        }
    }

    /// <summary>The focus while the keys are in use and a press could reach it, which wears a ring.</summary>
    public Control? FocusRing =>
        _showsFocus && Focus is { } focus && IsReachable(focus, FrontCanvas()) ? focus : null;

    /// <summary>The host should deliver typed text, and show a keyboard where there is none.</summary>
    public bool WantsText => Focus is TextInput;

    internal void Blur(Control control)
    {
        if (_focus == control)
            Focus = null;
    }

    internal void Take(TextEvent typed) => (Focus as TextInput)?.Type(typed.Text);

    internal void Take(KeyEvent pressed)
    {
        Arrange();
        // A focus that something now covers, such as a screen that opened over it, takes no keys.
        var focus = Focus is { } current && IsReachable(current, FrontCanvas()) ? current : null;
        if (focus?.TakeKey(pressed.Key) == true)
        {
            _showsFocus |= focus is not TextInput;
            return;
        }
        // The focus may have changed what shows, as a list does that Tab closes.
        Arrange();
        if (Navigate(pressed, focus))
            return;
        for (var i = Shown.Count - 1; i >= 0; i--)
        {
            if (
                Shown[i].Node.Get<Button>() is { } button
                && button.Answers(pressed.Key)
                && CanPress(button.Node)
            )
            {
                button.Click();
                return;
            }
        }
    }

    /// <summary>A press hides the ring; the next key shows it again.</summary>
    private void HideFocus() => _showsFocus = false;

    private bool Navigate(KeyEvent pressed, Control? focus)
    {
        Vector2? way = pressed.Key switch
        {
            Key.Up => Vector2.UnitY,
            Key.Down => -Vector2.UnitY,
            Key.Left => -Vector2.UnitX,
            Key.Right => Vector2.UnitX,
            _ => null,
        };
        if (way is null && pressed.Key != Key.Tab)
            return false;

        var choices = Reachable();
        if (choices.Count == 0)
            return false;
        // From nowhere, Tab starts at the first control, and an arrow at the first that Escape does not already press.
        var next = (focus, way) switch
        {
            (null, null) => choices[pressed.Shift ? ^1 : 0],
            (null, _) => choices.Find(control => control is not Button { IsWayOut: true }) ?? choices[0],
            (_, null) => choices[
                (choices.IndexOf(focus) + (pressed.Shift ? -1 : 1) + choices.Count) % choices.Count
            ],
            (_, { } direction) => Nearest(choices, focus, direction) ?? focus,
        };
        Focus = next;
        _showsFocus = true;
        if (!IsInView(next.Rect))
            next.Node.Parent?.GetInParents<ScrollView>()?.Reveal(next.Node);
        return true;
    }

    /// <summary>
    /// The controls that the keys can move to, in reading order: those of the frontmost canvas that takes presses
    /// which a press at their middle would reach, or which their list can scroll into view.
    /// </summary>
    private List<Control> Reachable()
    {
        var found = new List<Control>();
        if (FrontCanvas() is not { } front)
            return found;
        for (var i = 0; i < Shown.Count; i++)
        {
            if (Shown[i].Node.Get<Control>() is { } control && IsReachable(control, front))
                found.Add(control);
        }
        return InReadingOrder(found);
    }

    private Canvas? FrontCanvas()
    {
        for (var i = Shown.Count - 1; i >= 0; i--)
        {
            if (TakesPresses(Shown[i].Node))
                return Shown[i].Node.GetInParents<Canvas>();
        }
        return null;
    }

    private bool IsReachable(Control control, Canvas? front) =>
        control.IsUsable
        && control.Node.GetInParents<Canvas>() == front
        && (Reaches(control) || CanScrollTo(control));

    /// <summary>Whether a press at its middle, as the last frame laid it out, would land on it.</summary>
    private bool Reaches(Control control) => ControlOf(FindHit(MiddleOf(control.Rect))) == control;

    /// <summary>Whether it lies out of sight in a list that a press could scroll.</summary>
    private bool CanScrollTo(Control control) =>
        !IsInView(control.Rect)
        && control.Node.Parent?.GetInParents<ScrollView>() is { IsRunning: true } list
        && ScrollViewOf(FindHit(MiddleOf(list.Rect))) == list;

    private static bool IsInView(UiRect rect)
    {
        var box = rect.Bounds.Transform(rect.ToScreen);
        return rect.Clip.Intersect(box) == box;
    }

    private static Vector2 MiddleOf(UiRect rect) => Vector2.Transform(rect.Bounds.Center, rect.ToScreen);

    /// <summary>Rows from the top, each from the left. A control joins a row if its middle is level with the first one's side.</summary>
    private static List<Control> InReadingOrder(List<Control> controls)
    {
        var fromTop = controls.OrderByDescending(control => MiddleOf(control.Rect).Y).ToList();
        var ordered = new List<Control>(fromTop.Count);
        for (var start = 0; start < fromTop.Count; )
        {
            var first = fromTop[start].Rect;
            var floor = MiddleOf(first).Y - first.Bounds.Transform(first.ToScreen).Size.Y / 2;
            var end = start + 1;
            while (end < fromTop.Count && MiddleOf(fromTop[end].Rect).Y > floor)
                end++;
            ordered.AddRange(fromTop[start..end].OrderBy(control => MiddleOf(control.Rect).X));
            start = end;
        }
        return ordered;
    }

    /// <summary>
    /// The control that lies nearest in that direction, counting a step aside, beyond the edges of the two, as more
    /// than one ahead. One that lies more aside than ahead is in another direction.
    /// </summary>
    private static Control? Nearest(List<Control> controls, Control from, Vector2 way)
    {
        var start = from.Rect.Bounds.Transform(from.Rect.ToScreen);
        var across = new Vector2(Math.Abs(way.Y), Math.Abs(way.X));
        Control? nearest = null;
        var best = (Score: float.MaxValue, Aside: float.MaxValue);
        foreach (var control in controls)
        {
            var box = control.Rect.Bounds.Transform(control.Rect.ToScreen);
            var offset = box.Center - start.Center;
            var ahead = Vector2.Dot(offset, way);
            var aside = Math.Abs(Vector2.Dot(offset, across));
            var gap = Math.Max(aside - Vector2.Dot(start.Size + box.Size, across) / 2, 0);
            var score = (ahead + AcrossWeight * gap, aside);
            if (ahead >= 1 && gap <= ahead && score.CompareTo(best) < 0)
                (nearest, best) = (control, score);
        }
        return nearest;
    }
}
