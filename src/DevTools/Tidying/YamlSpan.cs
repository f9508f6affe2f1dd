/*
 * Turns YAML text into a tree of spans whose offsets point into that very text, so that
 * TemplateText can cut and insert by index. Parse reads the first document by recursion, one span
 * for each scalar, list or mapping. Comments are not part of the tree and are gathered separately.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Limber.DevTools;

/// <summary>A YAML value, and the stretch of its text that it takes up.</summary>
/// <param name="Items">A list's items, or a mapping's keys and values in turn.</param>
internal sealed record YamlSpan(int Start, int End, string? Scalar, bool IsFlow, List<YamlSpan> Items)
{
    public IEnumerable<(YamlSpan Key, YamlSpan Value)> Fields =>
        Items.Chunk(2).Select(pair => (pair[0], pair[1]));

    /// <summary>
    /// Null if the key is missing. It pairs items two by two, so it is meant for mappings; a list
    /// of odd length would fail.
    /// </summary>
    public YamlSpan? this[string key] => Fields.FirstOrDefault(each => each.Key.Scalar == key).Value;

    public static YamlSpan Parse(string text)
    {
        var parser = new Parser(new StringReader(text));
        parser.Consume<StreamStart>();
        parser.Consume<DocumentStart>();
        return Read(parser);
    }

    public static IEnumerable<string> CommentsIn(string text)
    {
        // The parser passes over comments, so this reads tokens instead.
        var scanner = new Scanner(new StringReader(text), skipComments: false);
        while (scanner.MoveNext())
        {
            if (scanner.Current is YamlDotNet.Core.Tokens.Comment comment)
                yield return comment.Value;
        }
    }

    /// <summary>This and all inside it, in the order of the text.</summary>
    public IEnumerable<YamlSpan> Tree() => Items.SelectMany(item => item.Tree()).Prepend(this);

    private static YamlSpan Read(Parser parser)
    {
        var opening = parser.Consume<ParsingEvent>();
        var start = (int)opening.Start.Index;
        // An alias also ends up here, with a null Scalar.
        if (opening is not (MappingStart or SequenceStart))
            return new YamlSpan(start, (int)opening.End.Index, (opening as Scalar)?.Value, IsFlow: false, []);

        var items = new List<YamlSpan>();
        while (!parser.Accept<MappingEnd>(out _) && !parser.Accept<SequenceEnd>(out _))
            items.Add(Read(parser));
        var closing = parser.Consume<ParsingEvent>();
        var isFlow =
            opening
            is MappingStart { Style: MappingStyle.Flow }
                or SequenceStart { Style: SequenceStyle.Flow };
        // A block's closing event lies at the next token, beyond blank lines and comments, so its
        // end is taken from its last item. Brackets end one character after the closing event
        // starts.
        return new YamlSpan(
            start,
            isFlow ? (int)closing.Start.Index + 1 : items[^1].End,
            null,
            isFlow,
            items
        );
    }
}
