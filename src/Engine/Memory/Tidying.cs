namespace Limber.Engine;

/// <summary>
/// Collects garbage when the game says that a pause would show least: as a level ends, with the body still and
/// a menu coming up. A collection then leaves room for a whole level change to allocate without one, so none
/// lands in the frames that take Next and show the new map.
/// </summary>
public static class Tidying
{
    /// <summary>The most recent collection's pause, for the bench.</summary>
    public static TimeSpan LastPause { get; private set; }

    /// <summary>
    /// Waits first for the spare copies still being made on other threads (<see cref="SpareCopies.Settle"/>):
    /// their garbage would otherwise come after the collection, and set one off in the change.
    /// </summary>
    public static void CollectNow()
    {
        World.Current.Spares.Settle();
        var before = GC.GetTotalPauseDuration();
        GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
        LastPause = GC.GetTotalPauseDuration() - before;
    }
}
