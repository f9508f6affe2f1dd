using System.Collections;

namespace Limber.DevTools;

/// <summary>Compares templates by all that tidying can change: objects, places, components and references.</summary>
internal static class Likeness
{
    private const float Tolerance = 2e-4f;

    public static bool IsNear(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < Tolerance;

    public static bool IsNear(Quaternion a, Quaternion b) =>
        MathF.Min((a - b).Length(), (a + b).Length()) < Tolerance;

    /// <summary>The first object of one tree that the other does not have just so.</summary>
    public static Node? FirstDifference(Node wanted, Node found) =>
        wanted.Tree().Zip(found.Tree()).FirstOrDefault(pair => !AreAlike(pair.First, pair.Second)).First;

    private static bool AreAlike(Node a, Node b) =>
        a.Name == b.Name
        && a.Children.Count == b.Children.Count
        && IsNear(a.LocalPosition, b.LocalPosition)
        && IsNear(a.LocalScale, b.LocalScale)
        && IsNear(a.LocalRotation, b.LocalRotation)
        && a.Components.SelectMany(Links).SequenceEqual(b.Components.SelectMany(Links));

    /// <summary>Its class, and the paths of the objects that it refers to.</summary>
    private static IEnumerable<string> Links(Component component) =>
        ContentMember
            .AllOf(component.GetType())
            .SelectMany(member => PathsIn(member.Get(component)))
            .Prepend(component.GetType().Name);

    private static IEnumerable<string> PathsIn(object? value) =>
        value switch
        {
            Node node => [node.Path],
            Component component => [component.Node.Path],
            IList items => items.Cast<object?>().SelectMany(PathsIn),
            _ => [],
        };
}
