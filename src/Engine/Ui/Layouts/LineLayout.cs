namespace Limber.Engine;

/// <summary>Children one after another, each at its own size. One that stretches across the line fills it.</summary>
public abstract class LineLayout : Layout
{
    public float Spacing;

    /// <summary>The unit vector of the axis that the line runs along.</summary>
    private protected abstract Vector2 Along { get; }

    private Vector2 Across => Vector2.One - Along;

    private protected override Vector2 Measure(List<UiRect> items, float width)
    {
        var extent = Along * Spacing * Math.Max(items.Count - 1, 0);
        foreach (var item in items)
            extent = Vector2.Max(extent + item.Size * Along, item.Size * Across);
        return extent;
    }

    private protected override void Place(List<UiRect> items, UiBox room)
    {
        var line = room.Align(Measure(items, room.Size.X) * Along + room.Size * Across, Align.Point());
        var topLeft = new Vector2(line.Min.X, line.Max.Y);
        foreach (var item in items)
        {
            var slot = item.Size * Along + room.Size * Across;
            var size = Vector2.Lerp(item.Size, slot, item.Anchor.Stretch());
            item.Cell = new UiBox(topLeft - new Vector2(0, slot.Y), slot).Align(size, Align.Point());
            topLeft += (slot + new Vector2(Spacing)) * Along * new Vector2(1, -1);
        }
    }
}
