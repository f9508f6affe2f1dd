/*
 * Rebuilds Shown on each pass by walking the canvases from the lowest to the topmost. Show adds a
 * rectangle before its children, depth first, so children land in front of their parent. Children
 * marked OnTop wait in _onTop until the rest of their canvas is listed.
 */
namespace Limber.Engine;

/// <summary>Lays out every canvas and lists what is showing, from back to front.</summary>
internal sealed class UiArranger(World world)
{
    private readonly List<Canvas> _canvases = [];
    private readonly Queue<(UiRect Rect, UiRect Parent)> _onTop = [];
    private bool _isArranging;

    public List<UiRect> Shown { get; } = [];

    public void Arrange()
    {
        // A nested call would clear the lists that the outer one is still walking.
        if (_isArranging)
            return;
        _isArranging = true;
        Shown.Clear();
        SortCanvases();

        var screen = new UiBox(Vector2.Zero, world.ScreenSize);
        foreach (var canvas in _canvases)
        {
            if (canvas.Arrange(screen))
                Show(canvas.Rect);
            // These land above their own canvas but below the next, clipped only to the screen, so
            // a scroll view does not cut them off. Showing one may queue more.
            while (_onTop.TryDequeue(out var next))
            {
                next.Rect.ArrangeIn(next.Parent, screen);
                Show(next.Rect);
            }
        }
        _isArranging = false;
    }

    private void SortCanvases()
    {
        _canvases.Clear();
        var running = world.All<Canvas>();
        for (var i = 0; i < running.Count; i++)
        {
            var place = _canvases.Count;
            // Moves down only past canvases that cover this one, so equals keep the order they
            // came in.
            while (place > 0 && _canvases[place - 1].Covers(running[i]))
                place--;
            _canvases.Insert(place, running[i]);
        }
    }

    private void Show(UiRect rect)
    {
        Shown.Add(rect);
        var children = rect.Node.Children;
        if (children.Count == 0)
            return;

        var layout = rect.Node.Get<Layout>() is { Enabled: true } found ? found : null;
        // This sets the children's cells, so it comes before they are arranged below.
        layout?.Arrange(rect.Bounds.Size);
        var clip =
            layout is ScrollView
                ? rect.Clip.Intersect(rect.Bounds.Inset(layout.Padding).Transform(rect.ToScreen))
                : rect.Clip;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].IsActive || children[i].Has<Canvas>())
                continue;
            var child = UiRect.Of(children[i]);
            // Drops a cell left over from a layout that no longer places this child.
            if (layout is null || child.IgnoresLayout)
                child.Cell = null;
            if (child.OnTop)
            {
                _onTop.Enqueue((child, rect));
                continue;
            }
            child.ArrangeIn(rect, clip);
            Show(child);
        }
    }
}
