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

    public bool IsOpen => World.Ui.Focus == this;

    internal override bool TakeKey(Key key)
    {
        if (key is Key.Up or Key.Down)
            Value = Math.Max(0, Math.Min(Value + (key == Key.Up ? -1 : 1), Options.Count - 1));
        else if (key is Key.Enter or Key.Escape)
            World.Ui.Blur(this);
        return true;
    }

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
        World.Ui.Focus = this;
    }
}
