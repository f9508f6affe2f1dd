using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Limber.Engine;

/// <summary>A parsed content file, and the errors that point into it.</summary>
internal sealed class YamlFile
{
    public const string TypeKey = "type";
    public const string UseKey = "use";

    /// <summary>A map is a few kilobytes; a larger file is refused unread.</summary>
    public const long MostBytes = 1 << 20;

    /// <summary>With more choices than this, an error names only those most like what was written.</summary>
    private const int MostChoicesListed = 16;

    /// <summary>
    /// Values in a file, an alias counting as often as it is used: the largest of the game's have a few hundred.
    /// Aliases of aliases could otherwise stand for more than could ever be read.
    /// </summary>
    private const int MostValues = 100_000;

    private int _values;

    public YamlFile(ContentFile file)
    {
        File = file;
        Root = Parse(file) is [var document]
            ? Mapping(document.RootNode, "an object or an asset")
            : throw new ContentException(file, 1, "expected exactly one object or asset in the file");
        RefuseCircles(Root, new HashSet<YamlNode>(ReferenceEqualityComparer.Instance));
    }

    public ContentFile File { get; }
    public YamlMappingNode Root { get; }

    public static YamlNode? ValueOf(YamlMappingNode mapping, string key) =>
        mapping.Children.TryGetValue(new YamlScalarNode(key), out var value) ? value : null;

    public static bool IsEmpty(YamlNode yaml) =>
        yaml is YamlScalarNode { Style: ScalarStyle.Plain, Value: "" or "~" or "null" };

    /// <summary>The class named by the file's <c>type</c>; none for a template.</summary>
    public Type? AssetType(ContentTypes types) =>
        ValueOf(Root, TypeKey) is { } name ? TypeNamed(name, typeof(Asset), types) : null;

    public Type TypeNamed(YamlNode name, Type family, ContentTypes types) =>
        types.Find(Text(name, "the name of a type"), family)
        ?? throw Unknown(name, $"kind of {family.Name}", types.AllOf(family).Select(type => type.Name));

    public string Text(YamlNode yaml, string expected) =>
        yaml is YamlScalarNode { Value: { } text } ? text : throw Expected(yaml, expected);

    public YamlMappingNode Mapping(YamlNode yaml, string expected) =>
        yaml as YamlMappingNode ?? throw Expected(yaml, expected);

    public IList<YamlNode> List(YamlNode yaml, string expected) =>
        (yaml as YamlSequenceNode)?.Children ?? throw Expected(yaml, expected);

    public ContentException Error(YamlNode at, string problem) => new(File, at.Start.Line, problem);

    public ContentException Expected(YamlNode found, string expected)
    {
        var instead = found switch
        {
            YamlSequenceNode list => $"a list of {list.Children.Count}",
            YamlMappingNode => "a set of fields",
            _ => $"'{found}'",
        };
        return Error(found, $"expected {expected}, found {instead}");
    }

    public ContentException Unknown(YamlNode name, string what, IEnumerable<string> choices)
    {
        var all = choices.Distinct().ToArray();
        var likeliest = all.OrderByDescending(choice => Likeness(choice, name.ToString())).Take(3);
        var expected = all.Length switch
        {
            0 => "there are none",
            <= MostChoicesListed => $"expected one of: {string.Join(", ", all)}",
            _ => $"expected one such as: {string.Join(", ", likeliest)}",
        };
        return Error(name, $"unknown {what} '{name}'; {expected}");
    }

    private static IList<YamlDocument> Parse(ContentFile file)
    {
        Scanner? scanner = null;
        try
        {
            using var text = new StreamReader(file.FullPath);
            var stream = new YamlStream();
            stream.Load(new Parser(scanner = new Scanner(text)));
            return stream.Documents;
        }
        catch (YamlException broken)
        {
            throw new ContentException(file, broken.Start.Line, $"this is not valid YAML: {broken.Message}");
        }
        catch (InvalidOperationException) when (scanner is not null)
        {
            // This is how the scanner gives up on a bracket that is never closed.
            throw new ContentException(
                file,
                scanner.CurrentPosition.Line,
                "this is not valid YAML: expected a closing } or ] before here"
            );
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(file, 1, $"the file cannot be read: {failure.Message}");
        }
    }

    /// <summary>An alias inside its own anchor would be read for ever.</summary>
    private void RefuseCircles(YamlNode yaml, HashSet<YamlNode> around)
    {
        if (!around.Add(yaml))
            throw Error(yaml, "expected no alias inside itself");
        if (++_values > MostValues)
            throw Error(
                yaml,
                $"expected at most {MostValues} values, counting each alias as often as it is used"
            );
        var inside = (yaml as YamlMappingNode)?.Children.Values ?? (yaml as YamlSequenceNode)?.Children ?? [];
        foreach (var each in inside)
            RefuseCircles(each, around);
        around.Remove(yaml);
    }

    /// <summary>The share of neighbouring letter pairs that two names have in common.</summary>
    private static float Likeness(string a, string b)
    {
        return Pairs(a).Intersect(Pairs(b)).Count() / (float)(a.Length + b.Length);

        static IEnumerable<(char, char)> Pairs(string name) =>
            name.ToLowerInvariant().Zip(name.ToLowerInvariant().Skip(1));
    }
}
