/*
 * Gathers translation keys and puts each one to every language's table. Run takes them from
 * constants in code, then from content files, then from the tables themselves, and Fault judges
 * one key in one table. The content part walks through objects: KeysIn opens an owner and
 * KeysInValue its members' values, each calling the other until nothing is left to open. Each
 * language gives the tally one list, which is empty if nothing is wrong.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using Limber.Services;
using static Limber.Services.I18nResourcesManager;

namespace Limber.DevTools;

/// <summary>
/// Looks in every language for every key: the texts of translated labels, whatever is marked with
/// <see cref="TextKeyAttribute"/>, and whatever any other language has.
/// </summary>
internal static partial class TranslationCheck
{
    private const BindingFlags AnyAccess = BindingFlags.Public | BindingFlags.NonPublic;

    public static void Run(HeadlessHost host, Tally tally)
    {
        var resources = host.World.Resources;
        var tables = resources
            .LoadAll<TextAsset>(GameTables)
            .ToDictionary(
                table => table.Name,
                table => ReadTable(table.Asset, resources.Load<TextAsset>($"{BaseTables}/{table.Name}"))
            );
        // The order of the sources decides which place a fault names, since DistinctBy keeps a
        // key's first use: a type goes before a content file, and a file before a language. The
        // array keeps the search from running again for each table.
        var keys = InCode(host.World.Content.Types)
            .Concat(InContent(host))
            .Concat(tables.SelectMany(table => table.Value.Keys.Select(key => new Use(key, table.Key))))
            .Where(use => use.Key != "")
            .DistinctBy(use => use.Key)
            .ToArray();

        foreach (var (code, table) in tables)
        {
            string[] flag = resources.Load<Sprite>($"{Flags}/{code}") is null
                ? [$"{code}: expected a flag in {Flags}"]
                : [];
            tally.Count([.. flag, .. keys.Select(use => Fault(code, table, use)).OfType<string>()]);
        }
    }

    /// <summary>
    /// The key is itself a text, and so the pattern for its slots: "Level {0}" accepts "{0}. Stufe"
    /// but not "Stufe". Null means that nothing is wrong.
    /// </summary>
    private static string? Fault(string code, Dictionary<string, string> table, Use use) =>
        table.GetValueOrDefault(use.Key) switch
        {
            null or "" => $"{code}: no text for \"{use.Key}\", which is in {use.Place}",
            var text when !SlotsOf(text).SetEquals(SlotsOf(use.Key)) =>
                $"{code}: \"{text}\" does not have the slots of \"{use.Key}\"",
            _ => null,
        };

    /// <summary>
    /// Compared as sets, slots may change their order or be repeated in a translation.
    /// </summary>
    private static HashSet<string> SlotsOf(string text) =>
        [.. Slot.Matches(text).Select(match => match.Value)];

    /// <summary>
    /// The closing brace is left out, so that {0} and {0:F1} both give "{0" and count as the same
    /// slot.
    /// </summary>
    [GeneratedRegex(@"\{\d+|<sprite=\d+>")]
    private static partial Regex Slot { get; }

    /// <summary>
    /// Constants count as static fields, so the search needs that flag. A mark on a type covers all
    /// constants that it declares; those that are not text yield nothing in TextsIn.
    /// </summary>
    private static IEnumerable<Use> InCode(ContentTypes types) =>
        from type in types.Assemblies.SelectMany(assembly => assembly.GetTypes())
        from field in type.GetFields(AnyAccess | BindingFlags.Static)
        where field.IsLiteral && (IsMarked(field) || IsMarked(type))
        from key in TextsIn(field.GetRawConstantValue())
        select new Use(key, type.Name);

    private static IEnumerable<Use> InContent(HeadlessHost host) =>
        from file in host.World.Content.Files
        where file.IsYaml
        from key in KeysIn(ReadQuietly(host, file))
        select new Use(key, file.Path);

    /// <summary>What is wrong with a file is for the <see cref="FileCheck"/> to say.</summary>
    private static object? ReadQuietly(HeadlessHost host, ContentFile file)
    {
        try
        {
            return host.World.Content.Read(file, typeof(object));
        }
        catch (ContentException)
        {
            return null;
        }
        finally
        {
            // This runs after a failed read too, so that its errors do not stay with the host.
            host.TakeErrors();
        }
    }

    private static IEnumerable<string> KeysIn(object? owner) =>
        owner switch
        {
            null => [],
            Node root => root.AllInTree<Component>(includeInactive: true).SelectMany(KeysIn),
            I18nElement element => TextsIn(element.Node.Get<Label>()?.Text),
            _ => MarkedFields(owner.GetType())
                .SelectMany(field => TextsIn(field.GetValue(owner)))
                .Concat(
                    ContentMember.AllOf(owner.GetType()).SelectMany(member => KeysInValue(member.Get(owner)))
                ),
        };

    /// <summary>
    /// The arm for strings must come before the one for sequences, since a string is also a
    /// sequence of characters. Plain strings give no keys here: only a marked field makes its text
    /// a key.
    /// </summary>
    private static IEnumerable<string> KeysInValue(object? value) =>
        value switch
        {
            // These are searched where they are written.
            null or string or Node or Component or Asset { Name: not "" } => [],
            IDictionary table => KeysInValue(table.Values),
            IEnumerable items => items.Cast<object?>().SelectMany(KeysInValue),
            _ => KeysIn(value),
        };

    private static IEnumerable<FieldInfo> MarkedFields(Type type) =>
        type.GetFields(AnyAccess | BindingFlags.Instance).Where(IsMarked);

    private static IEnumerable<string> TextsIn(object? value) =>
        value is string text ? [text] : value as IEnumerable<string> ?? [];

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(TextKeyAttribute));

    private sealed record Use(string Key, string Place);
}
