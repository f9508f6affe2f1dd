using System.Threading;

namespace Limber.Desktop;

/// <summary>
/// Builds meshes, with their outlines and their simpler forms, reads pictures and rasterises the stand-ins of
/// those that tile surfaces, on other threads as soon as content names them. The game reads each map a level
/// ahead, so the frame that first shows it finds this work done. Nothing waits for it: what is not ready in
/// time is made by whatever needs it. Content may be read on any thread.
/// </summary>
public static class Prefetcher
{
    public static void Follow(ContentLibrary content)
    {
        // Read beside the first scene, so that the first text laid out does not pay for it.
        _ = Task.Run(() => _ = Typeface.Bold);
        var meshes = Task.CompletedTask;
        var pictures = Task.CompletedTask;
        var gate = new Lock();

        // A failure is dropped here, as the painter will meet it again and report it.
        content.AssetRead += asset =>
        {
            lock (gate)
            {
                if (asset is Mesh mesh)
                    meshes = meshes.ContinueWith(_ => Build(mesh));
                else if (asset is Sprite { IsVector: true } sprite)
                    pictures = pictures.ContinueWith(_ => SvgPictures.Of(sprite));
                else if (asset is Material { Texture: { IsVector: true } surface })
                    pictures = pictures.ContinueWith(_ => SurfaceStandIns.Of(surface));
            }
        };
        content.Forgotten += asset =>
        {
            if (asset is Sprite sprite)
            {
                SvgPictures.Forget(sprite);
                SurfaceStandIns.Forget(sprite);
            }
        };
    }

    private static void Build(Mesh mesh)
    {
        // The outline is what a collider takes, in the frame that first asks where the walls are.
        _ = mesh.Silhouette;
        foreach (var simpler in mesh.Simplifications())
            _ = simpler.Geometry;
    }
}
