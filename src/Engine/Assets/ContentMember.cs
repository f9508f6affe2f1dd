using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Limber.Engine;

/// <summary>A field or property that content files set and that copies of a template inherit.</summary>
public sealed class ContentMember
{
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, ContentMember[]> Known = [];

    private ContentMember(
        MemberInfo member,
        Type type,
        Func<object?, object?> get,
        Action<object?, object?> set
    )
    {
        Key = KeyFor(member.Name);
        IsRequired = member.IsDefined(typeof(RequiredMemberAttribute));
        NamesFolderIn = member.GetCustomAttribute<FolderInAttribute>();
        (Type, Get, Set) = (type, get, set);
    }

    /// <summary>Its name in a content file.</summary>
    public string Key { get; }

    public Type Type { get; }

    /// <summary>It is declared <c>required</c>, so finished content must not leave it empty.</summary>
    public bool IsRequired { get; }

    /// <summary>None unless it names one of the folders in a folder.</summary>
    public FolderInAttribute? NamesFolderIn { get; }

    public Func<object?, object?> Get { get; }
    public Action<object?, object?> Set { get; }

    /// <summary>The members of a class, those of its bases first.</summary>
    public static ContentMember[] AllOf(Type type) =>
        Known.GetOrAdd(
            type,
            static type => type.BaseType is null ? [] : [.. AllOf(type.BaseType), .. DeclaredBy(type)]
        );

    public static ContentMember? Find(Type type, string name)
    {
        var key = KeyFor(name);
        return Array.FindLast(AllOf(type), member => member.Key == key);
    }

    /// <summary>"_visual", "Visual" and "visual" are all written "visual".</summary>
    private static string KeyFor(string name) =>
        name.TrimStart('_') is [var first, .. var rest] ? char.ToLowerInvariant(first) + rest : name;

    private static IEnumerable<ContentMember> DeclaredBy(Type type)
    {
        foreach (var field in type.GetFields(OwnMembers))
        {
            if (field is { IsPublic: true, IsInitOnly: false } || field.IsDefined(typeof(ContentAttribute)))
                yield return new ContentMember(field, field.FieldType, field.GetValue, field.SetValue);
        }
        foreach (var property in type.GetProperties(OwnMembers))
        {
            if (property.IsDefined(typeof(ContentAttribute)))
                yield return new ContentMember(
                    property,
                    property.PropertyType,
                    property.GetValue,
                    property.SetValue
                );
        }
    }
}
