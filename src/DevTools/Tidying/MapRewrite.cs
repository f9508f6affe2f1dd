using System.Globalization;
using System.Text.RegularExpressions;
using Limber.Gameplay;
using static Limber.DevTools.TemplateText;

namespace Limber.DevTools;

/// <summary>Runs <see cref="Map.EditorUpdate"/> on a copy of a map, and makes the same changes to the map's text.</summary>
internal sealed partial class MapRewrite
{
    private readonly ContentLibrary _library;
    private readonly Node _original;
    private readonly TemplateText _text;

    // Both by the objects of the copy. One that comes unchanged from a template has no entry.
    private readonly Dictionary<Node, Node> _before;
    private readonly Dictionary<Node, Entry> _entries = [];

    public MapRewrite(ContentLibrary library, Node map, string text)
    {
        (_library, _original, _text) = (library, map, new TemplateText(text));
        Tidied = map.CopyAsTemplate();
        _before = Tidied.Tree().Zip(map.Tree()).ToDictionary();
        Bind(_text.Root, Tidied, inherited: null);
        Tidied.Require<Map>().EditorUpdate();
        KeepElementDepths();
    }

    public Node Tidied { get; }

    /// <summary>A reference by a path from the root.</summary>
    [GeneratedRegex(@"^\$\.?/")]
    private static partial Regex FromRoot { get; }

    public string Write()
    {
        _text.Rewrite(FollowReference);
        foreach (var node in Tidied.Tree().Skip(1))
        {
            if (!_before.TryGetValue(node, out var old))
                EntryOf(node);
            else if (old.Parent != _before.GetValueOrDefault(node.Parent!))
                _text.Move(EntryOf(node), EntryOf(node.Parent!));
            WriteFields(node, old ?? new Node(node.Name));
        }
        foreach (var (_, entry) in _entries.Where(each => !each.Key.IsAlive))
            _text.Delete(entry);
        return _text.Text;
    }

    private static string Numbers(params float[] values) =>
        string.Join(
            ", ",
            values.Select(value => (MathF.Round(value, 4) + 0).ToString(CultureInfo.InvariantCulture))
        );

    /// <summary>Pairs entries with objects as the loader does: one named like an inherited child stands for it.</summary>
    private void Bind(Entry entry, Node node, Node? inherited)
    {
        _entries[node] = entry;
        var template = _text.Get(entry, "use") is { } use ? _library.Load<Node>(use) : inherited;
        var given = template?.Children.ToList() ?? [];
        var next = given.Count;
        foreach (var child in entry.Children)
        {
            var name = _text.Get(child, "use") is null ? _text.Get(child, "name") : null;
            if (given.FindIndex(each => each.Name == name) is >= 0 and var index)
                Bind(child, node.Children[index], given[index]);
            else
                Bind(child, node.Children[next++], inherited: null);
        }
    }

    /// <summary>
    /// The map puts every element at depth 0, in the plane of play. Here each keeps the depth that its template or
    /// its map gave it: a wire, a poster or a pane lies behind the play, and brought to 0 it would be drawn over the
    /// walls.
    /// </summary>
    private void KeepElementDepths()
    {
        foreach (var element in Tidied.Find("Elements")?.Children ?? [])
        {
            if (_before.TryGetValue(element, out var old))
                element.LocalPosition = element.LocalPosition with { Z = old.LocalPosition.Z };
        }
    }

    private string FollowReference(string text)
    {
        var start = FromRoot.Match(text);
        var old = start.Success ? _original.Find(text[start.Length..]) : null;
        var now = _before.FirstOrDefault(each => each.Value == old).Key;
        return now is { IsAlive: true } && now.Path != old!.Path
            ? $"${now.Path[Tidied.Name.Length..]}"
            : text;
    }

    private Entry EntryOf(Node node) =>
        _entries.TryGetValue(node, out var entry)
            ? entry
            : _entries[node] = _text.Add(EntryOf(node.Parent!), node.Name);

    private void WriteFields(Node node, Node old)
    {
        var (at, size) = (node.LocalPosition, node.LocalScale);
        if (node.Name != old.Name)
            _text.Set(EntryOf(node), "name", node.Name);
        if (!Likeness.IsNear(at, old.LocalPosition))
            _text.Set(EntryOf(node), "at", $"[{Numbers(at.X, at.Y, at.Z)}]");
        if (!Likeness.IsNear(size, old.LocalScale))
            _text.Set(EntryOf(node), "size", $"[{Numbers(size.X, size.Y, size.Z)}]");
        if (!Likeness.IsNear(node.LocalRotation, old.LocalRotation))
            _text.Set(
                EntryOf(node),
                "turn",
                Numbers(Angles.Of(Vector2.Transform(Vector2.UnitX, node.LocalRotation)))
            );
        if (old.Has<BoxCollider>() && !node.Has<BoxCollider>())
            _text.Remove(EntryOf(node), nameof(BoxCollider));
    }
}
