/*
 * Edits a template as a string, with two structures kept in step with it: the parsed spans, which
 * say where each value lies, and a tree of entries, which gives callers a lasting handle on each
 * object. An entry stores no offsets; Locate finds its span by its place among its parent's
 * children, so the order of entries must match the order of the text. All edits end in Replace,
 * which parses again, so spans taken earlier are out of date after an edit. Line breaks must be a
 * bare \n, since indents and line ends are reckoned from that.
 */
namespace Limber.DevTools;

/// <summary>The text of a template, edited in place so that all that is not touched stays as it was written.</summary>
internal sealed class TemplateText
{
    private const string Children = "children";

    /// <summary>A new field goes after these.</summary>
    private static readonly string[] Leading = ["use", "name", "id", "at"];

    private YamlSpan _yaml;

    public TemplateText(string text)
    {
        (Text, _yaml) = (text, YamlSpan.Parse(text));
        // Only children lists become entries; other fields are reached by key through their entry.
        Adopt(Root, _yaml);

        static void Adopt(Entry parent, YamlSpan yaml) =>
            yaml[Children]?.Items.ForEach(item => Adopt(new Entry().PutUnder(parent), item));
    }

    public string Text { get; private set; }
    public Entry Root { get; } = new();

    public string? Get(Entry entry, string key) => Locate(entry)[key]?.Scalar;

    /// <summary>Passes every plain text of the file through a function.</summary>
    public void Rewrite(Func<string, string> change)
    {
        // Goes from the end of the text to the start, so that a replacement shifts only what has
        // been dealt with and the remaining offsets hold. Replacing inside the raw text keeps any
        // quotes around the value.
        foreach (var span in _yaml.Tree().Reverse().ToArray())
        {
            if (span.Scalar is { } old && change(old) is var changed && changed != old)
                Replace(span.Start, span.End, Raw(span.Start, span.End).Replace(old, changed));
        }
    }

    /// <summary>
    /// Takes the value as finished YAML. An existing value is overwritten where it stands; a new
    /// field goes after the last leading field, or after the first field if there is none. Setting
    /// "at" on { name: A, size: [1, 1, 1] } puts it between the two.
    /// </summary>
    public void Set(Entry entry, string key, string value)
    {
        var yaml = Locate(entry);
        var before = yaml.Fields.LastOrDefault(each => Leading.Contains(each.Key.Scalar)).Value;
        if (yaml[key] is { } old)
            Replace(old.Start, old.End, value);
        else if (yaml.Items is [])
            Replace(yaml.Start, yaml.End, $"{{ {key}: {value} }}");
        else if (yaml.IsFlow)
            Insert((before ?? yaml.Items[1]).End, $", {key}: {value}");
        else
            Insert(LineEnd((before ?? yaml.Items[1]).End), $"{NewLineAt(yaml.Start)}{key}: {value}");
    }

    public void Remove(Entry entry, string key)
    {
        var yaml = Locate(entry);
        if (yaml[key] is not { } value)
            return;
        // Items holds keys and values in turn, so the key sits just before its value. A lone field
        // leaves {} behind, to keep the text valid. The first field is cut up to the next key,
        // which then takes its place behind the dash; a later one goes with the line break or
        // comma before it.
        var index = yaml.Items.IndexOf(value) - 1;
        var start = yaml.Items[index].Start;
        if (yaml.Items.Count == 2)
            Replace(yaml.Start, yaml.End, "{}");
        else if (index == 0)
            Replace(start, yaml.Items[2].Start, "");
        else
            Replace(yaml.IsFlow ? yaml.Items[index - 1].End : LineStart(start) - 1, value.End, "");
    }

    public Entry Add(Entry parent, string name) => Append(parent, new Entry(), $"\n- {{ name: {name} }}");

    /// <summary>Makes it the last child of another object, with the comments above it.</summary>
    public void Move(Entry entry, Entry parent) => Append(parent, entry, Cut(entry, withComments: true));

    public void Delete(Entry entry) => Cut(entry, withComments: false);

