/*
 * Finds, adds and changes nodes and components in an object tree. The searches pass what they
 * found through _AssertObject, which hands it back unchanged and at most logs, so a caller must
 * still handle null or an empty array. Both recursive name searches share Matches, and the generic
 * add methods share NameOr for a default name. The setters for a whole tree run at once, through
 * ForEach.
 */
namespace Limber.Core;

/// <summary>Helpers for object trees. With <c>assert</c>, a search that finds nothing logs an error.</summary>
public static class QvObjectExtensions
{
    /// <summary>
    /// Looks at direct children only, and takes the first whose name is exactly equal.
    /// </summary>
    public static Node? GetChildObjectByName(this Node node, string name, bool assert = false) =>
        _AssertObject(node, node.Children.FirstOrDefault(child => child.Name == name), name, assert);

    /// <summary>
    /// The comparison is ordinal, so case counts and the machine's language does not. An empty name
    /// matches the first child.
    /// </summary>
    public static Node? GetChildObjectByNameStart(this Node node, string name, bool assert = false)
    {
        var found = node.Children.FirstOrDefault(child =>
            child.Name.StartsWith(name, StringComparison.Ordinal)
        );
        return _AssertObject(node, found, name, assert);
    }

    /// <summary>Depth first: all below an earlier child comes before a later child.</summary>
    public static Node? GetChildObjectByNameRec(this Node node, string name, bool assert = false) =>
        _AssertObject(node, Matches(node, name).FirstOrDefault(), name, assert);

    /// <summary>What lies below a match is not searched.</summary>
    public static Node[] GetChildObjectsByNameRec(this Node node, string name, bool assert = false)
    {
        // The lazy walk is run once here, so the check and the result use the same matches.
        var found = Matches(node, name).ToArray();
        _AssertObject(node, found.FirstOrDefault(), name, assert);
        return found;
    }

    public static T? GetComponentAssert<T>(this Node node)
        where T : class => _AssertObject(node, node.Get<T>(), typeof(T).Name, assert: true);

    public static T? GetComponentInChildrenAssert<T>(this Node node, bool includeInactive = false)
        where T : class =>
        _AssertObject(node, node.GetInTree<T>(includeInactive), typeof(T).Name, assert: true);

    public static T? GetComponentInParentAssert<T>(this Node node)
        where T : class => _AssertObject(node, node.GetInParents<T>(), typeof(T).Name, assert: true);

    /// <summary>A new child that lies at the world's origin.</summary>
    public static Node AddObject(this Node node, string name)
    {
        var child = new Node(name);
        child.SetParent(node);
        return child;
    }

    public static T AddObject<T>(this Node node, string? name = null)
        where T : Component => node.AddObject(NameOr<T>(name)).Add<T>();

    /// <summary>A new widget in the middle of this one.</summary>
    public static Node AddObjectRT(this Node node, string name, float width, float height) =>
        Node.Create(name, node).Add<UiRect>(rect => rect.Size = new Vector2(width, height)).Node;

    public static T AddObjectRT<T>(this Node node, string? name, float width, float height)
        where T : Component => node.AddObjectRT(NameOr<T>(name), width, height).Add<T>();

    public static void SetTagRec(this Node node, string tag) => node.Tree().ForEach(each => each.Tag = tag);

    public static void SetLayerRec(this Node node, Layer layer) =>
        node.Tree().ForEach(each => each.Layer = layer);

    public static void ChangeAllMaterial(this Node node, Material material) =>
        node.AllInTree<SurfaceRenderer>().ForEach(renderer => renderer.ChangeAllMaterial(material));

    /// <summary>Takes every image and label of the tree to an opacity.</summary>
    public static void FadeAll(this Node node, float fade, float time)
    {
        foreach (var graphic in node.AllInTree<Graphic>())
        {
            // A fade still running from an earlier call would otherwise go on changing the same
            // opacity as the new one.
            graphic.KillTweens();
            graphic.TweenAlpha(fade, time);
        }
    }

    private static string NameOr<T>(string? name) => string.IsNullOrEmpty(name) ? typeof(T).Name : name;

    /// <summary>
    /// Yields matches lazily, so a caller that wants one stops the walk there. The start node
    /// itself is not tested. With children B and A that each hold an A, it yields the A in B, then
    /// the outer A, but not the one inside that.
    /// </summary>
    private static IEnumerable<Node> Matches(Node node, string name) =>
        node.Children.SelectMany(child => child.Name == name ? [child] : Matches(child, name));

    /// <summary>
    /// Logs only when asked to and nothing was found; it does not throw.
    /// </summary>
    private static T? _AssertObject<T>(Node node, T? found, string name, bool assert)
        where T : class
    {
        if (assert && found is null)
            Log.Error($"{node.Name} do not have object {name}");
        return found;
    }
}
