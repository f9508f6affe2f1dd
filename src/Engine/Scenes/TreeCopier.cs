/*
 * Copies a tree in two passes that share a map from each source object to its copy. The first
 * builds all nodes and bare components and fills the map; the second copies the components'
 * content fields, looking up references in it. A field can therefore point at a node or component
 * anywhere in the tree, even one later in order.
 */
using System.Collections;

namespace Limber.Engine;

/// <summary>Copies a tree with its content fields. References within the tree point at the copies; assets are shared.</summary>
internal sealed class TreeCopier
{
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> _components = [];

    public static Node Copy(Node source)
    {
        var copier = new TreeCopier();
        var copy = copier.CopyShape(source);
        foreach (var (from, to) in copier._components)
            copier.CopyMembers(from, to);
        return copy;
    }

    /// <summary>A new object of the same class with the same content fields.</summary>
    public static object CopyRecord(object source) => new TreeCopier().CopyToNew(source);

    /// <summary>
    /// Children are attached in source order with local placement untouched, and with no scene the
    /// result stays a template.
    /// </summary>
    private Node CopyShape(Node source)
    {
        var copy = new Node(source.Name)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            LocalPosition = source.LocalPosition,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
        };
        copy.SetActive(source.ActiveSelf);
        _copies[source] = copy;
        foreach (var component in source.Components)
        {
            var twin = copy.Attach(component.GetType());
            _copies[component] = twin;
            _components.Add((component, twin));
        }
        foreach (var child in source.Children)
            CopyShape(child).Relocate(copy, scene: null, keepWorldPlacement: false);
        return copy;
    }

    private object CopyToNew(object source)
    {
        var copy = Activator.CreateInstance(source.GetType())!;
        CopyMembers(source, copy);
        return copy;
    }

    private void CopyMembers(object source, object copy)
    {
        foreach (var member in ContentMember.AllOf(source.GetType()))
            member.Set(copy, CopyValue(member.Get(source)));
    }

    /// <summary>
    /// A node or component outside the copied tree is not in the map and stays the same reference.
    /// Structs pass through whole, so references inside them are not redirected. Arrays must be
    /// matched before IList, which they also implement, because their size is fixed and Add would
    /// throw.
    /// </summary>
    private object? CopyValue(object? value) =>
        value switch
        {
            null or string or ValueType or Asset or AssetReference => value,
            Node or Component => _copies.GetValueOrDefault(value, value),
            Array array => CopyArray(array),
            IList list => CopyList(list),
            IDictionary table => CopyTable(table),
            _ => CopyToNew(value),
        };

    /// <summary>
    /// The clone gives the right element type and length; its elements are then replaced one by
    /// one.
    /// </summary>
    private Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        for (var i = 0; i < source.Length; i++)
            copy.SetValue(CopyValue(source.GetValue(i)), i);
        return copy;
    }

    private IList CopyList(IList source)
    {
        var copy = (IList)Activator.CreateInstance(source.GetType())!;
        foreach (var item in source)
            copy.Add(CopyValue(item));
        return copy;
    }

    /// <summary>
    /// Keys are carried over as they are; only values are copied.
    /// </summary>
    private IDictionary CopyTable(IDictionary source)
    {
        var copy = (IDictionary)Activator.CreateInstance(source.GetType())!;
        foreach (DictionaryEntry entry in source)
            copy[entry.Key] = CopyValue(entry.Value);
        return copy;
    }
}
