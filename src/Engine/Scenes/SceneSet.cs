namespace Limber.Engine;

/// <summary>The scenes of a world: the active one, any added on top, and one for what outlives them.</summary>
public sealed class SceneSet
{
    private readonly Scene _kept = new("Kept");
    private readonly List<Scene> _loaded = [new("Empty")];

    /// <summary>The scene that takes new objects without a parent.</summary>
    public Scene Active => _loaded[0];

    public IEnumerable<Node> Roots => _loaded.Prepend(_kept).SelectMany(scene => scene.Roots);

    /// <summary>Every component of every scene, running or not.</summary>
    public IEnumerable<Component> Components =>
        Roots.SelectMany(root => root.AllInTree<Component>(includeInactive: true));

    /// <summary>Replaces all scenes with one whose roots are copies of the template's children.</summary>
    public Scene Load(Node template)
    {
        foreach (var old in _loaded.ToArray())
            Clear(old);
        _loaded.Clear();
        return Add(template);
    }

    /// <summary>Loads a scene beside those already there.</summary>
    public Scene Add(Node template)
    {
        var scene = new Scene(template.Name);
        _loaded.Add(scene);
        var woken = new List<Component>();
        foreach (var root in TreeCopier.Copy(template).Children.ToArray())
        {
            root.Relocate(parent: null, scene, keepWorldPlacement: false);
            root.SpreadActivity(woken);
        }
        Component.RefreshTogether(woken);
        return scene;
    }

    /// <summary>Destroys an added scene; false when it is the active one or not loaded.</summary>
    public bool Unload(Scene scene)
    {
        if (scene == Active || !_loaded.Remove(scene))
            return false;
        Clear(scene);
        return true;
    }

    /// <summary>Takes an object out of its scene, so that it survives every scene load.</summary>
    public void Keep(Node node)
    {
        node.Relocate(parent: null, _kept, keepWorldPlacement: true);
        node.RefreshActivity();
    }

    /// <summary>The kept objects go last, as the others may lean on them.</summary>
    internal void DestroyEverything()
    {
        foreach (var scene in _loaded.Append(_kept).ToArray())
            Clear(scene);
    }

    private static void Clear(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
            root.DestroyNow();
    }
}
