namespace Limber.Engine;

public sealed class Button : Control
{
    /// <summary>Enter presses it, while nothing covers it.</summary>
    public bool IsDefault;

    /// <summary>Escape presses it, while nothing covers it.</summary>
    public bool IsWayOut;

    public event Action? Clicked;

    public void ClearHandlers() => Clicked = null;

    internal bool Answers(Key key) => (key == Key.Enter && IsDefault) || (key == Key.Escape && IsWayOut);

    protected override void OnClick() => Clicked?.Invoke();
}
