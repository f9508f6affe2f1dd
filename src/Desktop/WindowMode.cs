namespace Limber.Desktop;

/// <summary>
/// How a game in a window differs from a headless one. A headless run makes everything in the frame that needs
/// it, so that every run repeats on every machine; a window leaves to other threads what would make a frame
/// late, and takes each thing on the first frame after it is ready. The player's window and the bench both
/// set it here.
/// </summary>
public static class WindowMode
{
    /// <summary>Builds meshes and reads and rasterises pictures ahead, as content is read (<see cref="Prefetcher"/>).</summary>
    public static void Follow(ContentLibrary content) => Prefetcher.Follow(content);

    /// <summary>
    /// Runs through, on another thread while the window opens, code that the first level would otherwise be the
    /// first to call (<see cref="Rehearsal"/>). A world is stepped only once it is done.
    /// </summary>
    public static Task Rehearse() => Task.Run(Rehearsal.Run);

    /// <summary>Takes each load on the first frame after it is read, and copies maps and bodies ahead.</summary>
    public static void Enter(World world)
    {
        world.Assets.AwaitsReads = false;
        world.Spares.MakesAhead = true;
    }

    /// <summary>Leaves new pictures and texts to other threads, and shows what it can until they are ready.</summary>
    public static void Enter(FrameRenderer renderer) => renderer.WaitsForPictures = false;
}
