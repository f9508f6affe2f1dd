using System.Globalization;

namespace Limber.Engine;

/// <summary>One line of text that the player edits. It takes the keyboard when it appears or is pressed.</summary>
public sealed class TextInput : Control
{
    /// <summary>Seconds for which the caret is shown, and then hidden.</summary>
    private const float Blink = 0.5f;

    public required Label Label;

    /// <summary>Shown while the text is empty.</summary>
    public Node? Placeholder;

    public int MaxLength = 200;

    private int _caret;
    private float _editedAt;

    /// <summary>The player edited the text.</summary>
    public event Action<string>? Changed;

    /// <summary>Enter was pressed. When nobody listens, Enter goes to the default button.</summary>
    public event Action<string>? Submitted;

    [Content]
    public string Text
    {
        get;
        set => (field, _caret) = (value, value.Length);
    } = "";

    private int Previous => StringInfo.ParseCombiningCharacters(Text[.._caret]).LastOrDefault();
    private int Next => _caret + StringInfo.GetNextTextElementLength(Text, _caret);

    public void TakeKeyboard()
    {
        World.Ui.Focus = this;
        MoveCaret(Text.Length);
    }

    internal void Type(string typed)
    {
        var printable = string.Concat(typed.Where(letter => !char.IsControl(letter)));
        if (Text.Length + printable.Length <= MaxLength)
            Replace(_caret, _caret, printable);
    }

    internal override bool TakeKey(Key key)
    {
        switch (key)
        {
            case Key.Enter when Submitted is not null:
                Submitted(Text);
                break;
            // It arrives as typed text.
            case Key.Space:
                break;
            case Key.Backspace:
                Replace(Previous, _caret, "");
                break;
            case Key.Delete:
                Replace(_caret, Next, "");
                break;
            case Key.Left or Key.Right:
                MoveCaret(key == Key.Left ? Previous : Next);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : Text.Length);
                break;
            default:
                return false;
        }
        return true;
    }

    protected override void OnBecameActive() => TakeKeyboard();

    protected override void OnClick() => TakeKeyboard();

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        var showsCaret = World.Ui.Focus == this && (Time.RealNow - _editedAt) % (2 * Blink) < Blink;
        Label.Text = Text;
        Label.Caret = showsCaret ? _caret : null;
        Placeholder?.SetActive(Text.Length == 0);
    }

    private void Replace(int from, int to, string with)
    {
        Text = Text[..from] + with + Text[to..];
        MoveCaret(from + with.Length);
        Changed?.Invoke(Text);
    }

    private void MoveCaret(int to) => (_caret, _editedAt) = (to, Time.RealNow);
}
