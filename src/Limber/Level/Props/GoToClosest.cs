namespace Limber.Level;

/// <summary>Stays on the first child of another object, such as the oldest item of a spawner.</summary>
public sealed class GoToClosest : QVBehaviour
{
    public required Node parentObject;
    public Node? reference;

    protected override void OnFrame()
    {
        if (parentObject.Children is [var first, ..])
            Node.Position = first.Position;
    }
}
