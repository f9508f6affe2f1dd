using System.Reflection;

namespace Limber.Engine;

/// <summary>The classes that content may name: the public components and assets of the engine and the game, and no others.</summary>
public sealed class ContentTypes
{
    private readonly Dictionary<string, Type> _byName;

    public ContentTypes(params Assembly[] gameAssemblies)
    {
        Assemblies = [typeof(World).Assembly, .. gameAssemblies];
        _byName = Assemblies
            .SelectMany(assembly => assembly.ExportedTypes)
            .Where(type => type is { IsAbstract: false, IsGenericType: false })
            .Where(type => type.IsAssignableTo(typeof(Component)) || type.IsAssignableTo(typeof(Asset)))
            .ToDictionary(type => type.Name);
    }

    public IReadOnlyList<Assembly> Assemblies { get; }

    public Type? Find(string name, Type family) =>
        _byName.TryGetValue(name, out var type) && type.IsAssignableTo(family) ? type : null;

    public IEnumerable<Type> AllOf(Type family) => _byName.Values.Where(type => type.IsAssignableTo(family));
}
