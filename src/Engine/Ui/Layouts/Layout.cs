namespace Limber.Engine;

/// <summary>Gives each active child of its object a place.</summary>
public abstract class Layout : Widget
{
    public Insets Padding;

    /// <summary>Where the children gather when they leave room.</summary>
    public Anchor Align;

    private readonly List<UiRect> _items = [];

    internal void Arrange(Vector2 size) => Place(Items(), new UiBox(Vector2.Zero, size).Inset(Padding));

    /// <summary>The height that it needs when it is this wide.</summary>
    internal float HeightAt(float width) => Measure(Items(), width - Padding.Total.X).Y + Padding.Total.Y;

    private protected abstract Vector2 Measure(List<UiRect> items, float width);

    private protected abstract void Place(List<UiRect> items, UiBox room);

    private List<UiRect> Items()
    {
        _items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i].ActiveSelf && UiRect.Of(Node.Children[i]) is { IgnoresLayout: false } item)
                _items.Add(item);
        }
        return _items;
    }
}
