/*
 * Walks content by its members and yields a line for each gap. A node is taken component by
 * component, anything else as a single owner. InMembers and InValue call each other to go down
 * through nested values, lengthening the path that each line begins with.
 */
using System.Collections;

namespace Limber.DevTools;

/// <summary>Finds what a template or an asset lacks: a <c>required</c> member, or something a component relies on.</summary>
internal static class Gaps
{
    public static IEnumerable<string> In(object content) =>
        content is Node root
            ? root.AllInTree<Component>(includeInactive: true).SelectMany(InComponent)
            : InMembers(content, content.GetType().Name);

    private static IEnumerable<string> InComponent(Component component)
    {
        var gaps = InMembers(component, component.ToString()).ToList();
        try
        {
            // Verify runs only once no required member is missing, so it may rely on them.
            if (gaps.Count == 0)
                (component as IVerifiable)?.Verify();
        }
        catch (ContentException fault)
        {
            gaps.Add($"{component}: {fault.Message}");
        }
        return gaps;
    }

    /// <summary>
    /// Only null and empty text count as missing; zero does not. A part without its size, in a
    /// Door's list, gives "Door, in parts: expected a value for 'size'".
    /// </summary>
    private static IEnumerable<string> InMembers(object owner, string where) =>
        ContentMember
            .AllOf(owner.GetType())
            .SelectMany(member =>
                member.Get(owner) is var value && member.IsRequired && value is null or ""
                    ? [$"{where}: expected a value for '{member.Key}'"]
                    : InValue(value, $"{where}, in {member.Key}")
            );

    private static IEnumerable<string> InValue(object? value, string where) =>
        value switch
        {
            // These are judged where they are written.
            null or string or Node or Component or Asset { Name: not "" } => [],
            IDictionary table => InValue(table.Values, where),
            IEnumerable items => items.Cast<object?>().SelectMany(item => InValue(item, where)),
            _ => InMembers(value, where),
        };
}
