using System.Collections;
using Limber.Gameplay;
using Limber.Level;

namespace Limber.DevTools;

/// <summary>Every level element must be somewhere a player can meet it: in a listed map, or made by something that is.</summary>
public static class ElementCheck
{
    /// <summary>Those without behaviour.</summary>
    private static readonly Type[] Exempt = [typeof(ItemGrabber)];

    public static void Run(HeadlessHost host, Tally tally)
    {
        var content = host.World.Content;
        if (content.Find<DataLevels>(nameof(DataLevels)) is not { } levels)
            return;

        var met = new HashSet<Component>();
        foreach (var map in levels.addrMaps.Concat(levels.addrMapsBonus))
        {
            // One that does not read has been named by the file check, and the others still count.
            try
            {
                Meet(content.Read<Node>(map.reference.File), met);
            }
            catch (ContentException) { }
        }

        var elements = content
            .Types.AllOf(typeof(Component))
            .Where(type => type.Namespace == typeof(Activable).Namespace);
        foreach (var element in elements.Except(Exempt))
            tally.Count(met.Any(element.IsInstanceOfType) ? [] : [$"no map uses {element.Name}"]);
    }

    /// <summary>The components that a player can meet in a thing: its own, and those of what it makes.</summary>
    public static HashSet<Component> Met(object? thing)
    {
        var met = new HashSet<Component>();
        Meet(thing, met);
        return met;
    }

    private static void Meet(object? thing, HashSet<Component> met)
    {
        switch (thing)
        {
            case Node node:
                Meet(node.AllInTree<Component>(includeInactive: true), met);
                break;
            case Component component when met.Add(component):
                Meet(component.Node, met);
                Meet(ContentMember.AllOf(component.GetType()).Select(member => member.Get(component)), met);
                break;
            case IEnumerable many and not string:
                foreach (var each in many)
                    Meet(each, met);
                break;
        }
    }
}
