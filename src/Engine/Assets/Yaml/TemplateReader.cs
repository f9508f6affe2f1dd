/*
 * Turns a parsed YAML mapping into a Node tree, starting from a copy of another template where
 * 'use' names one. Read drives it: Begin makes the root, Describe walks the keys and recurses into
 * children, and component fields are only queued in _unfilled. Once the tree stands and _ids is
 * full, Read fills the queue with readers that can resolve '$' references, then runs
 * EditorValidate. The ids and the queue stay in the instance, so it serves a single Read.
 */
using YamlDotNet.RepresentationModel;

namespace Limber.Engine;

/// <summary>Builds the template that a file describes: first every object, then the fields, which may refer to any of them.</summary>
internal sealed class TemplateReader(ContentLibrary library, YamlFile file)
{
    /// <summary>
    /// Used only to suggest names in the error for an unknown component; it must match the cases in
    /// Describe.
    /// </summary>
    private static readonly string[] OwnKeys =
    [
        YamlFile.UseKey,
        "name",
        "id",
        "tag",
        "layer",
        "active",
        "at",
        "turn",
        "size",
        "children",
    ];

    /// <summary>
    /// Has no resolver, so '$' references work only in component fields, which Read fills with
    /// other readers.
    /// </summary>
    private readonly ValueReader _values = new(library, file);
    private readonly Dictionary<string, Node> _ids = [];
    private readonly List<(Component Component, YamlNode Fields)> _unfilled = [];

    public Node Read()
    {
        var root = Begin(file.Root);
        // Set before Describe, so a 'name' in the file wins over the file's own name.
        root.Name = file.File.Name;
        Describe(root, file.Root);

        foreach (var (component, fields) in _unfilled)
        {
            // One reader per component, because '$.' stands for the object that holds that
            // component.
            var values = new ValueReader(
                library,
                file,
                reference => Resolve(reference, root, component.Node)
            );
            values.Fill(component, file.Mapping(fields, $"the fields of {component.GetType().Name}"));
        }
        // Runs after the fields are in, so that validation sees them. ToArray fixes the list in
        // case a component changes the tree.
        foreach (var component in root.AllInTree<Component>(includeInactive: true).ToArray())
            component.Run(Step.EditorValidate);
        return root;
    }

    private Node Begin(YamlMappingNode yaml) =>
        YamlFile.ValueOf(yaml, YamlFile.UseKey) is { } template
            ? ((Node)_values.ReadNamed(template, typeof(Node), asBase: true)).CopyAsTemplate()
            : new Node("Object");

    private void Describe(Node node, YamlMappingNode yaml)
    {
        foreach (var (key, value) in yaml)
        {
            switch (file.Text(key, "a name"))
            {
                // Begin has dealt with this key; without the case it would be taken for a
                // component's name.
                case YamlFile.UseKey:
                    break;
                case "name":
                    node.Name = file.Text(value, "a name");
                    break;
                case "id":
                    if (!_ids.TryAdd(file.Text(value, "an id"), node))
                        throw file.Expected(value, "an id that is not yet taken");
                    break;
                case "tag":
                    node.Tag = _values.ReadChoice(value, "tag", [Node.Untagged, .. library.Vocabulary.Tags]);
                    break;
                case "layer":
                    node.Layer = _values.Read<Layer>(value);
                    break;
                case "active":
                    node.SetActive(_values.Read<bool>(value));
                    break;
                case "at":
                    // Two numbers keep the z that the object already has: [3, 4] on a copy at z 5
                    // gives (3, 4, 5).
                    node.LocalPosition = _values.ReadVector(value, node.LocalPosition.Z);
                    break;
                case "turn":
                    node.LocalRotation = _values.Read<Quaternion>(value);
                    break;
                case "size":
                    node.LocalScale = _values.ReadVector(value, node.LocalScale.Z);
                    break;
                case "children":
                    DescribeChildren(node, value);
                    break;
                default:
                    DescribeComponents(node, key, value);
                    break;
            }
        }
    }

    /// <summary>A child named like one that came with the template changes that one, unless it has a <c>use</c> of its own.</summary>
    private void DescribeChildren(Node parent, YamlNode list)
    {
        // Copied before children are added, so two new children with the same name stay two
        // objects.
        var inherited = parent.Children.ToList();
        foreach (var item in file.List(list, "a list of objects"))
        {
            var yaml = file.Mapping(item, "an object");
            var name = YamlFile.ValueOf(yaml, "name")?.ToString();
            var child = YamlFile.ValueOf(yaml, YamlFile.UseKey) is null
                ? inherited.Find(each => each.Name == name)
                : null;
            if (child is null)
            {
                child = Begin(yaml);
                child.SetParent(parent, keepWorldPlacement: false);
            }
            Describe(child, yaml);
        }
    }

    /// <summary>Changes the object's component of that class, or adds one. A list stands for several of the class.</summary>
    private void DescribeComponents(Node node, YamlNode className, YamlNode value)
    {
        var type =
            library.Types.Find(className.ToString(), typeof(Component))
            ?? throw file.Unknown(
                className,
                "component",
                [.. OwnKeys, .. library.Types.AllOf(typeof(Component)).Select(each => each.Name)]
            );
        // Taken before attaching, so entries pair by position with the components already there:
        // with one present, a list of two changes it and attaches a second.
        var existing = node.Components.Where(type.IsInstanceOfType).ToArray();
        foreach (var (index, fields) in ((value as YamlSequenceNode)?.Children ?? [value]).Index())
        {
            var component = existing.ElementAtOrDefault(index) ?? node.Attach(type);
            // An empty value still gives the object its component, with nothing to fill in.
            if (!YamlFile.IsEmpty(fields))
                _unfilled.Add((component, fields));
        }
    }

    /// <summary>"$gate" is the object with that id, "$." the one being described and "$" the file's root; a path of child names may follow.</summary>
    private Node Resolve(YamlNode reference, Node root, Node self)
    {
        // "$gate/door" becomes "gate" and "door"; "$" alone gives one empty step, the root.
        // ReadLink has checked the leading '$'.
        var steps = reference.ToString()[1..].Split('/');
        var node = steps[0] switch
        {
            "" => root,
            "." => self,
            var id => _ids.GetValueOrDefault(id)
                ?? throw file.Unknown(reference, "reference", _ids.Keys.Select(known => $"${known}")),
        };
        foreach (var step in steps[1..])
        {
            node =
                node.Find(step)
                ?? throw file.Unknown(
                    reference,
                    $"child of {node.Name} in",
                    node.Children.Select(child => child.Name)
                );
        }
        return node;
    }
}
