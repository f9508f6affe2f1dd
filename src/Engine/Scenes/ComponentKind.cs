using System.Collections.Concurrent;
using System.Reflection;

namespace Limber.Engine;

/// <summary>What the world needs to know about a class of component, worked out once.</summary>
internal sealed class ComponentKind
{
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, ComponentKind> Known = [];

    private readonly Type _type;
    private readonly bool[] _takes;
    private readonly ConcurrentDictionary<string, MethodInfo?> _methods = [];

    private ComponentKind(Type type)
    {
        _type = type;
        Priority = type.GetCustomAttribute<PriorityAttribute>()?.Order ?? 0;
        _takes = [.. Enum.GetNames<Step>().Select(step => Overrides($"On{step}"))];
    }

    public int Priority { get; }

    /// <summary>Templates are read on other threads too.</summary>
    public static ComponentKind Of(Type type) => Known.GetOrAdd(type, static type => new ComponentKind(type));

    public bool Takes(Step step) => _takes[(int)step];

    /// <summary>The method of that name with no parameters and no result, private ones of base classes included.</summary>
    public MethodInfo? FindMethod(string name)
    {
        if (!_methods.TryGetValue(name, out var method))
        {
            _methods[name] = method = Lineage()
                .Select(type => type.GetMethod(name, OwnMembers, []))
                .FirstOrDefault(found => found?.ReturnType == typeof(void));
        }
        return method;
    }

    private bool Overrides(string method) =>
        Lineage().Any(type => type.GetMember(method, OwnMembers).Length > 0);

    private IEnumerable<Type> Lineage()
    {
        for (var type = _type; type != typeof(Component); type = type.BaseType!)
            yield return type;
    }
}
