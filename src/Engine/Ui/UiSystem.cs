namespace Limber.Engine;

/// <summary>The widgets of a world: where they are, and which of them a press would land on.</summary>
public sealed partial class UiSystem(World world)
{
    private readonly UiArranger _arranger = new(world);

    /// <summary>Every rectangle that is showing, from back to front, as the last frame left it.</summary>
    public IReadOnlyList<UiRect> Shown => _arranger.Shown;

    /// <summary>The pixel at the middle of a widget.</summary>
    public Vector2 CenterOf(Node widget)
    {
        Arrange();
        var rect = UiRect.Of(widget);
        return Vector2.Transform(rect.Bounds.Center, rect.ToScreen);
    }

    /// <summary>Whether a press at its middle would land on it: it is showing, in use and not covered.</summary>
    public bool CanPress(Node widget)
    {
        Arrange();
        return widget.Get<Control>() is { IsUsable: true } control && Reaches(control);
    }

    /// <summary>The frontmost object that takes a press at this pixel; with none, the press goes to the gestures.</summary>
    public Node? HitAt(Vector2 pixel)
    {
        Arrange();
        return FindHit(pixel);
    }

    internal void Arrange() => _arranger.Arrange();

    /// <summary>The control that an object is part of. A blocking graphic shields the controls that it lies in.</summary>
    private static Control? ControlOf(Node? node) =>
        node is null
            ? null
            : node.Get<Control>() ?? (Blocks(node) || node.Has<Canvas>() ? null : ControlOf(node.Parent));

    private static bool Blocks(Node node) =>
        node.Get<Graphic>() is { Enabled: true, BlocksPresses: true } || node.Has<ScrollView>();

    private static bool TakesPresses(Node node) =>
        node.Has<Control>()
        || Blocks(node)
        || (node.Get<Graphic>() is { Enabled: true } && ControlOf(node) is not null);

    private Node? FindHit(Vector2 pixel)
    {
        for (var i = Shown.Count - 1; i >= 0; i--)
        {
            if (Shown[i].Holds(pixel) && TakesPresses(Shown[i].Node))
                return Shown[i].Node;
        }
        return null;
    }
}
