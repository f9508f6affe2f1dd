namespace Limber.Engine;

/// <summary>A widget that answers to presses on its rectangle and on the graphics inside it.</summary>
public abstract class Control : Widget
{
    /// <summary>Seconds to rise after a press, and to light up or fade under the mouse.</summary>
    private const float EaseTime = 0.09f;

    [Content]
    public bool Interactable { get; set; } = true;

    /// <summary>It turns grey while it is not interactable.</summary>
    public bool Dims = true;

    /// <summary>How far a press pushes it down, in canvas units.</summary>
    public float Travel = 4;

    private float _depression;

    public bool IsUsable => IsRunning && Interactable;

    internal float Sink => _depression * Travel;
    internal float Highlight { get; private set; }

    internal void Click()
    {
        _depression = 1;
        OnClick();
    }

    /// <summary>A key pressed while it has the focus; false leaves the key to the buttons. Space or Enter presses it.</summary>
    internal virtual bool TakeKey(Key key)
    {
        if (key is not (Key.Space or Key.Enter))
            return false;
        Click();
        return true;
    }

    /// <summary>The focus has moved away from it.</summary>
    internal virtual void LoseFocus() { }

    protected abstract void OnClick();

    protected override void OnLateFrame()
    {
        var step = Time.RealDelta / EaseTime;
        _depression = World.Ui.Pressed == this ? 1 : Scalars.MoveTowards(_depression, 0, step);
        Highlight = Scalars.MoveTowards(Highlight, World.Ui.Hovered == this ? 1 : 0, step);
    }

    protected override void OnBecameInactive()
    {
        _depression = Highlight = 0;
        World.Ui.Blur(this);
    }
}
