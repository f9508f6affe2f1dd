/*
 * Snapshots the marked static fields of each assembly through reflection, then writes those values
 * back on restore, so Remember has to run before the world changes them.
 */
using System.Reflection;

namespace Limber.Engine;

/// <summary>Marks a static field that belongs to the running world: shutting down puts its first value back.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PerWorldAttribute : Attribute
{
    private static readonly Dictionary<Assembly, (FieldInfo Field, object? Value)[]> FirstValues = [];

    internal static void Remember(IEnumerable<Assembly> assemblies)
    {
        // An assembly already recorded is skipped, so a later call cannot replace first values
        // with changed ones.
        foreach (var assembly in assemblies.Except(FirstValues.Keys))
            FirstValues[assembly] =
            [
                .. MarkedFields(assembly).Select(field => (field, field.GetValue(null))),
            ];
    }

    internal static void Restore()
    {
        // Values are held as read: a field of a reference type gets the same object back, not a
        // copy.
        foreach (var (field, value) in FirstValues.Values.SelectMany(fields => fields))
            field.SetValue(null, value);
    }

    private static IEnumerable<FieldInfo> MarkedFields(Assembly assembly) =>
        assembly
            .GetTypes()
            .SelectMany(type =>
                type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            )
            .Where(field => field.IsDefined(typeof(PerWorldAttribute)));
}
