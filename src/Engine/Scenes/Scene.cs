namespace Limber.Engine;

/// <summary>Objects that are loaded and unloaded together.</summary>
public sealed class Scene(string name)
{
    public string Name => name;
    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];

    /// <summary>The first active object of that name, at any depth.</summary>
    public Node? Find(string objectName) =>
        Roots
            .SelectMany(root => root.Tree())
            .FirstOrDefault(node => node.IsActive && node.Name == objectName);
}
