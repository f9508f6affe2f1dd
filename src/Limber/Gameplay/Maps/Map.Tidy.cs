/*
 * Sorts a map's child nodes into walls, one backdrop and elements, the groups whose names the rest
 * of the class shares. EditorUpdate settles the walls and the backdrop first, then sweeps every
 * other child of the root into the elements, so a node's name decides where it ends up.
 */
namespace Limber.Gameplay;

public sealed partial class Map
{
    private static readonly string[] KeptAtRoot = [Elements, Background, Walls, "Cube", "BotLimit", "Tuto"];

    /// <summary>Puts a map's objects where the game expects them: walls, backdrop and elements, each at its depth.</summary>
    public void EditorUpdate()
    {
        var walls = Node.GetChildObjectByName(Walls) ?? Node.AddObject(Walls);
        var background =
            Node.GetChildObjectByName(Background) ?? Node.GetChildObjectByName("background", assert: true);
        if (background is { Children.Count: > 0 })
            background = Unwrap(background, walls);
        walls.LocalScale = walls.LocalScale with { Z = 0.4f };

        // Has to come before the sweep below: a backdrop under another name, such as one just
        // unwrapped, would count as a stray and land among the elements.
        background?.Name = Background;
        background?.Get<BoxCollider>()?.DestroyNow();
        background?.LocalScale = new Vector3(20, 20, 0.1f);
        background?.LocalPosition = new Vector3(0, 6, 1);

        Node.GetChildObjectByName("Game Elements")?.Name = Elements;
        var elements = Node.GetChildObjectByName(Elements) ?? Node.AddObject(Elements);
        Flatten(elements);
        foreach (var stray in Node.Children.Where(child => !KeptAtRoot.Contains(child.Name)).ToArray())
            stray.SetParent(elements);
        // Reaches direct children only; whatever is nested deeper keeps its depth relative to its
        // parent.
        foreach (var element in elements.Children)
            Flatten(element);
    }

    private static void Flatten(Node node) => node.LocalPosition = node.LocalPosition with { Z = 0 };

    /// <summary>A group's first child is the real backdrop, and the rest are walls.</summary>
    private Node Unwrap(Node group, Node walls)
    {
        // The backdrop leaves the group first, so that the loop meets only walls. The loop walks a
        // copy because SetParent takes nodes out of the list being read.
        var backdrop = group.Children[0];
        backdrop.SetParent(Node);
        foreach (var wall in group.Children.ToArray())
            wall.SetParent(walls);
        group.DestroyNow();
        return backdrop;
    }
}