    /// <param name="lines">Each after its line break, with the dash in the first column.</param>
    private Entry Append(Entry parent, Entry entry, string lines)
    {
        // The parent must be in block form before its column is measured. The text goes below the
        // last item, and PutUnder adds the entry last too, which keeps both orders equal.
        Unfold(parent);
        var yaml = Locate(parent);
        var indent = NewLineAt(yaml.Start);
        if (yaml[Children] is { } list)
            Insert(LineEnd(list.End), lines.Replace("\n", NewLineAt(DashOf(list.Items[0]))));
        else
            Insert(LineEnd(yaml.End), $"{indent}{Children}:{lines.Replace("\n", indent + "  ")}");
        return entry.PutUnder(parent);
    }

    private string Cut(Entry entry, bool withComments)
    {
        // Unfolding comes first, so that the item has lines of its own to cut.
        var parent = entry.Parent!;
        Unfold(parent);
        var yaml = Locate(entry);
        var (start, end) = (LineStart(DashOf(yaml)) - 1, LineEnd(yaml.End));
        while (withComments && Raw(LineStart(start), start).TrimStart().StartsWith('#'))
            start = LineStart(start) - 1;
        // Shifts the dash to the first column and keeps deeper lines indented relative to it,
        // which is the form Append takes.
        var lines = Raw(start, end).Replace(NewLineAt(DashOf(yaml)), "\n");
        Replace(start, end, "");
        parent.Children.Remove(entry);
        if (parent.Children is [])
            Remove(parent, Children);
        return lines;
    }

    /// <summary>Gives an object's fields and children a line each, if they are written in brackets.</summary>
    private void Unfold(Entry entry)
    {
        // Works from the root down, because a block cannot stand inside brackets. One layer is
        // opened for each object: "- { name: A, at: [0, 1, 0] }" becomes two lines, and the inner
        // list stays in brackets.
        if (entry.Parent is { } parent)
            Unfold(parent);
        if (Locate(entry) is { IsFlow: true } folded)
        {
            var fields = folded.Fields.Select(each => Raw(each.Key.Start, each.Value.End));
            Replace(folded.Start, folded.End, string.Join(NewLineAt(folded.Start), fields));
        }

        var yaml = Locate(entry);
        // An empty list goes altogether, so that Append can count on a first item whose dash it
        // can line up with.
        if (yaml[Children] is { Items: [] })
        {
            Remove(entry, Children);
        }
        else if (yaml[Children] is { IsFlow: true } list)
        {
            var items = list.Items.Select(item => $"{NewLineAt(yaml.Start)}  - {Raw(item.Start, item.End)}");
            Replace(Text.LastIndexOf(':', list.Start) + 1, list.End, string.Concat(items));
        }
    }

    private YamlSpan Locate(Entry entry) =>
        entry.Parent is { } parent ? Locate(parent)[Children]!.Items[parent.Children.IndexOf(entry)] : _yaml;

    private int DashOf(YamlSpan item) => Text.LastIndexOf('-', item.Start - 1);

    private int LineStart(int index) => index == 0 ? 0 : Text.LastIndexOf('\n', index - 1) + 1;

    private int LineEnd(int index) => Text.IndexOf('\n', index) is >= 0 and var end ? end : Text.Length;

    /// <summary>A line break, and the indent that leads to the same column.</summary>
    private string NewLineAt(int index) => "\n" + new string(' ', index - LineStart(index));

    private string Raw(int start, int end) => Text[start..end];

    private void Insert(int index, string text) => Replace(index, index, text);

    /// <summary>
    /// The text must be valid YAML after every single edit, or the parse here throws.
    /// </summary>
    private void Replace(int start, int end, string text)
    {
        Text = Text[..start] + text + Text[end..];
        _yaml = YamlSpan.Parse(Text);
    }

    /// <summary>An object as the file writes it, wherever the edits have moved that to.</summary>
    public sealed class Entry
    {
        public Entry? Parent { get; private set; }
        public List<Entry> Children { get; } = [];

        /// <summary>
        /// Does not take the entry away from a former parent; Cut has done that by the time Move
        /// gets here.
        /// </summary>
        public Entry PutUnder(Entry parent)
        {
            (Parent = parent).Children.Add(this);
            return this;
        }
    }
}
