/*
 * Binds something animated to one living object by returning a pair: its resting value and a
 * setter. Position, rotation and scale are relative to the transform found at binding, so they
 * rest at zero or one; activity and component members are absolute and rest at what they hold at
 * that moment. Member paths become compiled delegates, kept in a shared table that Prepare can
 * fill before Member asks.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Limber.Engine;

/// <summary>What can be animated: for each, an object's value at rest and the way to set it.</summary>
internal static class Channels
{
    /// <summary>
    /// Held as plain objects because the delegates' types differ with the value type; having that
    /// type in the key is what makes the cast in Accessors hold.
    /// </summary>
    private static readonly ConcurrentDictionary<
        (Type Component, string Member, Type Value),
        object
    > Compiled = [];

    public static (Vector3, Action<Vector3>) Position(Node node)
    {
        // Read once, outside the setter, so that offsets do not pile up: from x = 5, offsets 1 and
        // then 2 give 6 and 7, not 8.
        var rest = node.LocalPosition;
        return (Vector3.Zero, offset => node.LocalPosition = rest + offset);
    }

    public static (Vector3, Action<Vector3>) Rotation(Node node)
    {
        var rest = node.LocalRotation;
        return (Vector3.Zero, angles => node.LocalRotation = rest * Angles.Euler(angles));
    }

    public static (Vector3, Action<Vector3>) Scale(Node node)
    {
        var rest = node.LocalScale;
        return (Vector3.One, factor => node.LocalScale = rest * factor);
    }

    public static (bool, Action<bool>) Activity(Node node) => (node.ActiveSelf, node.SetActive);

    /// <param name="member">A component's class, then public fields or properties, with dots between.</param>
    public static (T, Action<T>) Member<T>(Node node, string member)
    {
        var className = member.Split('.')[0];
        var component =
            node.Components.FirstOrDefault(each => each.GetType().Name == className)
            ?? throw new ContentException(
                $"expected a member of a component on {node.Name}, found '{member}'"
            );
        // Looked up by the component's own type, as the compiled code casts to it.
        var (get, set) = Accessors<T>(component.GetType(), member);
        return (get(component), value => set(component, value));
    }

    /// <summary>Compiles a member's accessors ahead of their first use; a fault is left for that use to report.</summary>
    public static void Prepare<T>(Type type, string member)
    {
        try
        {
            // A failed compile stores nothing, so the first real use compiles again and throws the
            // same fault.
            Accessors<T>(type, member);
        }
        catch (ContentException) { }
    }

    private static (Func<Component, T> Get, Action<Component, T> Set) Accessors<T>(
        Type type,
        string member
    ) =>
        ((Func<Component, T>, Action<Component, T>))
            Compiled.GetOrAdd((type, member, typeof(T)), static key => Compile<T>(key.Component, key.Member));

    private static (Func<Component, T>, Action<Component, T>) Compile<T>(Type type, string member)
    {
        var (component, value) = (Expression.Parameter(typeof(Component)), Expression.Parameter(typeof(T)));
        try
        {
            // The class name is skipped, having served to pick the component: "Lamp.Glow.X"
            // becomes ((Lamp)component).Glow.X.
            var place = member
                .Split('.')
                .Skip(1)
                .Aggregate((Expression)Expression.Convert(component, type), PublicMember);
            return (
                Expression.Lambda<Func<Component, T>>(place, component).Compile(),
                Expression
                    .Lambda<Action<Component, T>>(Expression.Assign(place, value), component, value)
                    .Compile()
            );
        }
        catch (ArgumentException)
        {
            // Reached for an unknown name, a read-only member or a mismatched type, as the
            // expression factories throw ArgumentException for these too.
            throw new ContentException(
                $"expected a public {typeof(T).Name} that can be set, found '{member}'"
            );
        }
    }

    private static Expression PublicMember(Expression owner, string name) =>
        owner.Type.GetMember(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase)
            is [var member, ..]
            ? Expression.MakeMemberAccess(owner, member)
            : throw new ArgumentException("No such member.", nameof(name));
}
