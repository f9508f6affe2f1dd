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
            if (target is Asset && name is YamlFile.TypeKey or YamlFile.UseKey)
                continue;
            var member =
                ContentMember.Find(type, name)
                ?? throw file.Unknown(
                    key,
                    $"{type.Name} field",
                    ContentMember.AllOf(type).Select(each => each.Key)
                );
            member.Set(target, Read(value, member.Type));
        }
    }

    /// <summary>An asset written out: of the <c>type</c> it names, or a changed copy of the one it will <c>use</c>.</summary>
    public Asset ReadAsset(YamlNode yaml, Type wanted)
    {
        var fields = yaml as YamlMappingNode ?? [];
        var type = YamlFile.ValueOf(fields, YamlFile.TypeKey) is { } name
            ? file.TypeNamed(name, wanted, library.Types)
            : wanted;
        var asset = (Asset)(
            YamlFile.ValueOf(fields, YamlFile.UseKey) is { } model
                ? TreeCopier.CopyRecord(ReadNamed(model, type))
            : type.IsAbstract ? throw file.Expected(yaml, $"a {wanted.Name} with a 'type' or a 'use'")
            : type.IsDefined(typeof(FromFileAttribute))
                ? throw file.Expected(yaml, $"the name of a {wanted.Name}")
            : Activator.CreateInstance(type)!
        );
        FillRecord(asset, yaml);
        try
        {
            asset.Validate();
        }
        catch (InvalidDataException refusal)
        {
            throw file.Error(yaml, refusal.Message);
        }
        return asset;
    }

    /// <summary>The template or asset in another file.</summary>
    public object ReadNamed(YamlNode name, Type type)
    {
        var source = FileNamed(name, type);
        if (library.IsBeingRead(source))
            throw file.Error(name, $"'{name}' leads back to this file; expected no circle");
        return library.Read(source, type) ?? throw file.Expected(name, $"a template with a {type.Name}");
    }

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

    private object? Read(YamlNode yaml, Type declared)
    {
        var type = Nullable.GetUnderlyingType(declared) ?? declared;
        if (YamlFile.IsEmpty(yaml) && (type != declared || !type.IsValueType))
            return type == typeof(string) ? "" : null;

        return ReadSimple(yaml, type)
            ?? ReadCollection(yaml, type)
            ?? ReadLink(yaml, type)
            ?? ReadRecord(yaml, type);
    }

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
            foreach (var (key, value) in file.Mapping(yaml, "names with their values"))
                table[Read(key, type.GenericTypeArguments[0])!] = Read(value, type.GenericTypeArguments[1]);
            return table;
        }
        if (!type.IsAssignableTo(typeof(IList)))
            return null;

        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = file.List(yaml, "a list");
        var array = Array.CreateInstance(itemType, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(Read(items[i], itemType), i);
        return type.IsArray ? array : Activator.CreateInstance(type, [array]);
    }

    /// <summary>Something that lives elsewhere: an object of this file, a template or an asset.</summary>
    private object? ReadLink(YamlNode yaml, Type type)
    {
        if (type == typeof(AssetReference))
            return new AssetReference(FileNamed(yaml, typeof(object)));
        if (type.IsAssignableTo(typeof(Asset)))
            return yaml is YamlScalarNode ? ReadNamed(yaml, type) : ReadAsset(yaml, type);
        if (type != typeof(Node) && !type.IsAssignableTo(typeof(Component)))
            return null;
        if (resolve is null || !file.Text(yaml, "a $reference or the name of a template").StartsWith('$'))
            return ReadNamed(yaml, type);

        var node = resolve(yaml);
        return type == typeof(Node)
            ? node
            : node.Components.FirstOrDefault(type.IsInstanceOfType)
                ?? throw file.Expected(yaml, $"an object with a {type.Name}");
    }

    private object ReadRecord(YamlNode yaml, Type type)
    {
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
        var values = members.Length == 1 ? [yaml] : OneOrMany(yaml);
        if (values.Count > members.Length)
            throw file.Expected(yaml, $"[{string.Join(", ", members.Select(member => member.Key))}]");
        foreach (var (member, value) in members.Zip(values))
            member.Set(record, Read(value, member.Type));
    }

    private ContentFile FileNamed(YamlNode name, Type type)
    {
        var what = type.IsAssignableTo(typeof(Asset)) ? type.Name : "template";
        var extensions = type.GetCustomAttribute<FromFileAttribute>()?.Extensions ?? [".yaml"];
        return library.FilesFor(file.Text(name, $"the name of a {what}"), type) switch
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
        if (yaml is YamlSequenceNode { Children: [var color, var alpha] })
            return ReadColor(color).WithAlpha(Number(alpha));
        var text = file.Text(yaml, "a colour");
        var named = library.Vocabulary.Colors;
        if (text.StartsWith('#'))
            return Color.TryParseHex(text, out var parsed)
                ? parsed
                : throw file.Expected(yaml, "#rrggbb or #rrggbbaa");
        return named[ReadChoice(yaml, "colour", named.Keys)];
    }

    private Insets ReadInsets(YamlNode yaml) =>
        Numbers(yaml) switch
        {
            [var all] => new Insets(all, all, all, all),
            [var x, var y] => new Insets(x, x, y, y),
            [var left, var right, var top, var bottom] => new Insets(left, right, top, bottom),
            _ => throw file.Expected(yaml, "a number, [sides, ends] or [left, right, top, bottom]"),
        };

    private Layer ReadLayer(YamlNode yaml) =>
        Layer.Named(ReadChoice(yaml, "layer", [Layer.Default.ToString(), .. library.Vocabulary.Layers]));

    private object ReadEnum(YamlNode yaml, Type type)
    {
        var names = type.IsDefined(typeof(FlagsAttribute)) ? OneOrMany(yaml) : [yaml];
        var known = Enum.GetNames(type);
        var chosen = names.Select(name =>
            Array.Find(known, each => each.Equals(name.ToString(), StringComparison.OrdinalIgnoreCase))
            ?? ReadChoice(name, type.Name, known)
        );
        return Enum.Parse(type, string.Join(',', chosen.DefaultIfEmpty("0")));
    }

    private float[] Numbers(YamlNode yaml) => [.. OneOrMany(yaml).Select(Number)];

    private float Number(YamlNode yaml) =>
        Parse<float>(yaml, "a number") is var number && float.IsFinite(number)
            ? number
            : throw file.Expected(yaml, "a finite number");

    private T Parse<T>(YamlNode yaml, string expected)
        where T : struct, IParsable<T> =>
        T.TryParse(file.Text(yaml, expected), CultureInfo.InvariantCulture, out var value)
            ? value
            : throw file.Expected(yaml, expected);

    private static IList<YamlNode> OneOrMany(YamlNode yaml) => (yaml as YamlSequenceNode)?.Children ?? [yaml];
}
