namespace Limber.Engine;

/// <summary>One choice out of a list that opens below it.</summary>
public sealed class Dropdown : Control
{
    /// <summary>The half row shows that there are more.</summary>
    private const float MostRowsShown = 5.5f;

    public required Label Caption;

    /// <summary>Shown while it is open, and given one row for each option.</summary>
    public required ScrollView List;

    /// <summary>The template of a row, with a label somewhere in it.</summary>
    public required Button Row;

    public List<string> Options = [];

    /// <summary>The index of the chosen option.</summary>
    [Content]
    public int Value { get; set; }

    /// <summary>The chosen option; empty when there is none.</summary>
    public string Text => Value >= 0 && Value < Options.Count ? Options[Value] : "";

    /// <summary>An open list has the focus, and closes when it moves away.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>
    /// Space opens it; Enter, as from a text, is left to the default button. While it is open, the arrows go
    /// through the options and Enter, Space or Escape closes it.
    /// </summary>
    internal override bool TakeKey(Key key)
    {
        if (!IsOpen)
            return key == Key.Space && base.TakeKey(key);
        switch (key)
        {
            case Key.Up or Key.Down:
                Value = Math.Max(0, Math.Min(Value + (key == Key.Up ? -1 : 1), Options.Count - 1));
                return true;
            case Key.Tab:
                Close();
                return false;
            case Key.Enter or Key.Escape or Key.Space:
                Close();
                return true;
            default:
                return true;
        }
    }

    internal override void LoseFocus() => Close();

    protected override void OnClick()
    {
        if (IsOpen)
            World.Ui.Blur(this);
        else
            Open();
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        Caption.Text = Text;
        List.Node.SetActive(IsOpen);
    }

    private void Open()
    {
        foreach (var old in List.Content.Children.ToArray())
            old.DestroyNow();
        foreach (var (index, option) in Options.Index())
        {
            var row = Row.Spawn(List.Content);
            row.Node.Name = option;
            row.Node.GetInTree<Label>()?.Text = option;
            row.Clicked += () =>
            {
                Value = index;
                World.Ui.Blur(this);
            };
        }
        List.Rect.Size.Y = Math.Min(Options.Count, MostRowsShown) * Row.Rect.Size.Y + List.Padding.Total.Y;
        IsOpen = true;
        List.Node.SetActive(true);
        World.Ui.Focus = this;
    }

    private void Close()
    {
        IsOpen = false;
        List.Node.SetActive(false);
    }
}
