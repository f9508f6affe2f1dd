namespace Limber.Engine;

public sealed partial class UiSystem
{
    private Control? _focus;

    /// <summary>The control that keys go to first: a text being edited or an open list.</summary>
    public Control? Focus
    {
        get => _focus is { IsUsable: true } ? _focus : null;
        internal set => _focus = value;
    }

    /// <summary>The host should deliver typed text, and show a keyboard where there is none.</summary>
    public bool WantsText => Focus is TextInput;

    internal void Blur(Control control)
    {
        if (_focus == control)
            _focus = null;
    }

    internal void Take(TextEvent typed) => (Focus as TextInput)?.Type(typed.Text);

    internal void Take(KeyEvent pressed)
    {
        if (Focus?.TakeKey(pressed.Key) == true)
            return;
        Arrange();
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
}
