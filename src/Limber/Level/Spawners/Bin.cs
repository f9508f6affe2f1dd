namespace Limber.Level;

/// <summary>A spawner's trigger is also the bin for what it makes, so that a stream does not pile up.</summary>
internal static class Bin
{
    public static void Swallow(Collider entering, bool anything = false)
    {
        if (anything || entering.Node.Has<GrabbableObject>())
            entering.Node.Destroy();
    }
}
