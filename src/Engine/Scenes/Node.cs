using System.Diagnostics.CodeAnalysis;

namespace Limber.Engine;

/// <summary>
/// An object of the game: a place in a tree, a transform and some components. A tree that is in no scene
/// is a template: nothing in it runs, and <see cref="Templates"/> makes living copies of it.
/// </summary>
public sealed partial class Node(string name)
{
    public const string Untagged = "Untagged";

    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];

    /// <summary>The scene this is a root of.</summary>
    private Scene? _scene;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = Untagged;
    public Layer Layer { get; set; }

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public Scene? Scene => Parent?.Scene ?? _scene;
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the parent's children; later ones are drawn over earlier ones in a canvas.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            Parent?._children.Remove(this);
            Parent?._children.Insert(value, this);
        }
    }

    /// <summary>Makes an empty object under <paramref name="parent"/>, or at the top of the active scene.</summary>
    public static Node Create(string name, Node? parent = null)
    {
        var node = new Node(name);
        node.SetParent(parent, keepWorldPlacement: false);
        return node;
    }

    /// <summary>Moves this under another object, or with none to the top of the active scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = true)
    {
        if (parent?.IsWithin(this) == true)
            throw new ArgumentException($"{Path} cannot be put inside itself.", nameof(parent));
        Relocate(parent, parent is null ? World.Current.Scenes.Active : null, keepWorldPlacement);
        RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies anywhere below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The object at a path of child names such as "Door/End".</summary>
    public Node? Find(string path) =>
        path.Split('/', StringSplitOptions.RemoveEmptyEntries)
            .Aggregate((Node?)this, (node, step) => node?._children.Find(child => child.Name == step));

    /// <summary>This object and all below it, each before its children.</summary>
    public IEnumerable<Node> Tree(bool includeInactive = true)
    {
        var ahead = new Stack<Node>([this]);
        while (ahead.TryPop(out var node))
        {
            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node._children[i].ActiveSelf)
                    ahead.Push(node._children[i]);
            }
        }
    }

    public T Add<T>(Action<T>? setUp = null)
        where T : Component
    {
        var component = (T)Attach(typeof(T));
        setUp?.Invoke(component);
        component.RefreshActivity();
        return component;
    }

    /// <summary>The first component of that type on this object, if there is one.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = Get<T>()) is not null;

    public bool Has<T>()
        where T : class => Get<T>() is not null;

    /// <summary>A component without which the caller cannot work.</summary>
    public T Require<T>()
        where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Path} needs a {typeof(T).Name}.");

    /// <summary>The nearest component of that type on this object or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInTree<T>(bool includeInactive = false)
        where T : class => AllInTree<T>(includeInactive).FirstOrDefault();

    /// <summary>The components of that type on this object and below it, in tree order.</summary>
    public IEnumerable<T> AllInTree<T>(bool includeInactive = false)
        where T : class => Tree(includeInactive).SelectMany(node => node._components).OfType<T>();

    public override string ToString() => Path;

    /// <summary>Adds a component without waking it, so that its fields can be set first.</summary>
    internal Component Attach(Type type)
    {
        var component = (Component)Activator.CreateInstance(type)!;
        component.Node = this;
        _components.Add(component);
        return component;
    }

    internal void Detach(Component component) => _components.Remove(component);

    /// <summary>Changes the place in the tree without waking anything.</summary>
    internal void Relocate(Node? parent, Scene? scene, bool keepWorldPlacement)
    {
        var placement = keepWorldPlacement ? (Position, Rotation, WorldScale) : default;
        (Parent?._children ?? _scene?.RootList)?.Remove(this);
        (Parent, _scene) = (parent, scene);
        (Parent?._children ?? _scene?.RootList)?.Add(this);
        InvalidateWorldMatrix();
        if (keepWorldPlacement)
            (Position, Rotation, WorldScale) = placement;
    }
}
