namespace Limber.Engine;

/// <summary>
/// Makes living copies of a template, or of any object. A copy's components are created before it is
/// returned. With no parent it goes to the top of the active scene.
/// </summary>
public static class Templates
{
    /// <summary>A copy that keeps the template's placement, now relative to its parent.</summary>
    public static Node Spawn(this Node template, Node? parent = null)
    {
        var copy = World.Current.Spares.Take(template);
        copy.SetParent(parent, keepWorldPlacement: false);
        return copy;
    }

    /// <summary>A copy at a place in the world.</summary>
    public static Node Spawn(this Node template, Vector3 position, Quaternion rotation, Node? parent = null)
    {
        var copy = World.Current.Spares.Take(template);
        copy.Relocate(parent, parent is null ? World.Current.Scenes.Active : null, keepWorldPlacement: false);
        copy.Position = position;
        copy.Rotation = rotation;
        copy.RefreshActivity();
        return copy;
    }

    public static T Spawn<T>(this T template, Node? parent = null)
        where T : Component => template.Node.Spawn(parent).Require<T>();

    public static T Spawn<T>(this T template, Vector3 position, Quaternion rotation, Node? parent = null)
        where T : Component => template.Node.Spawn(position, rotation, parent).Require<T>();

    /// <summary>
    /// Has the next spawn of a large template take a copy made ahead on another thread. Only a world that makes
    /// copies ahead does; any other copies as it spawns.
    /// </summary>
    public static Task KeepSpare(this Node template) => World.Current.Spares.Prepare(template);

    public static Task KeepSpare(this Component template) => template.Node.KeepSpare();

    /// <summary>A copy that is itself a template: in no scene, with nothing running.</summary>
    public static Node CopyAsTemplate(this Node template) => TreeCopier.Copy(template);
}
