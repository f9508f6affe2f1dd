/*
 * Shuffles arrays with the world's random source, in a copy or in place, and filters components
 * into a new array.
 */
namespace Limber.Core;

public static class QvArrayExtensions
{
    /// <summary>A shuffled copy.</summary>
    public static T[] Random<T>(this T[] array) => array.ToArray().RandomSelf();

    /// <summary>
    /// Reorders the caller's own array and returns that same instance.
    /// </summary>
    public static T[] RandomSelf<T>(this T[] array)
    {
        array.Shuffle();
        return array;
    }

    public static T[] RemoveDisable<T>(this T[] array)
        where T : Component => Array.FindAll(array, component => component.Enabled);
}
