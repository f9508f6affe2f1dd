/*
 * Converts YAML nodes into .NET values by the type that the receiving member declares. Read is the
 * centre: it tries simple values, then collections, links and records, and nested data leads back
 * into it. Fill and Set write the results into members found through ContentMember. ReadNamed and
 * FileNamed reach other files through the library, while '$' references go to the resolve
 * delegate. Input that does not fit ends in an exception made by YamlFile, which carries the line
 * of the node at fault.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using YamlDotNet.RepresentationModel;

namespace Limber.Engine;

/// <summary>Turns YAML into the value that a field's type asks for.</summary>
/// <param name="resolve">Finds the object of a "$" reference; an asset file has none to find.</param>
internal sealed class ValueReader(ContentLibrary library, YamlFile file, Func<YamlNode, Node>? resolve = null)
{
    public T Read<T>(YamlNode yaml) => (T)Read(yaml, typeof(T))!;

    /// <summary>Sets the members that the mapping names and leaves the others as they are.</summary>
    public void Fill(object target, YamlMappingNode fields)
    {
        var type = target.GetType();
        foreach (var (key, value) in fields)
        {
            var name = file.Text(key, "the name of a field");
            // ReadAsset has already acted on these two keys. On a component or a plain record they
            // are looked up like other fields.
            if (target is Asset && name is YamlFile.TypeKey or YamlFile.UseKey)
                continue;
            var member =
                ContentMember.Find(type, name)
                ?? throw file.Unknown(
                    key,
                    $"{type.Name} field",
                    ContentMember.AllOf(type).Select(each => each.Key)
                );
            Set(target, member, value);
        }
    }

    /// <summary>An asset written out: of the <c>type</c> it names, or a changed copy of the one it will <c>use</c>.</summary>
    public Asset ReadAsset(YamlNode yaml, Type wanted)
    {
        // A list has no keys, so it counts as an empty mapping here and the wanted type stands;
        // FillRecord still gets the node itself.
        var fields = yaml as YamlMappingNode ?? [];
        var type = YamlFile.ValueOf(fields, YamlFile.TypeKey) is { } name
            ? file.TypeNamed(name, wanted, library.Types)
            : wanted;
        if (type.IsDefined(typeof(FromFileAttribute)))
            throw file.Expected(yaml, $"the name of a {type.Name}");
        // 'use' is tested before abstractness, so a field of an abstract type can still take a
        // copy of a concrete asset. The fields below then change the copy, not the asset it came
        // from.
        var asset = (Asset)(
            YamlFile.ValueOf(fields, YamlFile.UseKey) is { } model
                ? TreeCopier.CopyRecord(ReadNamed(model, type, asBase: true))
            : type.IsAbstract ? throw file.Expected(yaml, $"a {wanted.Name} with a 'type' or a 'use'")
            : Activator.CreateInstance(type)!
        );
        // The order matters: Validate must see the filled fields, and only an asset that passes is
        // prepared and noted.
        FillRecord(asset, yaml);
        try
        {
            asset.Validate();
        }
        catch (InvalidDataException refusal)
        {
            throw file.Error(yaml, refusal.Message);
        }
        (asset as IPreparedOnRead)?.Prepare(library.Types);
        library.NoteRead(asset);
        return asset;
    }

    /// <summary>The template or asset in another file.</summary>
    public object ReadNamed(YamlNode name, Type type, bool asBase = false)
    {
        var source = FileNamed(name, type, asBase);
        // Must come before the read, or two files that use each other would recurse without end: a
        // asks for b, b asks for a, and a is still being read.
        if (library.IsBeingRead(source))
            throw file.Error(name, $"'{name}' leads back to this file; expected no circle");
        return library.Read(source, type) ?? throw file.Expected(name, $"a template with a {type.Name}");
    }

    /// <summary>
    /// Returns the text only if it is among the choices, so callers can use the result as a key
    /// without another check.
    /// </summary>
    public string ReadChoice(YamlNode yaml, string what, IReadOnlyCollection<string> choices)
    {
        var text = file.Text(yaml, $"a {what}");
        return choices.Contains(text) ? text : throw file.Unknown(yaml, what, choices);
    }

    /// <summary>One number for every axis, or two with <paramref name="z"/> as the third, or three.</summary>
    public Vector3 ReadVector(YamlNode yaml, float z) =>
        Numbers(yaml) switch
        {
            [var all] => new Vector3(all),
            [var x, var y] => new Vector3(x, y, z),
            [var x, var y, var depth] => new Vector3(x, y, depth),
            _ => throw file.Expected(yaml, "[x, y] or [x, y, z]"),
        };

    private void Set(object target, ContentMember member, YamlNode yaml)
    {
        try
        {
            var value = Read(yaml, member.Type);
            // An empty text skips the check, so a field can be left without a folder.
            if (member.NamesFolderIn is { } folders && value is string and not "")
                RefuseUnknownFolder(yaml, folders);
            member.Set(target, value);
        }
        catch (TargetInvocationException refusal) when (refusal.InnerException is { } reason)
        {
            // Reflection wraps what an invoked constructor or setter throws; the inner message is
            // the useful one, and here it gains a file and a line.
            throw file.Error(yaml, reason.Message);
        }
    }

    private void RefuseUnknownFolder(YamlNode name, FolderInAttribute folders)
    {
        var known = library.FoldersIn(folders.Folder);
        if (!known.Contains(name.ToString()))
            throw file.Unknown(name, folders.What, known);
    }

    /// <summary>
    /// The first three readers return null for a type that is not theirs, so their order decides.
    /// ReadRecord comes last because it takes whatever type is left.
    /// </summary>
    private object? Read(YamlNode yaml, Type declared)
    {
        var type = Nullable.GetUnderlyingType(declared) ?? declared;
        // Empty is allowed for nullable and reference types: int? gives null and string gives "".
        // A plain int goes on and is refused by Parse.
        if (YamlFile.IsEmpty(yaml) && (type != declared || !type.IsValueType))
            return Nothing(type);

        return ReadSimple(yaml, type)
            ?? ReadCollection(yaml, type)
            ?? ReadLink(yaml, type)
            ?? ReadRecord(yaml, type);
    }

    /// <summary>A text or a collection is emptied, never null: the code that reads it does not expect that.</summary>
    private static object? Nothing(Type type) =>
        type == typeof(string) ? ""
        : type.IsArray ? Array.CreateInstanceFromArrayType(type, 0)
        : type.IsAssignableTo(typeof(ICollection)) ? Activator.CreateInstance(type)
        : null;

    /// <summary>
    /// Returns null for a type it does not know, which passes the node on to ReadCollection. An
    /// empty list for a LayerMask leaves LayerMask.None.
    /// </summary>
    private object? ReadSimple(YamlNode yaml, Type type) =>
        type == typeof(float) ? Number(yaml)
        : type == typeof(string) ? file.Text(yaml, "a text")
        : type == typeof(bool) ? Parse<bool>(yaml, "true or false")
        : type == typeof(int) ? Parse<int>(yaml, "a whole number")
        : type == typeof(uint) ? Parse<uint>(yaml, "a whole number that is not negative")
        : type == typeof(double) ? Parse<double>(yaml, "a number")
        : type == typeof(Vector2) ? ReadVector(yaml, z: 0).XY()
        : type == typeof(Vector3) ? ReadVector(yaml, z: 0)
        : type == typeof(Quaternion) ? ReadTurn(yaml)
        : type == typeof(Color) ? ReadColor(yaml)
        : type == typeof(Insets) ? ReadInsets(yaml)
        : type == typeof(Layer) ? ReadLayer(yaml)
        : type == typeof(LayerMask)
            ? OneOrMany(yaml).Aggregate(LayerMask.None, (mask, name) => mask.With(ReadLayer(name)))
        : type.IsEnum ? ReadEnum(yaml, type)
        : null;

    private object? ReadCollection(YamlNode yaml, Type type)
    {
        if (type.IsAssignableTo(typeof(IDictionary)))
        {
            var table = (IDictionary)Activator.CreateInstance(type)!;
            // Keys are converted too, so different texts can become one key, as 1 and 01 do for
            // int; the later value then replaces the earlier.
            foreach (var (key, value) in file.Mapping(yaml, "names with their values"))
                table[Read(key, type.GenericTypeArguments[0])!] = Read(value, type.GenericTypeArguments[1]);
            return table;
        }
        if (!type.IsAssignableTo(typeof(IList)))
            return null;

        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = file.List(yaml, "a list");
        // Made with the exact item type, so that it fits an array field as it is and a list's
        // constructor as a sequence.
        var array = Array.CreateInstance(itemType, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(Read(items[i], itemType), i);
        // The array is wrapped as one argument. Passed bare, a string[] would be taken for the
        // argument list itself, one argument per item.
        return type.IsArray ? array : Activator.CreateInstance(type, [array]);
    }

    /// <summary>Something that lives elsewhere: an object of this file, a template or an asset.</summary>
    private object? ReadLink(YamlNode yaml, Type type)
    {
        // Only looks the file up. ReadNamed and its circle check are not involved, so a reference
        // may point back to the file being read.
        if (type == typeof(AssetReference))
            return new AssetReference(FileNamed(yaml, typeof(object)));
        // A bare name means an asset in another file; a mapping or a list is one written out in
        // place.
        if (type.IsAssignableTo(typeof(Asset)))
            return yaml is YamlScalarNode ? ReadNamed(yaml, type) : ReadAsset(yaml, type);
        if (type != typeof(Node) && !type.IsInterface && !type.IsAssignableTo(typeof(Component)))
            return null;
        // Without a resolver, a text that starts with '$' is looked up as a file name like any
        // other.
        if (resolve is null || !file.Text(yaml, "a $reference or the name of a template").StartsWith('$'))
            return ReadNamed(yaml, type);

        var node = resolve(yaml);
        return type == typeof(Node)
            ? node
            : ComponentOf(node, type) ?? throw file.Expected(yaml, $"an object with a {type.Name}");
    }

    /// <summary>The object's own, or else the only one among its children: "$gate" stands for the gate's door.</summary>
    private static Component? ComponentOf(Node node, Type type) =>
        node.Components.FirstOrDefault(type.IsInstanceOfType)
        ?? (
            node.Children.SelectMany(child => child.Components).Where(type.IsInstanceOfType).ToList()
                is [var only]
                ? only
                : null
        );

    private object ReadRecord(YamlNode yaml, Type type)
    {
        // Kept as object, so a struct is boxed once and its members are set on that same box
        // rather than on a copy.
        var record = Activator.CreateInstance(type)!;
        FillRecord(record, yaml);
        return record;
    }

    /// <summary>A record is written as named fields, as a list of its fields in order, or as its only field.</summary>
    private void FillRecord(object record, YamlNode yaml)
    {
        if (yaml is YamlMappingNode fields)
        {
            Fill(record, fields);
            return;
        }
        var members = ContentMember.AllOf(record.GetType());
        // A single member takes the node whole: for a record with one list of numbers, [1, 2] is
        // that list, not two members. Otherwise values go by the order of AllOf, so changing that
        // order changes what files mean.
        var values = members.Length == 1 ? [yaml] : OneOrMany(yaml);
        if (values.Count > members.Length)
            throw file.Expected(yaml, $"[{string.Join(", ", members.Select(member => member.Key))}]");
        // Zip stops at the shorter side: two values for three members leave the third as it was
        // created.
        foreach (var (member, value) in members.Zip(values))
            Set(record, member, value);
    }

    private ContentFile FileNamed(YamlNode name, Type type, bool asBase = false)
    {
        var what = type.IsAssignableTo(typeof(Asset)) ? type.Name : "template";
        // Serves only the suggestions in the error; the match itself is made by FilesFor.
        var extensions = type.GetCustomAttribute<FromFileAttribute>()?.Extensions ?? [".yaml"];
        var found = library.FilesFor(file.Text(name, $"the name of a {what}"), type) switch
        {
            [var only] => only,
            [] => throw file.Unknown(
                name,
                what,
                library.Files.Where(each => extensions.Contains(each.Extension)).Select(each => each.Name)
            ),
            var several => throw file.Error(
                name,
                $"'{name}' could mean {string.Join(" or ", several)}; expected its folder in front"
            ),
        };
        // Reached only when exactly one file matched, so a failed lookup notes nothing.
        library.NoteMention(found, asBase);
        return found;
    }

    /// <summary>One angle about z, or three Euler angles.</summary>
    private Quaternion ReadTurn(YamlNode yaml) =>
        Numbers(yaml) switch
        {
            [var z] => Angles.AboutZ(z),
            [var x, var y, var z] => Angles.Euler(x, y, z),
            _ => throw file.Expected(yaml, "an angle or [x, y, z] angles"),
        };

    /// <summary>"#rrggbb", "#rrggbbaa" or a name from the vocabulary; or a list of one of those and an alpha.</summary>
    private Color ReadColor(YamlNode yaml)
    {
        // The first item goes through ReadColor again, so it may be a hex text or a vocabulary
        // name.
        if (yaml is YamlSequenceNode { Children: [var color, var alpha] })
            return ReadColor(color).WithAlpha(Number(alpha));
        var text = file.Text(yaml, "a colour");
        var named = library.Vocabulary.Colors;
        // YAML takes an unquoted # after a space as a comment, so hex colours need quotes in the
        // file.
        if (text.StartsWith('#'))
            return Color.TryParseHex(text, out var parsed)
                ? parsed
                : throw file.Expected(yaml, "#rrggbb or #rrggbbaa");
        return named[ReadChoice(yaml, "colour", named.Keys)];
    }

    /// <summary>
    /// [4, 8] gives 4 on the left and right and 8 at the top and bottom; three numbers are refused.
    /// </summary>
    private Insets ReadInsets(YamlNode yaml) =>
        Numbers(yaml) switch
        {
            [var all] => new Insets(all, all, all, all),
            [var x, var y] => new Insets(x, x, y, y),
            [var left, var right, var top, var bottom] => new Insets(left, right, top, bottom),
            _ => throw file.Expected(yaml, "a number, [sides, ends] or [left, right, top, bottom]"),
        };

    /// <summary>
    /// The default layer is accepted without being listed; other names must be in the vocabulary.
    /// </summary>
    private Layer ReadLayer(YamlNode yaml) =>
        Layer.Named(ReadChoice(yaml, "layer", [Layer.Default.ToString(), .. library.Vocabulary.Layers]));

    private object ReadEnum(YamlNode yaml, Type type)
    {
        var names = type.IsDefined(typeof(FlagsAttribute)) ? OneOrMany(yaml) : [yaml];
        var known = Enum.GetNames(type);
        // Case is ignored, and the declared spelling is passed on. ReadChoice is reached only
        // without a match, to raise the error; a number such as 2 ends there too.
        var chosen = names.Select(name =>
            Array.Find(known, each => each.Equals(name.ToString(), StringComparison.OrdinalIgnoreCase))
            ?? ReadChoice(name, type.Name, known)
        );
        // Enum.Parse combines names joined by commas. An empty list of flags falls back to "0",
        // the value with none set.
        return Enum.Parse(type, string.Join(',', chosen.DefaultIfEmpty("0")));
    }

    /// <summary>
    /// A lone number counts as a list of one, so 2 and [2] read alike.
    /// </summary>
    private float[] Numbers(YamlNode yaml) => [.. OneOrMany(yaml).Select(Number)];

    /// <summary>
    /// Parsing lets NaN and Infinity through and turns 1e40 into infinity; the finite check refuses
    /// all three.
    /// </summary>
    private float Number(YamlNode yaml) =>
        Parse<float>(yaml, "a number") is var number && float.IsFinite(number)
            ? number
            : throw file.Expected(yaml, "a finite number");

    /// <summary>A comma is refused: .NET would take "1,5" for 15.</summary>
    private T Parse<T>(YamlNode yaml, string expected)
        where T : struct, IParsable<T> =>
        file.Text(yaml, expected) is var text
        && !text.Contains(',')
        && T.TryParse(text, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw file.Expected(yaml, expected);

    /// <summary>
    /// Hands out the node's own child list, not a copy, so callers must only read it. An empty list
    /// stays empty.
    /// </summary>
    private static IList<YamlNode> OneOrMany(YamlNode yaml) => (yaml as YamlSequenceNode)?.Children ?? [yaml];
}
